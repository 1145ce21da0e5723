namespace PellinoMagnar.Stage;

/// <summary>What a stage earns by its saved levels alone, and so what it earned while it was not played.</summary>
public sealed class OfflineIncomeCalculator : Component
{
    public static OfflineIncomeCalculator GetOrCreate()
    {
        Shared shared = Runtime.Current.State<Shared>();
        if (!shared.sm_instance.IsAlive())
            shared.sm_instance = UtilCode.CreateObjectAs<OfflineIncomeCalculator>();

        return shared.sm_instance;
    }

    /// <summary>
    /// The income per second of the stage's slowest department. With <paramref name="checkManagerExist"/>, an object
    /// without a manager does no work.
    /// </summary>
    public static BigNumber CalcMinimumTotal(
        string stageID,
        GameData gameData,
        InGamePlayData playData,
        DTDefaultSettingData defaultSetting,
        bool checkManagerExist)
    {
        InGamePlayStageData stage =
            playData.Stage.GetID() == stageID ? playData.Stage : playData.Files.PeekStage(stageID, gameData);
        if (stage.ActiveFloorCount == 0 || !works(stage.GetElevatorAddr()) || !works(stage.GetDepotAddr()))
            return BigNumber.Zero;

        BigNumber floors = BigNumber.Zero;
        for (FloorNumber fn = FloorNumber.First; fn.AsIndex() < stage.ActiveFloorCount; fn = fn.GetNext())
        {
            if (works(stage.GetFloorAddr(fn)))
            {
                floors += statusOf(gameData.Stage.GetFloorDataKey(stageID, fn), stage.GetFloorLevel(fn))
                    .CalcFloorTotal(defaultSetting);
            }
        }

        BigNumber elevator = statusOf(gameData.Stage.GetElevatorDataKey(stageID), stage.ElevatorLevel)
            .CalcElevatorTotal(stage.ActiveFloorCount, defaultSetting);
        BigNumber depot =
            statusOf(gameData.Stage.GetDepotDataKey(stageID), stage.DepotLevel).CalcDepotTotal(defaultSetting);
        return BigNumber.Min(floors, BigNumber.Min(elevator, depot));

        bool works(StageObjectAddress addr) => !checkManagerExist || playData.Inven.Manager.GetDeployed(addr).IsValid;

        GameObjectStatus statusOf(string? objDataKey, int level) =>
            GameObjectStatus.AtLevel(gameData, objDataKey, level);
    }

    public static BigNumber GetOfflineTotalPerSec(string stageID, GameData gameData, InGamePlayData playData)
    {
        DTDefaultSettingData setting = gameData.DefaultSetting.GetDefault();
        BigNumber managedTotal = CalcMinimumTotal(stageID, gameData, playData, setting, checkManagerExist: true);
        return GetOfflineTotalPerSec(managedTotal, gameData);
    }

    /// <summary>What is left of that income per second while the player is away.</summary>
    public static BigNumber GetOfflineTotalPerSec(BigNumber managedTotal, GameData gameData) =>
        managedTotal.Multiply(gameData.DefaultSetting.GetDefault().OfflineIncomeSetting.OfflineIncomeMult);

    /// <summary>The income of the whole seconds given, with the products, boosts and prestige that apply.</summary>
    public static BigNumber CalcOfflineIncome(
        string stageID, GameApp app, TimeUnit offlineTime, bool checkManagerExist, float baseAdjustMult)
    {
        var seconds = (int)offlineTime.AsSec();
        if (seconds <= 0)
            return BigNumber.Zero;

        GameData gameData = app.GetClientData();
        InGamePlayData playData = app.GetUserPlayData();
        var dkWorld = gameData.World.GetDataKeyByStageID(stageID);
        var mult = baseAdjustMult
            * (playData.Inven.Permanent.Has_DoubleIncome() ? 2 : 1)
            * (playData.Inven.Permanent.Has_DoubleOfflineIncome() ? 2 : 1)
            * playData.Aura.GetAdBoostMult(stageID)
            * gameData.World.GetPrestigeMult(dkWorld, playData.World.GetPrestigeLevel(dkWorld))
            * calcBoosterFactor(stageID, playData, seconds);
        return CalcMinimumTotal(stageID, gameData, playData, gameData.DefaultSetting.GetDefault(), checkManagerExist)
            .Multiply(seconds)
            .Multiply(mult);
    }

    /// <summary>How much of the time limit the stage's absence has used up, from 0 to 1.</summary>
    public static float GetOfflineTimePercent(string stageID)
    {
        if (!GameApp.TryGet(out GameApp? app))
            return 0;

        DTOfflineIncomeSetting setting = app.GetClientData().DefaultSetting.GetDefault().OfflineIncomeSetting;
        TimeUnit absent = app.GetUserPlayData().Time.CalcOfflineTime(Sys.NowTicks, stageID);
        return UtilCode.SafeDivideByZero(countedTimeOf(absent, setting).AsSec(), setting.OfflineIncomeTimeLimitSecond);
    }

    /// <summary>
    /// Play begins on the stage: from here on every save carries its leave time. Returns what it earned meanwhile, if
    /// anything. That stays owed, even across a crash, until <see cref="InGamePlayData.PayOfflineIncome"/> credits it.
    /// </summary>
    public static OfflineIncomeOffer? EnterStage(string stageID, GameApp app)
    {
        InGamePlayData playData = app.GetUserPlayData();
        DTOfflineIncomeSetting setting = app.GetClientData().DefaultSetting.GetDefault().OfflineIncomeSetting;
        TimeUnit absent = GetOrCreate().OnStageActivate(playData, stageID);
        TimeUnit counted = countedTimeOf(absent, setting);
        BigNumber income = CalcOfflineIncome(stageID, app, counted, checkManagerExist: true, setting.OfflineIncomeMult);
        playData.Time.OnEnterStage(stageID, unpaid: income.IsZero ? TimeUnit.Zero : absent);
        if (!income.IsZero)
            return new(stageID, income, counted, TimeUnit.Sec(setting.OfflineIncomeTimeLimitSecond));

        if (counted.AsSec() > 0)
            SystemLog.Write("Offline income zero");

        return null;
    }

    /// <summary>Enters the stage, and shows what it earned meanwhile if that is anything.</summary>
    public static void OpenOfflineIncomePopup(string stageID)
    {
        if (!GameApp.TryGet(out GameApp? app) || EnterStage(stageID, app) is not { } offer)
            return;

        var presenter = OfflineIncomeDataPresenter.Create(app.GetClientData());
        presenter.Setup(offer.StageID, offer.Income, offer.CountedTime, offer.TimeLimit);
        TaskOfOfflineIncomePopup.Begin(presenter);
    }

    /// <summary>How long the stage has been left alone.</summary>
    public TimeUnit OnStageActivate(InGamePlayData playData, string stageID) =>
        playData.Time.CalcOfflineTime(Sys.NowTicks, stageID);

    /// <summary>Records the leave time, provided that a stage is being played.</summary>
    public void OnStageDeactivate(InGamePlayData playData) => playData.Time.StampPlayedStage();

    public void OnAppQuit(InGamePlayData playData) => OnStageDeactivate(playData);

    /// <summary>Coming back earns nothing: offline income is offered only when a stage is entered.</summary>
    public void OnAppActivated()
    {
    }

    private static TimeUnit countedTimeOf(TimeUnit absent, DTOfflineIncomeSetting setting) =>
        absent.AsSec() > setting.OfflineIncomeTimeSecond
            ? TimeUnit.Sec(Math.Min(absent.AsSec(), setting.OfflineIncomeTimeLimitSecond))
            : TimeUnit.Zero;

    // The mean of the live factor over the counted time. Every booster covers it from its beginning, so the part that
    // none covers, and which earns at the plain rate, is what the longest one leaves.
    private static float calcBoosterFactor(string stageID, InGamePlayData playData, int countedSec)
    {
        var now = Sys.NowTicks;
        var leaveTicks = playData.Time.GetStageLeaveTicks(stageID, now);
        var boosted = 0f;
        var longestShare = 0f;
        foreach (IncomeBoosterInfo booster in playData.Aura.GetIncomeBoostListOf(stageID))
        {
            var coveredSec = TimeUnit.Ticks(booster.EndTicks - leaveTicks).AsSec();
            var share = booster.EndTicks > now ? 1 : Math.Clamp(coveredSec / countedSec, 0, 1);
            boosted += booster.Mult * share;
            longestShare = Math.Max(longestShare, share);
        }

        return boosted + (1 - longestShare);
    }

    private sealed class Shared
    {
        public OfflineIncomeCalculator? sm_instance;
    }
}
