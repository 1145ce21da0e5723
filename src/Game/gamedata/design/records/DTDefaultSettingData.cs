namespace PellinoMagnar.Design;

/// <summary>The game-wide balance settings: a row of defaultsetting.</summary>
public sealed class DTDefaultSettingData
{
    public DTStartSetting StartSetting { get; init; } = new();
    public DTStageSetting StageSetting { get; init; } = new();
    public DTDelayedFloorSetting DelayedFloorSetting { get; init; } = new();
    public DTOfflineIncomeSetting OfflineIncomeSetting { get; init; } = new();
    public DTManagerHiringRefreshSetting ManagerHiringRefreshSetting { get; init; } = new();
    public DTBlessADViewSetting BlessADViewSetting { get; init; } = new();
    public DTJackpotSetting JackpotSetting { get; init; } = new();
}

/// <summary>Where a new player starts.</summary>
public sealed class DTStartSetting
{
    public string DefaultLanguage { get; init; } = "";
    public string DKEY_startWorldID { get; init; } = "";
    public string DKEY_startStageID { get; init; } = "";
    public ushort StartCoin { get; init; }
    public ushort StartCash { get; init; }
}

/// <summary>Stage geometry, in the distance units of move speeds, and the worth of a tap.</summary>
public sealed class DTStageSetting
{
    public short FloorDistanceDefault { get; init; }
    public float FloorBoxMaxCapacityViewMult { get; init; }
    public short ElevatorDistanceDefault { get; init; }
    public float ElevatorBoxMaxCapacityViewMult { get; init; }
    public short DepotDistanceDefault { get; init; }

    /// <summary>Work cycles that one tap gets out of an object without a manager.</summary>
    public short ManualTabWorkingCount { get; init; }

    /// <summary>Seconds of instant income that one gem stands for when it buys a floor.</summary>
    public ushort PurchaseFloorCashMeasureSecond { get; init; }

    public ushort PurchaseFloorCashMeasurePrice { get; init; }
    public ushort PurchaseFloorCashMinimumPrice { get; init; }
}

/// <summary>The videos that shorten a floor lock's wait.</summary>
public sealed class DTDelayedFloorSetting
{
    public short DelayedFloorADViewCount { get; init; }
    public int DelayedFloorADViewRewardTimeSecond { get; init; }
    public int DelayedFloorADViewCooltimeSecond { get; init; }
    public int CostSetting_MeasureSecond { get; init; }
    public int CostSetting_Price { get; init; }
}

/// <summary>What a stage earns while the player is away.</summary>
public sealed class DTOfflineIncomeSetting
{
    /// <summary>An absence must be longer than this to pay anything.</summary>
    public int OfflineIncomeTimeSecond { get; init; }

    public float OfflineIncomeMult { get; init; }
    public int OfflineIncomeTimeLimitSecond { get; init; }
    public ushort OfflineIncomeCashBoostPrice { get; init; }
    public float OfflineIncomeCashBoostMult { get; init; }
    public float InstantCoinResultMult { get; init; }
}

/// <summary>The ways to get a new hire list sooner.</summary>
public sealed class DTManagerHiringRefreshSetting
{
    public short ManagerHiringADViewCount { get; init; }
    public int ManagerHiringADViewRewardTimeSecond { get; init; }
    public int ManagerHiringADViewCooltimeSecond { get; init; }
    public short ManagerHiringListRefreshCashPrice { get; init; }
}

/// <summary>A chapter's ad boost: the time one video adds, its cap and the income factor.</summary>
public sealed class DTBlessADViewSetting
{
    public int BlessADViewChargingTimeSecond { get; init; }
    public int BlessADViewMaxTimeSecond { get; init; }
    public float BlessADViewIncomeMult { get; init; }
}

/// <summary>How often the jackpot character comes, and its reward in seconds of income.</summary>
public sealed class DTJackpotSetting
{
    public int JackpotRespawnTimeStandardSecond { get; init; }
    public short JackpotRespawnCountInStandard { get; init; }
    public int JackpotRespawnMinimumCooltime { get; init; }
    public int JackpotRewardMinimumTimeSecond { get; init; }
    public int JackpotRewardMaximumTimeSecond { get; init; }
}
