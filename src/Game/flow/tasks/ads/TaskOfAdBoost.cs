/*
 * Requests a reward video for a chapter and, once it pays, adds boost time up to a configured
 * maximum and opens a success popup. Both Begin overloads lead to the base class's request, which
 * pays at most once or ends the task. After payment the task lives until that popup closes or is
 * destroyed.
 */
namespace PellinoMagnar.Flow;

/// <summary>Charges a chapter's income boost with one video.</summary>
public sealed class TaskOfAdBoost : VideoRewardTask
{
    private GameData m_clientData = null!;
    private InGamePlayData m_userPlayData = null!;
    private string m_dkChapter = "";
    private bool m_openADBoostInfo;

    /// <summary>For the chapter being played, with the information popup afterwards.</summary>
    public static TaskOfAdBoost Begin(GameApp app)
    {
        InGamePlayData playData = app.GetUserPlayData();
        return Begin(app.GetClientData(), playData, playData.Stage.GetChapterDataKey(), openADBoostInfo: true);
    }

    public static TaskOfAdBoost Begin(
        GameData clientData, InGamePlayData userPlayData, string dkChapter, bool openADBoostInfo)
    {
        TaskOfAdBoost task = UtilCode.CreateObjectAs<TaskOfAdBoost>();
        (task.m_clientData, task.m_userPlayData) = (clientData, userPlayData);
        (task.m_dkChapter, task.m_openADBoostInfo) = (dkChapter, openADBoostInfo);
        // Comes after the fields are set, because an owner of ad removal is paid inside this call
        // and _onReward reads them.
        task._requestVideo(TaskOfAppLovinMax.AD_Boost);
        return task;
    }

    protected override void _onReward()
    {
        DTBlessADViewSetting setting = m_clientData.DefaultSetting.GetDefault().BlessADViewSetting;
        float remain = m_userPlayData.Aura.GetAdBoostRemainTime(m_dkChapter).AsSec();
        // Caps the charge: with a maximum of 100 s, a charge of 30 s and 80 s remaining, room is
        // 20 and only 20 s are added.
        float room = setting.BlessADViewMaxTimeSecond - remain;
        if (room >= 0)
            m_userPlayData.Aura.AddAdBoost(m_dkChapter, Math.Min(room, setting.BlessADViewChargingTimeSecond));

        var popup = UIAdBoostSucceeded.Open();
        string chapterName = m_clientData.World.GetChapterNameByDataKey(m_dkChapter);
        popup.UpdateView(chapterName, addTime: remain > 0, setting.BlessADViewChargingTimeSecond);
        popup.OnClose = onCloseSuccess;
        popup.OnUIDestoyed = _endTask;
    }

    private void onCloseSuccess()
    {
        if (m_openADBoostInfo)
            TaskOfAdBoostInfo.Begin(m_dkChapter);
        _endTask();
    }
}
