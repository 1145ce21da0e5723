namespace PellinoMagnar.Design;

/// <summary>The game-wide balance settings: a row of defaultsetting.</summary>
public sealed class DTDefaultSettingData
{
    public DTStartSetting StartSetting { get; set; } = new();
    public DTStageSetting StageSetting { get; set; } = new();
    public DTDelayedFloorSetting DelayedFloorSetting { get; set; } = new();
    public DTOfflineIncomeSetting OfflineIncomeSetting { get; set; } = new();
    public DTManagerHiringRefreshSetting ManagerHiringRefreshSetting { get; set; } = new();
    public DTBlessADViewSetting BlessADViewSetting { get; set; } = new();
    public DTJackpotSetting JackpotSetting { get; set; } = new();
}

/// <summary>Where a new player starts.</summary>
public sealed class DTStartSetting
{
    public string DefaultLanguage { get; set; } = "";
    public string DKEY_startWorldID { get; set; } = "";
    public string DKEY_startStageID { get; set; } = "";
    public ushort StartCoin { get; set; }
    public ushort StartCash { get; set; }
}

/// <summary>Stage geometry, in the distance units of move speeds, and the worth of a tap.</summary>
public sealed class DTStageSetting
{
    public short FloorDistanceDefault { get; set; }
    public float FloorBoxMaxCapacityViewMult { get; set; }
    public short ElevatorDistanceDefault { get; set; }
    public float ElevatorBoxMaxCapacityViewMult { get; set; }
    public short DepotDistanceDefault { get; set; }

    /// <summary>Work cycles that one tap gets out of an object without a manager.</summary>
    public short ManualTabWorkingCount { get; set; }

    /// <summary>Seconds of instant income that one gem stands for when it buys a floor.</summary>
    public ushort PurchaseFloorCashMeasureSecond { get; set; }

    public ushort PurchaseFloorCashMeasurePrice { get; set; }
    public ushort PurchaseFloorCashMinimumPrice { get; set; }
}

/// <summary>The videos that shorten a floor lock's wait.</summary>
public sealed class DTDelayedFloorSetting
{
    public short DelayedFloorADViewCount { get; set; }
    public int DelayedFloorADViewRewardTimeSecond { get; set; }
    public int DelayedFloorADViewCooltimeSecond { get; set; }
    public int CostSetting_MeasureSecond { get; set; }
    public int CostSetting_Price { get; set; }
}

/// <summary>What a stage earns while the player is away.</summary>
public sealed class DTOfflineIncomeSetting
{
    /// <summary>An absence must be longer than this to pay anything.</summary>
    public int OfflineIncomeTimeSecond { get; set; }

    public float OfflineIncomeMult { get; set; }
    public int OfflineIncomeTimeLimitSecond { get; set; }
    public ushort OfflineIncomeCashBoostPrice { get; set; }
    public float OfflineIncomeCashBoostMult { get; set; }
    public float InstantCoinResultMult { get; set; }
}

/// <summary>The ways to get a new hire list sooner.</summary>
public sealed class DTManagerHiringRefreshSetting
{
    public short ManagerHiringADViewCount { get; set; }
    public int ManagerHiringADViewRewardTimeSecond { get; set; }
    public int ManagerHiringADViewCooltimeSecond { get; set; }
    public short ManagerHiringListRefreshCashPrice { get; set; }
}

/// <summary>A chapter's ad boost: the time one video adds, its cap and the income factor.</summary>
public sealed class DTBlessADViewSetting
{
    public int BlessADViewChargingTimeSecond { get; set; }
    public int BlessADViewMaxTimeSecond { get; set; }
    public float BlessADViewIncomeMult { get; set; }
}

/// <summary>How often the jackpot character comes, and its reward in seconds of income.</summary>
public sealed class DTJackpotSetting
{
    public int JackpotRespawnTimeStandardSecond { get; set; }
    public short JackpotRespawnCountInStandard { get; set; }
    public int JackpotRespawnMinimumCooltime { get; set; }
    public int JackpotRewardMinimumTimeSecond { get; set; }
    public int JackpotRewardMaximumTimeSecond { get; set; }
}
