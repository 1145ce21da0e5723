namespace PellinoMagnar.LocalServices;

/// <summary>
/// Plays <see cref="UILocalVideo"/> wherever the game asks for a rewarded video. Like a real service it answers a
/// frame later, and it can be told to misbehave in the ways that a real one does.
/// </summary>
public sealed class LocalVideoService(Runtime runtime) : IRewardedVideoService
{
    private static readonly VideoInfo s_info = new("local");
    private static readonly VideoReward s_reward = new("reward", 1);

    private readonly HashSet<string> m_loaded = [];
    private IRewardedVideoListener? m_listener;
    private bool m_isPlaying;

    public bool IsStarted { get; private set; }
    public string? UserId { get; set; }
    public bool VerboseLogging { get; set; }
    public bool CreativeDebugger { get; set; }

    /// <summary>While true, no video is ready and every load fails.</summary>
    public bool FailsToLoad { get; set; }

    public bool FailsToDisplay { get; set; }

    /// <summary>How long after the close the reward comes. Null: as soon as the countdown ends.</summary>
    public TimeUnit? RewardAfterClose { get; set; }

    public void Start(string key, IRewardedVideoListener listener)
    {
        m_listener = listener;
        runtime.Post(() => IsStarted = true);
        report(game => game.Started());
    }

    public void Load(string adUnitId) => report(game =>
    {
        if (FailsToLoad)
        {
            game.LoadFailed(adUnitId, new VideoError("No video to be had."));
            return;
        }

        m_loaded.Add(adUnitId);
        game.Loaded(adUnitId, s_info);
    });

    public bool IsReady(string adUnitId) => !FailsToLoad && !m_isPlaying && m_loaded.Contains(adUnitId);

    public void Show(string adUnitId)
    {
        if (VerboseLogging)
            SystemLog.Write($"videos: showing {adUnitId} to {UserId ?? "an unnamed user"}");
        if (m_loaded.Remove(adUnitId) && !FailsToDisplay)
            play(adUnitId);
        else
            report(game => game.DisplayFailed(adUnitId, new VideoError("The video cannot be played."), s_info));
    }

    public void OpenMediationDebugger() => SystemLog.Write($"videos: the only network is '{s_info.Network}'");

    private void play(string adUnitId)
    {
        m_isPlaying = true;
        TimeUnit? rewardDelay = RewardAfterClose;
        var video = UILocalVideo.Open(caption: CreativeDebugger ? adUnitId : null);
        video.OnClickPicture = () => report(game => game.Clicked(adUnitId, s_info));
        video.OnWatched = rewardDelay is null ? reward : null;
        video.OnClose = video.OnUIDestoyed = hide;
        report(game => game.Displayed(adUnitId, s_info));
        report(game => game.RevenuePaid(adUnitId, s_info));

        void reward() => report(game => game.RewardReceived(adUnitId, s_reward, s_info));

        void hide()
        {
            video.OnUIDestoyed = null;
            m_isPlaying = false;
            report(game => game.Hidden(adUnitId, s_info));
            if (video.IsWatched && rewardDelay is { } delay)
                TaskOfDelay.Begin(reward, delay);
        }
    }

    private void report(Action<IRewardedVideoListener> notification)
    {
        if (m_listener is { } listener)
            runtime.Post(() => notification(listener));
    }
}
