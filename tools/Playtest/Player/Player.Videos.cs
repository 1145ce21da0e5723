using PellinoMagnar.LocalServices;

namespace PellinoMagnar.Playtest;

public sealed partial class Player
{
    public LocalVideoService Videos => (LocalVideoService)Runtime.Service<IRewardedVideoService>();

    /// <summary>The analytics events of every run so far. One takes a frame to arrive.</summary>
    public IEnumerable<string> AnalyticsEvents => journal("analytics: ");

    public IEnumerable<string> AttributionEvents => journal("attribution: ");

    /// <summary>Sits through the video that has been asked for, closes it, and lets its reward arrive.</summary>
    public Player WatchVideo() =>
        WaitFor("UILocalVideo/BtnCollect").Tap("UILocalVideo/BtnCollect").Frames(2);

    /// <summary>Closes the video before it has paid.</summary>
    public Player SkipVideo() => Tap("UILocalVideo/BtnClose").Frames(2);

    private IEnumerable<string> journal(string prefix) =>
        Log.Where(line => line.StartsWith(prefix, StringComparison.Ordinal)).Select(line => line[prefix.Length..]);
}
