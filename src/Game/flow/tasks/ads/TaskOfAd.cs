namespace PellinoMagnar.Flow;

/// <summary>Shows one video on behalf of a feature and calls it back when the video has paid.</summary>
public sealed class TaskOfAd : VideoRewardTask
{
    private InGamePlayData m_userPlayData = null!;
    private string m_adID = "";
    private bool m_ableToGetReward;

    public Action? OnClickGetReward { get; set; }

    /// <param name="feature">What the callback calls into. Once that has ended, the reward is dropped.</param>
    public static TaskOfAd Begin(
        InGamePlayData userPlayData, string adID, bool ableToGetReward, Action? onGetReward, Component? feature = null)
    {
        TaskOfAd task = UtilCode.CreateObjectAs<TaskOfAd>();
        (task.m_userPlayData, task.m_adID, task.m_ableToGetReward) = (userPlayData, adID, ableToGetReward);
        task.OnClickGetReward = onGetReward;
        task.run(feature);
        return task;
    }

    protected override void OnFrame()
    {
        if (_isWaiting && _hasAdRemove)
            _stopWaiting(paid: true);
    }

    protected override void _onReward()
    {
        _endTask();
        OnClickGetReward?.Invoke();
        m_userPlayData.Ad.AddConfirmCount();
    }

    private void run(Component? feature)
    {
        if (m_ableToGetReward)
            _requestVideo(m_adID, feature);
        else
            _endTask();
    }
}
