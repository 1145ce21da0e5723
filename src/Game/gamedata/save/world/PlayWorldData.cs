namespace PellinoMagnar.Save;

/// <summary>The saved progress on the world map.</summary>
public struct PlayWorldData
{
    public string CurrStageID;
    public string CurrWorldDataKey;

    /// <summary>The chapters and stages that are open, in the order of their opening.</summary>
    public List<PlayWorldObjData> OpenDataList;

    /// <summary>The entries that can be bought next. Derived anew after every load.</summary>
    public List<PlayWorldObjData> LockDataList;

    public static PlayWorldData CreateDefault(GameData clientData)
    {
        var world = new PlayWorldData
        {
            CurrStageID = clientData.DefaultSetting.GetDefault().StartSetting.DKEY_startStageID,
            CurrWorldDataKey = clientData.World.GetFirstDataKey(),
            OpenDataList = [],
            LockDataList = [],
        };
        world.OpenWorldObj(clientData.World.GetFirstChapterDataKey());
        world.OpenWorldObj(world.CurrWorldDataKey);
        return world;
    }

    public readonly int GetPrestigeLevel(string dkWorldStage) =>
        OpenDataList.Find(entry => entry.WorldDataKey == dkWorldStage).PrestigeLevel;

    public readonly void OpenWorldObj(string dkWorldStage) => OpenDataList.Add(new() { WorldDataKey = dkWorldStage });

    public readonly bool IsOpened(string dataKey) => OpenDataList.Exists(entry => entry.WorldDataKey == dataKey);
}

/// <summary>A chapter or stage of the world map, and the prestige level at which it stands.</summary>
public struct PlayWorldObjData
{
    public string WorldDataKey;
    public int PrestigeLevel;
}
