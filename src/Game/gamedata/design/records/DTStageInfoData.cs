namespace PellinoMagnar.Design;

/// <summary>One stage at one prestige level: a row of stage_info.</summary>
public sealed class DTStageInfoData
{
    public ushort MaxLevel { get; set; }
    public string DKEY_object_Elevator { get; set; } = "";
    public string DKEY_object_Depot { get; set; } = "";
    public long FloorPurchasePriceBase { get; set; }

    /// <summary>One object key for each floor, from the lowest up.</summary>
    public List<string> DKEY_object_Floor { get; set; } = [];

    public long DelayedFloorBaseSecond { get; set; }
    public string DKEY_delayedFloor { get; set; } = "";
    public DTManagerHiringSetting ManagerHiringSetting { get; set; } = new();
    public string DKEY_appearanceStage { get; set; } = "";
    public string DKEY_sound_bgm { get; set; } = "";
}

/// <summary>The manager_info sets from which a stage's three departments hire.</summary>
public sealed class DTManagerHiringSetting
{
    public string DKEY_managerHiringSetting_Floor { get; set; } = "";
    public string DKEY_managerHiringSetting_Elevator { get; set; } = "";
    public string DKEY_managerHiringSetting_Depot { get; set; } = "";
}
