/*
 * Answers questions about the world map from the world_info rows, by world key and prestige level
 * or by stage ID. Load reads the rows and then builds two reverse maps, which turn a stage ID back
 * into its world key and level. Queries by stage ID go through those maps first and then use the
 * same lookups as the others. An unknown key or level does not throw but yields a fallback:
 * INVALID_DATAKEY, an empty string, null, zero or a factor of 1.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace PellinoMagnar.Design;

/// <summary>
/// The chapters and stages of the world map. A world key names an entry; each of the entry's prestige levels is played
/// under a stage ID of its own.
/// </summary>
public sealed class GameData_WorldInfo : DTWorldInfo
{
    public const string INVALID_DATAKEY = GameData.INVALID_DATAKEY;

    /// <summary>
    /// Both maps are filled together by setupMetaData and hold the same stage IDs; rows added to
    /// WorldInfo later would be missing from them.
    /// </summary>
    private readonly Dictionary<string, string> m_meta_StageID_DataKey = [];
    private readonly Dictionary<string, int> m_meta_StageID_PrestigeLevel = [];

    public static GameData_WorldInfo Load(GameData.LoadOption loadOp)
    {
        // The rows must be in place before setupMetaData runs, since it walks them to fill the
        // maps.
        var table = new GameData_WorldInfo { WorldInfo = GameData.Deserialize<DTWorldInfoData>("world_info", loadOp) };
        table.setupMetaData();
        return table;
    }

    public string GetFirstChapterDataKey() => "100";

    public string GetFirstDataKey() => "101";

    public string GetDataKeyByStageID(string? stageID) => m_meta_StageID_DataKey.Find(stageID) ?? INVALID_DATAKEY;

    /// <summary>
    /// The null test is needed because a dictionary lookup throws on a null key. An unknown ID
    /// gives 0, which is also a real level, so use GetDataKeyByStageID to tell the two apart.
    /// </summary>
    public int GetPrestigeLevelByStageID(string? stageID) =>
        stageID is null ? 0 : m_meta_StageID_PrestigeLevel.GetValueOrDefault(stageID);

    public string GetChapterDataKey(string? stageID) => GetChapterDataKeyByDataKey(GetDataKeyByStageID(stageID));

    /// <summary>
    /// Falls back to an empty string, not to INVALID_DATAKEY as the stage ID lookups do.
    /// </summary>
    public string GetChapterDataKeyByDataKey(string? dkWorld) => WorldInfo.Find(dkWorld)?.DKEY_assignedChapter ?? "";

    public string GetStageTitleName(string? stageID) => m_meta_StageID_DataKey.Find(stageID) is { } dataKey
        ? GetStageTitleNameByDataKey(dataKey)
        : string.Format("Null title : {0}", stageID);

    public string GetStageTitleNameByDataKey(string? dataKey) =>
        StringTable.GetText(WorldInfo.Find(dataKey)?.DKEY_string_worldmapName);

    public string GetChapterNameByDataKey(string? dataKey) => GetStageTitleNameByDataKey(dataKey);

    /// <summary>
    /// A stage ID without an entry ends as a factor of 1, which leaves income unchanged.
    /// </summary>
    public float GetStageIncomeMult(string? stageID) =>
        GetPrestigeMult(GetDataKeyByStageID(stageID), GetPrestigeLevelByStageID(stageID));

    public bool IsChapter(string? dataKey) => WorldInfo.Find(dataKey)?.ComponentType == "chapter";

    public bool IsStage(string? dataKey) => WorldInfo.Find(dataKey)?.ComponentType == "stage";

    /// <summary>The first entry with a component that requires <paramref name="currDataKey"/>; empty if none.</summary>
    public string GetNextDataKeyOf(string? currDataKey) => WorldInfo
        .FirstOrDefault(entry => entry.Value.ComponentData.Exists(level => level.RequiredWorldKey == currDataKey))
        .Key ?? "";

    public string GetStageID(string? dataKey, int prestigeLv) =>
        findComponent(dataKey, prestigeLv)?.DKEY_stage_info ?? INVALID_DATAKEY;

    public float GetPrestigeMult(string? dataKey, int prestigeLv) =>
        findComponent(dataKey, prestigeLv)?.IncomeMult ?? 1;

    /// <summary>
    /// The invariant culture keeps the decimal point in every language: a factor of 2.5 gives
    /// x2.50.
    /// </summary>
    public string GetPrestigeMultText(string? dataKey, int prestigeLv) =>
        findComponent(dataKey, prestigeLv) is { } level
            ? string.Format(CultureInfo.InvariantCulture, "x{0:F2}", level.IncomeMult)
            : INVALID_DATAKEY;

    /// <summary>The price of opening the entry (level 0) or of reaching a prestige level; zero if unknown.</summary>
    public BigNumber GetCost(string? dataKey, int prestigeLv) =>
        BigNumber.TryParse(findComponent(dataKey, prestigeLv)?.Price, out BigNumber cost) ? cost : BigNumber.Zero;

    public DTRewardData? GetRewardData(string? dataKey, int prestigeLv) =>
        findComponent(dataKey, prestigeLv)?.RewardData;

    /// <summary>
    /// The result tells whether the level exists, not whether it requires anything: an existing
    /// level with no requirement returns true with an empty key.
    /// </summary>
    public bool TryGetRequireDataKey(string? dataKey, int prestigeLv, out string requireDataKey)
    {
        bool found = tryGetComponentData(dataKey, prestigeLv, out DTWorldInfoComponentDataItem? level);
        requireDataKey = level?.RequiredWorldKey ?? INVALID_DATAKEY;
        return found;
    }

    public string GetRequiredCurrencyItemDataKey(string? dataKey, int prestigeLv) =>
        findComponent(dataKey, prestigeLv)?.DKEY_item_requiredCurrency ?? INVALID_DATAKEY;

    public string GetUsedCurrencyItemDataKey(string? dataKey, int prestigeLv) =>
        findComponent(dataKey, prestigeLv)?.DKEY_item_usedCurrency ?? INVALID_DATAKEY;

    public string GetUsedMaterialItemDataKey(string? dataKey, int prestigeLv) =>
        findComponent(dataKey, prestigeLv)?.DKEY_item_usedMaterial ?? INVALID_DATAKEY;

    public bool tryGetComponentData(
        string? dataKey, int prestigeLv, [NotNullWhen(true)] out DTWorldInfoComponentDataItem? compData)
    {
        compData = findComponent(dataKey, prestigeLv);
        return compData is not null;
    }

    /// <summary>
    /// The level is the index into ComponentData. With three components, levels 0 to 2 are found,
    /// while 3 and -1 give null instead of throwing, and the fallbacks of the public lookups rest
    /// on that.
    /// </summary>
    private DTWorldInfoComponentDataItem? findComponent(string? dataKey, int prestigeLv) =>
        WorldInfo.Find(dataKey)?.ComponentData.ElementAtOrDefault(prestigeLv);

    /// <summary>
    /// Index() counts from 0, so a component's place in its list becomes its prestige level;
    /// reordering the list in the data changes the levels.
    /// </summary>
    private void setupMetaData()
    {
        foreach ((string dataKey, DTWorldInfoData entry) in WorldInfo)
        {
            foreach ((int prestigeLv, DTWorldInfoComponentDataItem level) in entry.ComponentData.Index())
            {
                // Assignment by indexer lets a repeated stage ID overwrite the earlier one where
                // Add would throw. Both maps are written in step, so the last entry wins in each
                // and they stay consistent.
                m_meta_StageID_DataKey[level.DKEY_stage_info] = dataKey;
                m_meta_StageID_PrestigeLevel[level.DKEY_stage_info] = prestigeLv;
            }
        }
    }
}
