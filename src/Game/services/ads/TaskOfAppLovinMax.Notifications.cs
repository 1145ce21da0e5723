/*
 * Receives the video service's reports and turns them into the outcome of a show. Each report
 * first goes to the matching public event, then updates the registered unit with that id; an
 * unknown id gets no further than the event. A show pays once both the reward and the close have
 * been reported, in either order. It ends unpaid if the display fails or the reward stays away too
 * long after the close. Failed loads are repeated after growing pauses.
 */
namespace PellinoMagnar.Services;

public sealed partial class TaskOfAppLovinMax : IRewardedVideoListener
{
    /// <summary>How long after a video's close its reward may still arrive before it counts as skipped.</summary>
    public const float LateRewardSeconds = 10;

    /// <summary>
    /// Caps the pause between loads at 2^6 = 64 seconds.
    /// </summary>
    private const int MaxRetryExponent = 6;

    public Action? OnSDKInitialized { get; set; }
    public Action<string, VideoInfo>? OnRewardedAdLoadedEvent { get; set; }
    public Action<string, VideoError>? OnRewardedAdLoadFailedEvent { get; set; }
    public Action<string, VideoInfo>? OnRewardedAdDisplayedEvent { get; set; }
    public Action<string, VideoError, VideoInfo>? OnRewardedAdFailedToDisplayEvent { get; set; }
    public Action<string, VideoInfo>? OnRewardedAdClickedEvent { get; set; }
    public Action<string, VideoInfo>? OnRewardedAdHiddenEvent { get; set; }
    public Action<string, VideoReward, VideoInfo>? OnRewardedAdReceivedRewardEvent { get; set; }
    public Action<string, VideoInfo>? OnRewardedAdRevenuePaidEvent { get; set; }
    public Action<AdUnitState>? OnFinishAdRewardEvent { get; set; }

    void IRewardedVideoListener.Started()
    {
        // Runs before LoadAll, so units that a handler registers here are still loaded below.
        OnSDKInitialized?.Invoke();
        IRewardedVideoService service = Runtime.Service<IRewardedVideoService>();
        if (m_isDebug)
            service.OpenMediationDebugger();
        service.CreativeDebugger = service.VerboseLogging = m_isDebug;
        m_adUnits.LoadAll();
    }

    void IRewardedVideoListener.Loaded(string adUnitId, VideoInfo info)
    {
        OnRewardedAdLoadedEvent?.Invoke(adUnitId, info);
        if (m_adUnits.GetById(adUnitId) is not { } unit)
            return;

        (unit.retryAttempt, unit.lastAdInfo) = (0, info);

        // The next video may be here before the last one's reward is.
        if (!unit.IsShowing)
            unit.finishFlags = AdUnitFinishFlag.None;
    }

    void IRewardedVideoListener.LoadFailed(string adUnitId, VideoError failure)
    {
        OnRewardedAdLoadFailedEvent?.Invoke(adUnitId, failure);
        if (m_adUnits.GetById(adUnitId) is { } unit)
            StartRoutine(reloadLater(unit));
    }

    void IRewardedVideoListener.Displayed(string adUnitId, VideoInfo info) =>
        OnRewardedAdDisplayedEvent?.Invoke(adUnitId, info);

    void IRewardedVideoListener.DisplayFailed(string adUnitId, VideoError failure, VideoInfo info)
    {
        OnRewardedAdFailedToDisplayEvent?.Invoke(adUnitId, failure, info);
        AdUnitState? unit = m_adUnits.GetById(adUnitId);
        // The next video is requested before EndShow runs the caller's unpaid callback.
        unit?.LoadRewardedAd();
        unit?.EndShow(paid: false);
    }

    void IRewardedVideoListener.Clicked(string adUnitId, VideoInfo info) =>
        OnRewardedAdClickedEvent?.Invoke(adUnitId, info);

    void IRewardedVideoListener.Hidden(string adUnitId, VideoInfo info)
    {
        OnRewardedAdHiddenEvent?.Invoke(adUnitId, info);
        if (m_adUnits.GetById(adUnitId) is not { } unit)
            return;

        unit.LoadRewardedAd();
        // The wait starts even if the reward has already come. In that case advance pays at once
        // and clears the callbacks, so the later EndShow finds nothing to call.
        StartRoutine(giveUpOnReward(unit));
        advance(unit, AdUnitFinishFlag.Hidden, info);
    }

    void IRewardedVideoListener.RewardReceived(string adUnitId, VideoReward reward, VideoInfo info)
    {
        OnRewardedAdReceivedRewardEvent?.Invoke(adUnitId, reward, info);
        if (m_adUnits.GetById(adUnitId) is { } unit)
            advance(unit, AdUnitFinishFlag.Received, info);
    }

    void IRewardedVideoListener.RevenuePaid(string adUnitId, VideoInfo info) =>
        OnRewardedAdRevenuePaidEvent?.Invoke(adUnitId, info);

    private static IEnumerable<Wait> reloadLater(AdUnitState unit)
    {
        unit.retryAttempt++;
        // The pause doubles with each failure in a row: 2 seconds after the first, 4 after the
        // second, 64 from the sixth on. A successful load sets the count back to 0.
        yield return Wait.Seconds(1 << Math.Min(MaxRetryExponent, unit.retryAttempt));
        unit.LoadRewardedAd();
    }

    private static IEnumerable<Wait> giveUpOnReward(AdUnitState unit)
    {
        // BeginShow raises ShowCount, so a different number after the wait means that a newer
        // video has begun, which this wait must not end.
        int show = unit.ShowCount;
        yield return Wait.Seconds(LateRewardSeconds);
        if (unit.ShowCount == show)
            unit.EndShow(paid: false);
    }

    private void advance(AdUnitState unit, AdUnitFinishFlag step, VideoInfo info)
    {
        unit.lastAdInfo = info;
        // The flags add up whatever the order: Received (1) then Hidden (2) gives 3, and so does
        // the reverse. Only the second of the two reports gets past the check below.
        unit.finishFlags |= step;
        if (!unit.IsShowing || unit.finishFlags != (AdUnitFinishFlag.Received | AdUnitFinishFlag.Hidden))
            return;

        // Handlers run while IsShowing is still true; EndShow then clears the callbacks and pays
        // the caller.
        OnFinishAdRewardEvent?.Invoke(unit);
        unit.EndShow(paid: true);
    }
}
