using PellinoMagnar.LocalServices;

namespace PellinoMagnar.Playtest;

public sealed partial class Player
{
    public const string JackpotVisitor = "UISubJackpotPlace/StageCharView_Jackpot";

    public LocalVideoService Videos => (LocalVideoService)Runtime.Service<IRewardedVideoService>();

    /// <summary>The analytics events of every run so far. One takes a frame to arrive.</summary>
    public IEnumerable<string> AnalyticsEvents => journal("analytics: ");

    public IEnumerable<string> AttributionEvents => journal("attribution: ");

    /// <summary>Sits through the video that has been asked for, closes it, and lets its reward arrive.</summary>
    public Player WatchVideo() =>
        WaitFor("UILocalVideo/BtnCollect").Tap("UILocalVideo/BtnCollect").Frames(2);

    /// <summary>Closes the video before it has paid.</summary>
    public Player SkipVideo() => Tap("UILocalVideo/BtnClose").Frames(2);

    /// <summary>Lets time pass until the jackpot visitor rests in the middle of the screen.</summary>
    public Player WaitForJackpot()
    {
        int period = ClientData.DefaultSetting.GetJacpotSetting().JackpotRespawnTimeStandardSecond;
        for (int waited = 0; waited < period && !IsShown(JackpotVisitor); waited += 4)
            FastForward(4);

        Node visitor = Find(JackpotVisitor);
        return WaitUntil(() => visitor.WorldPosition.X >= 0);
    }

    public Player CatchJackpot() => WaitForJackpot().Tap(JackpotVisitor);

    private IEnumerable<string> journal(string prefix) =>
        Log.Where(line => line.StartsWith(prefix, StringComparison.Ordinal)).Select(line => line[prefix.Length..]);
}
