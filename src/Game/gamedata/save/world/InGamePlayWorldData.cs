using System.Runtime.InteropServices;

namespace PellinoMagnar.Save;

/// <summary>
/// Which chapters and stages are open, and at which prestige level. A world key names an entry of the map; each of
/// the entry's prestige levels is played under a stage id of its own.
/// </summary>
public sealed class InGamePlayWorldData : PlayDataTemplate<PlayWorldData>
{
    private readonly GameData m_clientData;

    private InGamePlayWorldData(GameData clientData) => m_clientData = clientData;

    public string CurrStageID => m_data.CurrStageID;

    private GameData_WorldInfo Design => m_clientData.World;

    private IEnumerable<string> OpenKeys => m_data.OpenDataList.Select(entry => entry.WorldDataKey);

    private IEnumerable<PlayWorldObjData> OpenStages =>
        m_data.OpenDataList.Where(entry => Design.IsStage(entry.WorldDataKey));

    public static InGamePlayWorldData LoadFromConverter(GameData clientData, InGamePlayDataFile dataConverter)
    {
        var world = new InGamePlayWorldData(clientData);
        if (!world.TryLoadFromConverter(dataConverter) || world.GetOpenedStageCount() == 0)
            world.m_data = PlayWorldData.CreateDefault(clientData);

        world.capPrestigeLevels();
        world.resumeOnValidStage();
        world.setupLockStageData();
        return world;
    }

    public override string GetFileName() => SaveEntry.World;

    public void SetCurrStageID(string stageID)
    {
        setCurrent(stageID);
        Save();
    }

    public PlayWorldStageState CheckStateOf(string worldDataKey)
    {
        if (worldDataKey == m_data.CurrWorldDataKey)
            return PlayWorldStageState.CURRENT;

        if (m_data.LockDataList.Exists(entry => entry.WorldDataKey == worldDataKey))
            return PlayWorldStageState.LOCK;

        var isReached = Design.TryGetRequireDataKey(worldDataKey, GetPrestigeLevel(worldDataKey), out var required)
            && IsOpened(required);
        return isReached || IsOpened(worldDataKey) ? PlayWorldStageState.OPEN : PlayWorldStageState.NULL;
    }

    public bool IsOpened(string dkWorld) => m_data.IsOpened(dkWorld);

    public int GetPrestigeLevel(string dkWorldStage) => m_data.GetPrestigeLevel(dkWorldStage);

    /// <summary>The stage id that the entry plays at its present prestige level.</summary>
    public string GetStageID(string dkWorldStage) => stageIDAt(dkWorldStage, GetPrestigeLevel(dkWorldStage));

    public BigNumber GetUnlockPrice(string dkWorldStage) => Design.GetCost(dkWorldStage, 0);

    public string GetRequiredCurrencyDataKey(string dkWorldStage, int prestigeLv) =>
        Design.GetRequiredCurrencyItemDataKey(dkWorldStage, prestigeLv);

    public Sprite? GetRequiredCurrencyIcon(string dkWorldStage, int prestigeLv) =>
        m_clientData.Item.Get(GetRequiredCurrencyDataKey(dkWorldStage, prestigeLv)) is { } item
            ? GameIcon.GetInGameSprite(item.IconImage)
            : null;

    public string GetStageTitleNameByDataKey(string dkWorldStage) => Design.GetStageTitleNameByDataKey(dkWorldStage);

    public void PurchaseStage(string stageID) => open(Design.GetDataKeyByStageID(stageID));

    public void PurchaseChapter(string dkWorldChapter) => open(dkWorldChapter);

    public void PrestigeLevelUp(string dkWorldStage) => m_data.OpenDataList.UpdateFirst(
        entry => entry.WorldDataKey == dkWorldStage,
        entry => entry with { PrestigeLevel = entry.PrestigeLevel + 1 });

    public List<string> GetOpenStageIDList() =>
        [.. OpenStages.Select(entry => stageIDAt(entry.WorldDataKey, entry.PrestigeLevel)).Distinct()];

    public int GetOpenedStageCount() => OpenStages.Count();

    public List<string> GetOpenChapterDataKeyList() =>
    [
        .. OpenKeys.Where(Design.WorldInfo.ContainsKey)
            .Select(key => Design.IsChapter(key) ? key : Design.GetChapterDataKeyByDataKey(key))
            .Distinct(),
    ];

    public List<string> GetOpenDataKeyList(string dkChapter) =>
        [.. OpenKeys.Where(key => Design.GetChapterDataKeyByDataKey(key) == dkChapter)];

    /// <summary>Every stage of the chapter, open or not.</summary>
    public List<string> GetAssignedStageDataKeyList(string dkChapter) =>
    [
        .. Design.WorldInfo.Keys.Where(Design.IsStage)
            .Where(key => Design.GetChapterDataKeyByDataKey(key) == dkChapter),
    ];

    private string stageIDAt(string dataKey, int prestigeLv) => Design.GetStageID(dataKey, Math.Max(prestigeLv, 0));

    private void setCurrent(string stageID)
    {
        m_data.CurrStageID = stageID;
        m_data.CurrWorldDataKey = Design.GetDataKeyByStageID(stageID);
    }

    private void open(string dataKey)
    {
        m_data.OpenWorldObj(dataKey);
        setupLockStageData();
    }

    // A level that the tables lack has no stage id, so the entry could be neither played nor saved.
    private void capPrestigeLevels()
    {
        foreach (ref PlayWorldObjData entry in CollectionsMarshal.AsSpan(m_data.OpenDataList))
        {
            if (Design.WorldInfo.Find(entry.WorldDataKey) is { ComponentData.Count: > 0 and var levels })
                entry.PrestigeLevel = Math.Clamp(entry.PrestigeLevel, 0, levels - 1);
        }
    }

    // Only an open stage at its present level is saved. A save made between a prestige and the move that follows it
    // still names the former level, and an edited one may name anything.
    private void resumeOnValidStage()
    {
        var key = Design.GetDataKeyByStageID(CurrStageID);
        setCurrent(GetStageID(Design.IsStage(key) && IsOpened(key) ? key : OpenStages.First().WorldDataKey));
    }

    private void setupLockStageData()
    {
        m_data.LockDataList.Clear();
        foreach (var key in OpenKeys.Distinct())
        {
            var next = Design.GetNextDataKeyOf(key);

            // An entry priced below zero is not for sale: it hands on to the one after it.
            if (isClosed(next) && GetUnlockPrice(next) < BigNumber.Zero)
                next = Design.GetNextDataKeyOf(next);

            if (isClosed(next))
                m_data.LockDataList.Add(new() { WorldDataKey = next });
        }

        bool isClosed(string dataKey) => dataKey.Length > 0 && !IsOpened(dataKey);
    }
}
