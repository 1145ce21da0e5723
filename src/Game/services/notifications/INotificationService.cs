namespace PellinoMagnar.Services;

/// <summary>The device's service for notifications that show while the game is not in front.</summary>
public interface INotificationService
{
    IReadOnlyList<NotificationChannel> GetChannels();

    /// <summary>Replaces a channel of the same identifier.</summary>
    void RegisterChannel(NotificationChannel channel);

    void DeleteChannel(string channelId);

    void Schedule(Notification notification);

    void CancelAll();
}

/// <summary>A kind of notification that the player can switch off in the device's settings.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance)
{
    public const int DefaultImportance = 3;
}

/// <param name="FireTime">A local date and time.</param>
public sealed record Notification(string ChannelId, string Title, string Text, DateTime FireTime);
