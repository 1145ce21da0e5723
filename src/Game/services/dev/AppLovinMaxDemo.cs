/*
 * Creates the rewarded-video service, hooks a logger to its events and registers the game's ad
 * units. Once the service reports that its SDK is initialized, showButtons reveals two buttons,
 * and a click on one asks the service for a video of that unit. Events go through log, while the
 * outcome of a requested video is written directly to SystemLog.
 */
namespace PellinoMagnar.Services;

/// <summary>A developer page that shows videos and logs everything the video service reports.</summary>
public sealed class AppLovinMaxDemo : Component
{
    /// <summary>
    /// Decides two things: which factory makes the service, and whether log writes at all. When
    /// false, events pass silently, but the lines from the buttons' callbacks still appear.
    /// </summary>
    [Authored]
    private bool m_isDebug = true;

    private TaskOfAppLovinMax m_videos = null!;

    protected override void OnStart()
    {
        m_videos = m_isDebug ? TaskOfAppLovinMax.CreateForDebug() : TaskOfAppLovinMax.Create();
        m_videos.OnSDKInitialized = showButtons;
        m_videos.OnRewardedAdLoadedEvent = (id, info) => log("OnRewardedAdLoadedEvent", id, info);
        m_videos.OnRewardedAdLoadFailedEvent = (id, error) =>
            log("OnRewardedAdLoadFailedEvent", id, null, $" error:{error.Message}");
        m_videos.OnRewardedAdDisplayedEvent = (id, info) => log("OnRewardedAdDisplayedEvent", id, info);
        m_videos.OnRewardedAdFailedToDisplayEvent = (id, error, info) =>
            log("OnRewardedAdFailedToDisplayEvent", id, info, $" error:{error.Message}");
        m_videos.OnRewardedAdClickedEvent = (id, info) => log("OnRewardedAdClickedEvent", id, info);
        m_videos.OnRewardedAdHiddenEvent = (id, info) => log("OnRewardedAdHiddenEvent", id, info);
        m_videos.OnRewardedAdReceivedRewardEvent = (id, reward, info) =>
            log("OnRewardedAdReceivedRewardEvent", id, info, $" rewrd:{reward.Label}, {reward.Amount}");
        m_videos.OnRewardedAdRevenuePaidEvent = (id, info) => log("OnRewardedAdRevenuePaidEvent", id, info);
        m_videos.OnFinishAdRewardEvent = unit => log("OnFinishAdRewardEvent", unit.id, unit.lastAdInfo);
        // Comes after the handlers are attached, so that whatever registering the units sets off
        // finds them in place.
        m_videos.AddGameAdUnits();
    }

    private void showButtons()
    {
        Node.Require("Initializing").Active = false;
        showButton("BtnBoost", TaskOfAppLovinMax.AD_Boost);
        showButton("BtnPrune", TaskOfAppLovinMax.Prune_SkipTime);
    }

    private void showButton(string name, string adUnitId)
    {
        Node button = Node.Require(name);
        button.Active = true;
        button.Require<Text>("Label").Value = "Show " + adUnitId;
        // Both lines are written from the callback, so a click by itself logs nothing here.
        button.Require<Button>().OnClick = () => m_videos.ShowRewardVideoById(adUnitId, unit =>
        {
            SystemLog.Write($"ShowRewaedVideo adUnitId:{adUnitId}");
            SystemLog.Write($"Finish Ads. ID:{unit.id} Name:{unit.name}");
        });
    }

    /// <summary>
    /// A failed load has no VideoInfo, so null leaves the network blank. The details are appended
    /// as they are and must bring their own leading space, as " error:..." does.
    /// </summary>
    private void log(string notification, string adUnitId, VideoInfo? info, string details = "")
    {
        if (m_isDebug)
            SystemLog.Write($"[ADManager] {notification} adUnitId:{adUnitId} network:{info?.Network}{details}");
    }
}
