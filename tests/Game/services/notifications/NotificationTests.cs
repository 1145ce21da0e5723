/*
 * Tests the local reminders: which channels exist and what is scheduled after the game loses
 * focus, and when each reminder falls due if createMessage is called directly. Both tests read the
 * result from the LocalNotificationService behind the game's runtime.
 */
namespace PellinoMagnar.Tests;

public sealed class NotificationTests
{
    [Fact]
    public void Going_to_the_background_renews_the_channels_and_leaves_nothing_pending()
    {
        using var game = Player.StartInStage(Saves.Early);
        LocalNotificationService service = serviceOf(game);
        LocalNotification notifications = UtilCode.CreateObjectAs<LocalNotification>();
        // A channel and a reminder left from before, so the checks below show that the renewal
        // removes both and does not just add the new channels.
        notifications.CreateChannel("old", "Old", "");
        notifications.SendNotification("old", "Title", "Text", Sys.Now.AddHours(1));

        game.Runtime.SetFocused(false);

        Assert.Equal(
            [("CH_OFFLINEINCOME", "Offline income"), ("CH_FLOORLOCKINFO", "Pruning"), ("CH_ETC", "Other reminders")],
            service.GetChannels().Select(channel => (channel.Id, channel.Name)));
        Assert.Empty(service.Scheduled);
        Assert.False(game.Frames().Has<TaskOfLocalNoti>());
    }

    [Fact]
    public void The_reminders_fall_due_with_the_depot_the_pruning_and_in_two_afternoons()
    {
        using var game = Player.StartInStage(Saves.Early with { Floors = 5, LockStep = 1 });
        // Read before the reminders are made and compared exactly, so no game time may pass in
        // between.
        DateTime now = Sys.Now;
        DTOfflineIncomeSetting setting = game.ClientData.DefaultSetting.GetDefault().OfflineIncomeSetting;

        TaskOfLocalNoti.Begin().createMessage();

        // The income reminder comes at nine tenths of the time limit, before the depot is full.
        // The last two have fixed dates, which hold only for the clock this player starts with.
        Assert.Equal(
            [
                ("CH_OFFLINEINCOME", now.AddSeconds(0.9 * setting.OfflineIncomeTimeLimitSecond)),
                ("CH_FLOORLOCKINFO", now.AddSeconds(game.PlayData.Stage.GetUnlockRemainTicks().AsSec())),
                ("CH_ETC", new DateTime(2030, 5, 17, 15, 0, 0)),
                ("CH_ETC", new DateTime(2030, 5, 21, 15, 0, 0)),
            ],
            serviceOf(game).Scheduled.Select(reminder => (reminder.ChannelId, reminder.FireTime)));
    }

    private static LocalNotificationService serviceOf(Player game) =>
        (LocalNotificationService)game.Runtime.Service<INotificationService>();
}
