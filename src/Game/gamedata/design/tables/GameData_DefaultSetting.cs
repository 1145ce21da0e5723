/*
 * Loads the defaultsetting rows and serves the one default row to the rest of the game. Load
 * refuses a file without that row, which lets GetDefault index the dictionary directly, and the
 * distance and capacity properties read through GetDefault on each access.
 */
namespace PellinoMagnar.Design;

/// <summary>The game-wide settings. Of the rows in the file only <see cref="DEFAULTDATAKEY"/> is used.</summary>
public sealed class GameData_DefaultSetting : DTDefaultsetting
{
    public const string DEFAULTDATAKEY = "devDefault";

    private const string FileName = "defaultsetting";

    public float FloorDistance => GetDefault().StageSetting.FloorDistanceDefault;
    public float DepotDistance => GetDefault().StageSetting.DepotDistanceDefault;
    public float ElevatorDistancePerFloor => GetDefault().StageSetting.ElevatorDistanceDefault;
    public float ElevatorOutBoxViewCapacityMult => GetDefault().StageSetting.ElevatorBoxMaxCapacityViewMult;
    public float FloorViewCapMult => GetDefault().StageSetting.FloorBoxMaxCapacityViewMult;

    public static GameData_DefaultSetting Load(GameData.LoadOption loadOp)
    {
        Dictionary<string, DTDefaultSettingData> rows = GameData.Deserialize<DTDefaultSettingData>(FileName, loadOp);
        // Checked here so that a bad file fails at load with a clear message, not later with a
        // KeyNotFoundException from whichever property is read first.
        return rows.ContainsKey(DEFAULTDATAKEY)
            ? new() { Defaultsetting = rows }
            : throw new DesignDataException(FileName, $"the row {DEFAULTDATAKEY} is missing");
    }

    public DTDefaultSettingData? Get(string? dataKey) => Defaultsetting.Find(dataKey);

    /// <summary>
    /// Never null, unlike Get; it relies on the check in Load.
    /// </summary>
    public DTDefaultSettingData GetDefault() => Defaultsetting[DEFAULTDATAKEY];

    public DTBlessADViewSetting GetAdBoostSetting() => GetDefault().BlessADViewSetting;

    public DTJackpotSetting GetJacpotSetting() => GetDefault().JackpotSetting;
}
