namespace PellinoMagnar.Design;

/// <summary>One stage at one prestige level: a row of stage_info.</summary>
public sealed class DTStageInfoData
{
    public ushort MaxLevel { get; init; }
    public string DKEY_object_Elevator { get; init; } = "";
    public string DKEY_object_Depot { get; init; } = "";
    public long FloorPurchasePriceBase { get; init; }

    /// <summary>One object key for each floor, from the lowest up.</summary>
    public List<string> DKEY_object_Floor { get; init; } = [];

    public long DelayedFloorBaseSecond { get; init; }
    public string DKEY_delayedFloor { get; init; } = "";
    public DTManagerHiringSetting ManagerHiringSetting { get; init; } = new();
    public string DKEY_appearanceStage { get; init; } = "";
    public string DKEY_sound_bgm { get; init; } = "";
}

/// <summary>The manager_info sets from which a stage's three departments hire.</summary>
public sealed class DTManagerHiringSetting
{
    public string DKEY_managerHiringSetting_Floor { get; init; } = "";
    public string DKEY_managerHiringSetting_Elevator { get; init; } = "";
    public string DKEY_managerHiringSetting_Depot { get; init; } = "";
}
