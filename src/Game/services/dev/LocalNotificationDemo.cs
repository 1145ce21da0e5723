/*
 * Sends test notifications on two channels, at once or with a delay, through the LocalNotification
 * component that OnStart finds or adds on its own node. Creating channels and sending share idOf,
 * so both address a channel by the same string.
 */
namespace PellinoMagnar.Services;

/// <summary>The developer's page for the device's notifications, with two channels of its own.</summary>
public sealed class LocalNotificationDemo : VornCoreBehaviour
{
    private const int DelaySeconds = 10;

    private LocalNotification m_localNotification = null!;

    protected override void OnStart()
    {
        // Must come before the buttons are linked: the cancel button's method group binds to the
        // object held at that moment, while the lambdas read the field on each click.
        m_localNotification = Node.GetOrAdd<LocalNotification>();
        tryLinkUIButton("BtnCreateChannel", createChannels);
        tryLinkUIButton("BtnSend1", () => send(1));
        tryLinkUIButton("BtnSend2", () => send(2));
        tryLinkUIButton("BtnSendLater1", () => sendLater(1, "test title  (channel 1, delay)"));
        tryLinkUIButton("BtnSendLater2", () => sendLater(2, "test title (channel 2, delay)"));
        tryLinkUIButton("BtnCancelAll", m_localNotification.CancelAllNotification);
    }

    private static string idOf(int channel) => $"Test Channel {channel}";

    private void createChannels()
    {
        // Clearing first lets the button be pressed repeatedly, starting from an empty set each
        // time.
        m_localNotification.ClearChannel();
        for (int channel = 1; channel <= 2; channel++)
            m_localNotification.CreateChannel(idOf(channel), $"channelName {channel}", $"channelDescription {channel}");
    }

    private void send(int channel) => m_localNotification.SendNotification(
        idOf(channel), $"test title (channel {channel})", $"test message (channel {channel})");

    private void sendLater(int channel, string title) => m_localNotification.SendNotification(
        idOf(channel), title, $"test message (channel {channel}, delay)", Sys.Now.AddSeconds(DelaySeconds));
}
