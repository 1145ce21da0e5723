/*
 * Sets up the game's three notification channels and can schedule reminders on them. Begin creates
 * the task, ends it and then runs initComponents, which removes the old channels, registers the
 * new ones and cancels pending notifications. createMessage needs the object that Begin returns,
 * as m_localNotification is null before that, and its reminders last at most until the next Begin
 * cancels them.
 */
namespace PellinoMagnar.Services;

/// <summary>
/// Registers the notification channels anew, in the player's language, and cancels whatever is pending. It runs when
/// the game goes to the background.
/// </summary>
public sealed class TaskOfLocalNoti : TaskObject
{
    /// <summary>
    /// Share of the offline income limit after which the reminder comes: a limit of 36,000 seconds
    /// gives 32,400 seconds from now.
    /// </summary>
    private const double NearlyFullShare = 0.9;
    private const int ReminderHour = 15;

    private LocalNotification m_localNotification = null!;

    public static string CH_OFFLINEINCOME => "CH_OFFLINEINCOME";
    public static string CH_FLOORLOCKINFO => "CH_FLOORLOCKINFO";
    public static string CH_ETC => "CH_ETC";

    public static TaskOfLocalNoti Begin()
    {
        TaskOfLocalNoti task = UtilCode.CreateObjectAs<TaskOfLocalNoti>();
        task._endTask();
        task.initComponents();
        return task;
    }

    /// <summary>Schedules the reminders that the game has texts for. The game itself never asks for them.</summary>
    public void createMessage()
    {
        GameData clientData = _app!.GetClientData();
        InGamePlayData playData = _app.GetUserPlayData();
        double limitSec = clientData.DefaultSetting.GetDefault().OfflineIncomeSetting.OfflineIncomeTimeLimitSecond;
        remind(
            CH_OFFLINEINCOME,
            about(playData.Stage, FixedStr.PUSH_OFFLINE_TIME_LIMIT_REACHED_FORMAT),
            Sys.Now.AddSeconds(NearlyFullShare * limitSec));

        foreach (string stageID in playData.World.GetOpenStageIDList())
        {
            // The stage in play is the live object in playData; the others come through
            // Files.PeekStage.
            InGamePlayStageData stage =
                stageID == playData.Stage.GetID() ? playData.Stage : playData.Files.PeekStage(stageID, clientData);
            if (stage.LockStep != StageFloorLock.StepWorking)
                continue;

            // The remaining ticks become seconds counted from now: 90 seconds left means a
            // reminder in 90 seconds.
            DateTime done = Sys.Now.AddSeconds(stage.GetUnlockRemainTicks().AsSec());
            remind(CH_FLOORLOCKINFO, about(stage, FixedStr.PUSH_PRUNE_COMPLETE_FORMAT), done);
        }

        // The base is 15:00 local time today, even if that has passed. Called on the 10th at
        // 20:00, the first reminder comes on the 13th at 15:00, after 2 days and 19 hours.
        DateTime afternoon = Sys.Now.Date.AddHours(ReminderHour);
        remind(CH_ETC, StringTable.GetText(FixedStr.PUSH_OFFLINE_3DAY), afternoon.AddDays(3));
        remind(CH_ETC, StringTable.GetText(FixedStr.PUSH_OFFLINE_7DAY), afternoon.AddDays(7));

        string about(InGamePlayStageData stage, string format) =>
            StringTable.Format(format, clientData.World.GetStageTitleName(stage.GetID()));
    }

    private void initComponents()
    {
        m_localNotification = Node.GetOrAdd<LocalNotification>();
        // Must come before the channels are created, as it deletes every channel the service
        // lists, new ones included.
        m_localNotification.ClearChannel();
        createChannel(
            CH_OFFLINEINCOME,
            FixedStr.PUSH_OPTION_CATEGORY_OFFLINE_PRODUCTION,
            FixedStr.PUSH_OPTION_CATEGORY_OFFLINE_PRODUCTION_DESC);
        createChannel(
            CH_FLOORLOCKINFO,
            FixedStr.PUSH_OPTION_CATEGORY_PRUNE_ALARM,
            FixedStr.PUSH_OPTION_CATEGORY_PRUNE_ALARM_DESC);
        createChannel(CH_ETC, FixedStr.PUSH_OPTION_CATEGORY_ETC, FixedStr.PUSH_OPTION_CATEGORY_ETC_DESC);
        m_localNotification.CancelAllNotification();
    }

    private void createChannel(string channelId, string nameKey, string descriptionKey) =>
        m_localNotification.CreateChannel(channelId, StringTable.GetText(nameKey), StringTable.GetText(descriptionKey));

    private void remind(string channelId, string text, DateTime fireTime) =>
        m_localNotification.SendNotification(channelId, StringTable.GetText(FixedStr.PUSH_GAME_TITLE), text, fireTime);
}
