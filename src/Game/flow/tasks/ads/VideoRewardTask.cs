namespace PellinoMagnar.Flow;

/// <summary>
/// Base of the tasks that trade one video for a reward. The reward is paid at most once, and only into the stage and
/// the feature that asked for it; a task whose video does not pay ends.
/// </summary>
public abstract class VideoRewardTask : InGameTask
{
    private InGamePlayData? m_playDataAtRequest;
    private Component? m_feature;

    protected bool _isWaiting { get; private set; }

    // Every stage load makes new play data, so this also notices a stage that was left and entered again.
    private bool IsInSameStage => _app is { IsInStage: true } && PlayData == m_playDataAtRequest;

    private bool HasFeatureEnded =>
        m_feature is { Node.IsDestroyed: true } or TaskObject { HasEnded: true } or UICommon { IsClosing: true };

    /// <summary>Pays the reward. The task goes on until it ends itself.</summary>
    protected abstract void _onReward();

    /// <summary>An owner of ad removal is paid within this call.</summary>
    /// <param name="feature">The task, screen or component that the reward calls into, if any.</param>
    protected void _requestVideo(string adUnitId, Component? feature = null)
    {
        (m_playDataAtRequest, m_feature, _isWaiting) = (PlayData, feature, true);
        if (_hasAdRemove)
            _stopWaiting(paid: true);
        else if (TryGet(out TaskOfAppLovinMax? videos))
            videos.ShowRewardVideoById(adUnitId, _ => _stopWaiting(paid: true), () => _stopWaiting(paid: false));
        else
            _stopWaiting(paid: false);
    }

    protected void _stopWaiting(bool paid)
    {
        if (!_isWaiting || HasEnded)
            return;

        _isWaiting = false;
        if (paid && IsInSameStage && !HasFeatureEnded)
            _onReward();
        else
            _endTask();
    }
}
