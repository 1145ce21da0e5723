/*
 * Answers questions about a stage and its objects by handing them to the table that holds the
 * rows. Load reads the five tables with one option, and the look-ups then work on those. Questions
 * by stage ID mostly pass through findStage or findLooks, which turn a missing row into null, and
 * the calling method picks its own default from there: null, zero, an empty text or false.
 * GetStats and GetManagerHiringSetting have no such default and throw DesignDataException.
 * GetStats also keeps the chains it has walked in m_stats, so a level asked for twice is worked
 * out once.
 */
namespace PellinoMagnar.Design;

/// <summary>
/// The five stage tables and the economy that follows from them. What it has worked out once it remembers, so an
/// instance belongs to one thread.
/// </summary>
public sealed partial class GameData_Stage
{
    private readonly GameData_StageInfo m_stageInfo;
    private readonly GameData_StageObject m_stageObject;
    private readonly GameData_StageObjectUpgrade m_stageObjectUpgrade;
    private readonly GameData_StageDelayedFloor m_stageDelayedFloor;
    private readonly GameData_StageAppearance m_stageAppearance;

    /// <summary>
    /// Keyed by the row that Require returns rather than by the text key, with one chain of stats
    /// per object design.
    /// </summary>
    private readonly Dictionary<DTStageObjectData, RememberedChain<LevelStats>> m_stats = [];

    private GameData_Stage(GameData.LoadOption loadOp)
    {
        m_stageInfo = GameData_StageInfo.Load(loadOp);
        m_stageObject = GameData_StageObject.Load(loadOp);
        m_stageObjectUpgrade = GameData_StageObjectUpgrade.Load(loadOp);
        m_stageDelayedFloor = GameData_StageDelayedFloor.Load(loadOp);
        m_stageAppearance = GameData_StageAppearance.Load(loadOp);
    }

    public static GameData_Stage Load(GameData.LoadOption loadOp) => new(loadOp);

    /// <summary>Whether the tables know a stage ID. Unlike the other look-ups it logs nothing.</summary>
    public bool HasStage(string? stageID) => m_stageInfo.StageInfo.Find(stageID) is not null;

    public int GetMaxFloorCount(string? stageID) => m_stageInfo.GetMaxFloorCount(stageID);

    /// <summary>
    /// Gives a text even when the stage or floor is missing. Passing that text on to GetObjectData
    /// logs an error and gives null.
    /// </summary>
    public string GetFloorDataKey(string stageID, FloorNumber fn) => m_stageInfo.GetFloorDataKey(stageID, fn);

    public string? GetElevatorDataKey(string stageID) => findStage(stageID)?.DKEY_object_Elevator;

    public string? GetDepotDataKey(string stageID) => findStage(stageID)?.DKEY_object_Depot;

    /// <summary>
    /// A null or empty key gives null silently, while an unknown key is logged as well. GetStats
    /// throws in both cases.
    /// </summary>
    public DTStageObjectData? GetObjectData(string? objDataKey) => m_stageObject.Get(objDataKey);

    /// <summary>An object's stats at a level; anything below 1 counts as 1.</summary>
    public LevelStats GetStats(string? objDataKey, int level)
    {
        DTStageObjectData data = m_stageObject.Require(objDataKey);
        // Require has already thrown for an unknown key, so a chain is made only for a row that
        // exists.
        if (!m_stats.TryGetValue(data, out RememberedChain<LevelStats>? chain))
            m_stats[data] = chain = new(new StatGrowth(this, data).Walk());
        // The chain counts from 0 and levels count from 1. Level 5 reads index 4, walking only the
        // steps not yet remembered, and levels 0 and -3 both read index 0.
        return chain[Math.Max(level, 1) - 1];
    }

    /// <inheritdoc cref="GameData_StageObjectUpgrade.GetNearestUpgradeData"/>
    public DTStageObjectGradeTargetLevel? GetNearestUpgradeData(string dataKey, int currentLevel, out int nearLevel) =>
        m_stageObjectUpgrade.GetNearestUpgradeData(dataKey, currentLevel, out nearLevel);

    /// <inheritdoc cref="GameData_StageObjectUpgrade.GetSortedUpgradeTargets"/>
    public List<int>? GetUpgradeSortedTargets(string dataKey) => m_stageObjectUpgrade.GetSortedUpgradeTargets(dataKey);

    /// <inheritdoc cref="GameData_StageObjectUpgrade.GetGradeDataList"/>
    public List<DTStageObjectGradeTargetLevel> GetGradeDataList(string dkGrade, int currLv, int plusLv) =>
        m_stageObjectUpgrade.GetGradeDataList(dkGrade, currLv, plusLv);

    /// <summary>The wait of the lock below a floor; zero when there is no lock.</summary>
    public TimeUnit GetDelayedFloorTime(string stageID, FloorNumber fn) => findStage(stageID) is { } stage
        ? m_stageDelayedFloor.GetDelayedFloorTime(
            stage.DKEY_delayedFloor, fn, TimeUnit.Sec(stage.DelayedFloorBaseSecond))
        : TimeUnit.Zero;

    /// <summary>The seconds that one gem buys off the wait of the lock below a floor.</summary>
    public int GetDelayedFloorCashPerTime(string stageID, FloorNumber fn) => findStage(stageID) is { } stage
        ? m_stageDelayedFloor.GetDelayedFloorCashPerTime(stage.DKEY_delayedFloor, fn)
        : 0;

    public DTManagerHiringSetting GetManagerHiringSetting(string stageID) =>
        m_stageInfo.Require(stageID).ManagerHiringSetting;

    /// <summary>
    /// The result tells whether the stage has a row, not whether it has music: dkBGM can be empty
    /// although the result is true.
    /// </summary>
    public bool TryGetDK_BGM(string stageID, out string dkBGM)
    {
        DTStageInfoData? stage = findStage(stageID);
        dkBGM = stage?.DKEY_sound_bgm ?? "";
        return stage is not null;
    }

    /// <summary>
    /// On false, resInfo holds only the default value and must not be used.
    /// </summary>
    public bool TryGetResInfo(string stageID, out StageResInfo resInfo)
    {
        DTAppearanceStageData? looks = findLooks(stageID);
        resInfo = looks is null ? default : StageResInfo.Create(looks);
        return looks is not null;
    }

    /// <summary>
    /// Null means that the stage has no row of looks. A row that leaves the key out gives an empty
    /// text instead, so a caller has to allow for both.
    /// </summary>
    public string? GetFloorCharVariationDataKey(string stageID) => findLooks(stageID)?.DKEY_appearance_Floor;

    public string? GetElevatorCharVariationDataKey(string stageID) => findLooks(stageID)?.DKEY_appearance_Elevator;

    public string? GetDepotCharVariationDataKey(string stageID) => findLooks(stageID)?.DKEY_appearance_Depot;

    /// <summary>
    /// A miss is logged by TryGetStageInfo, so callers that fall back to a default need not log it
    /// again.
    /// </summary>
    private DTStageInfoData? findStage(string stageID) =>
        m_stageInfo.TryGetStageInfo(stageID, out DTStageInfoData? stage) ? stage : null;

    /// <summary>
    /// Looks come from a table of their own, so a stage known to findStage may still give null
    /// here. TryGet adds no log entry for that.
    /// </summary>
    private DTAppearanceStageData? findLooks(string stageID) =>
        m_stageAppearance.TryGet(stageID, out DTAppearanceStageData? looks) ? looks : null;
}
