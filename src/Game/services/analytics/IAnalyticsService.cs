namespace PellinoMagnar.Services;

/// <summary>The product analytics service.</summary>
public interface IAnalyticsService
{
    /// <summary>Mends what it can, then tells on the main thread whether the service can be used.</summary>
    void CheckDependencies(Action<bool> onChecked);

    void EnableCollection();

    void LogEvent(string eventName);
}
