namespace PellinoMagnar.LocalServices;

/// <summary>Shows nothing: it keeps the channels for this run, and writes each notification to a journal.</summary>
public sealed class LocalNotificationService(Runtime runtime) : INotificationService
{
    private readonly Journal m_journal = new(runtime, "notifications");
    private readonly OrderedDictionary<string, NotificationChannel> m_channels = [];
    private readonly List<Notification> m_scheduled = [];

    /// <summary>What has been scheduled since the last cancellation.</summary>
    public IReadOnlyList<Notification> Scheduled => m_scheduled;

    public IReadOnlyList<NotificationChannel> GetChannels() => m_channels.Values;

    public void RegisterChannel(NotificationChannel channel) => m_channels[channel.Id] = channel;

    public void DeleteChannel(string channelId) => m_channels.Remove(channelId);

    public void Schedule(Notification notification)
    {
        m_scheduled.Add(notification);
        m_journal.Write(
            $"{notification.ChannelId} at {notification.FireTime:s}: {notification.Title}: {notification.Text}");
    }

    public void CancelAll()
    {
        m_journal.Write($"Cancelled all ({m_scheduled.Count})");
        m_scheduled.Clear();
    }
}
