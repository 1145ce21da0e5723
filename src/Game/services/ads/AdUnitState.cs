namespace PellinoMagnar.Services;

[Flags]
public enum AdUnitFinishFlag
{
    None = 0,
    Received = 1,
    Hidden = 2,
}

/// <summary>One place in the game that offers a video.</summary>
public class AdUnitData
{
    public required string id { get; init; }
    public required string name { get; init; }

    /// <summary>Failed loads since the last one that succeeded.</summary>
    public int retryAttempt { get; set; }

    public VideoInfo? lastAdInfo { get; set; }
}

/// <summary>An ad unit and how far its present video has come.</summary>
public sealed class AdUnitState : AdUnitData
{
    public AdUnitFinishFlag finishFlags { get; set; }

    /// <summary>Set from the moment a video is shown until it has paid or is given up.</summary>
    public Action<AdUnitData>? onFinished { get; private set; }

    private Action? m_onUnpaid;

    public bool IsShowing => onFinished is not null;

    /// <summary>Counts the videos shown, so that a wait can tell whether it is still about the same one.</summary>
    public int ShowCount { get; private set; }

    public void LoadRewardedAd() => Runtime.Current.Service<IRewardedVideoService>().Load(id);

    public void BeginShow(Action<AdUnitData> onFinish, Action? onUnpaid)
    {
        EndShow(paid: false);
        (onFinished, m_onUnpaid, finishFlags) = (onFinish, onUnpaid, AdUnitFinishFlag.None);
        ShowCount++;
    }

    /// <summary>Tells whoever asked for the video how it went, once.</summary>
    public void EndShow(bool paid)
    {
        (Action<AdUnitData>? onFinish, Action? onUnpaid) = (onFinished, m_onUnpaid);
        (onFinished, m_onUnpaid) = (null, null);
        if (paid)
            onFinish?.Invoke(this);
        else
            onUnpaid?.Invoke();
    }
}
