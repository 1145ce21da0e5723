namespace PellinoMagnar.Services;

/// <summary>The service that loads and plays rewarded videos, one at a time for each ad unit.</summary>
public interface IRewardedVideoService
{
    bool IsStarted { get; }

    string? UserId { get; set; }

    bool VerboseLogging { get; set; }

    /// <summary>Whether a playing video shows where it came from.</summary>
    bool CreativeDebugger { get; set; }

    /// <summary>Returns at once. The listener replaces any earlier one and hears of the start.</summary>
    void Start(string key, IRewardedVideoListener listener);

    void Load(string adUnitId);

    bool IsReady(string adUnitId);

    void Show(string adUnitId);

    void OpenMediationDebugger();
}
