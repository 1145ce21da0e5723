/*
 * Wraps the host's notification service for the game. The service is looked up anew at each use;
 * where there is none, the calls fall through and GetChannelAll gives an empty array. The log
 * lines are written either way, so they do not prove that a notification was scheduled.
 */
namespace PellinoMagnar.Services;

/// <summary>The game's way to the device's notifications. On a host without them it does nothing.</summary>
public sealed class LocalNotification : Component
{
    private INotificationService? Service => Runtime.FindService<INotificationService>();

    public void CreateChannel(string channelId, string channelName, string channelDescription)
    {
        Service?.RegisterChannel(
            new(channelId, channelName, channelDescription, NotificationChannel.DefaultImportance));
        log($"Create Channel id:{channelId}, name:{channelName}, description:{channelDescription}");
    }

    public void ClearChannel()
    {
        // Walks the array copied by GetChannelAll, so deleting cannot disturb the loop even if the
        // service hands out its live list.
        foreach (NotificationChannel channel in GetChannelAll())
            Service?.DeleteChannel(channel.Id);
        log("ClearChannel");
    }

    public NotificationChannel[] GetChannelAll() => [.. Service?.GetChannels() ?? []];

    public NotificationChannel? GetChannel(string channelId) =>
        Array.Find(GetChannelAll(), channel => channel.Id == channelId);

    public void SendNotification(string channelId, string title, string text)
    {
        // The fire time is the present moment, so the notification is due at once.
        Service?.Schedule(new(channelId, title, text, Sys.Now));
        log("Send message");
    }

    /// <param name="fireTime">A local date and time.</param>
    public void SendNotification(string channelId, string title, string text, DateTime fireTime)
    {
        Service?.Schedule(new(channelId, title, text, fireTime));
        log("Send message (Delay)");
    }

    public void CancelAllNotification() => Service?.CancelAll();

    private static void log(string line) => SystemLog.Write("[LocalNotification] " + line);
}
