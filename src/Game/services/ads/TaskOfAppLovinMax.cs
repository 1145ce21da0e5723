namespace PellinoMagnar.Services;

/// <summary>The game's one front to the video service: it keeps the ad units loaded and shows their videos.</summary>
public sealed partial class TaskOfAppLovinMax : TaskObject
{
    public const float ReadyWaitSeconds = 10;

    private readonly AdUnitCollection m_adUnits = new();
    private bool m_isDebug;
    private Routine? m_coShowRewardFunc;
    private Action? m_giveUpWaiting;

    public static string AD_Boost => Ids.Boost;
    public static string Prune_SkipTime => Ids.PruneSkipTime;
    public static string Manager_Reset_Hiring_List => Ids.ManagerResetHiringList;
    public static string Manager_Hiring_Fire => Ids.ManagerFire;
    public static string OfflineIncome_Reward_2x => Ids.OfflineIncome;
    public static string Jackpot_Man_Reward => Ids.Jackpot;

    public static bool SDKIsInitialized => Service?.IsStarted ?? false;

    private static string SDK_KEY => GameSettings.Current.AdSdkKey;
    private static AdUnitIds Ids => GameSettings.Current.AdUnits;
    private static IRewardedVideoService? Service => Runtime.Current.FindService<IRewardedVideoService>();

    public static TaskOfAppLovinMax Create() => create(isDebug: false);

    public static TaskOfAppLovinMax CreateForDebug() => create(isDebug: true);

    public static void SetUserID(string userID) => Service?.UserId = userID;

    /// <summary>Units are loaded when the service has started, so register them in the frame of creation.</summary>
    public void AddAdUnit(string id) => AddAdUnit(id, "id_" + id);

    public void AddAdUnit(string id, string name) => m_adUnits.Add(id, name);

    /// <summary>Registers every place in the game that offers a video.</summary>
    public void AddGameAdUnits()
    {
        AddAdUnit(AD_Boost);
        AddAdUnit(Prune_SkipTime);
        AddAdUnit(Manager_Reset_Hiring_List);
        AddAdUnit(Manager_Hiring_Fire);
        AddAdUnit(OfflineIncome_Reward_2x);
        AddAdUnit(Jackpot_Man_Reward);
    }

    /// <summary>Replaces a request that still waits for its video. Exactly one callback runs, once.</summary>
    /// <param name="onFinish">The video has both paid and been closed.</param>
    /// <param name="onUnpaid">No video came, it was closed early, or the request was replaced.</param>
    public void ShowRewardVideoById(string adUnitId, Action<AdUnitData> onFinish, Action? onUnpaid = null)
    {
        AdUnitState unit = m_adUnits.GetById(adUnitId)
            ?? throw new ArgumentException($"The ad unit {adUnitId} is not registered.", nameof(adUnitId));
        if (m_coShowRewardFunc is { IsRunning: true })
        {
            m_coShowRewardFunc.Stop();
            m_giveUpWaiting?.Invoke();
        }

        m_coShowRewardFunc = StartRoutine(showWhenReady(unit, onFinish, onUnpaid));
    }

    private static TaskOfAppLovinMax create(bool isDebug)
    {
        TaskOfAppLovinMax task = UtilCode.CreateObjectAs<TaskOfAppLovinMax>();
        task.m_isDebug = isDebug;
        if (!SDKIsInitialized)
            Service?.Start(SDK_KEY, task);
        return task;
    }

    private IEnumerable<Wait> showWhenReady(AdUnitState unit, Action<AdUnitData> onFinish, Action? onUnpaid)
    {
        UINetworkDelay waitPopup = UINetworkDelay.OpenForAd();
        m_giveUpWaiting = giveUp;
        double deadline = Runtime.Clock.Time + ReadyWaitSeconds;
        while (Runtime.Clock.Time <= deadline)
        {
            if (Service is { } service && service.IsReady(unit.id))
            {
                unit.BeginShow(onFinish, onUnpaid);
                service.Show(unit.id);
                waitPopup.Close(muteCloseSound: true);
                yield break;
            }

            yield return Wait.Frame;
        }

        UIMsgBox.CreateOk(
            StringTable.GetText(FixedStr.MSG_WARNING_NO_ADS_READY_TITLE),
            StringTable.GetText(FixedStr.MSG_WARNING_NO_ADS_READY_DESC));
        giveUp();

        void giveUp()
        {
            waitPopup.Close(muteCloseSound: true);
            onUnpaid?.Invoke();
        }
    }
}
