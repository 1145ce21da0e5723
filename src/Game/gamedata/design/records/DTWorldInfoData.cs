namespace PellinoMagnar.Design;

/// <summary>A chapter or a stage of the world map: a row of world_info.</summary>
public sealed class DTWorldInfoData
{
    public string DKEY_string_worldmapName { get; set; } = "";
    public string DKEY_assignedChapter { get; set; } = "";

    /// <summary>"chapter" or "stage".</summary>
    public string ComponentType { get; set; } = "";

    /// <summary>One for each prestige level, from 0 up.</summary>
    public List<DTWorldInfoComponentDataItem> ComponentData { get; set; } = [];
}

/// <summary>One prestige level of a world entry.</summary>
public sealed class DTWorldInfoComponentDataItem
{
    public string DKEY_stage_info { get; set; } = "";
    public string RequiredWorldKey { get; set; } = "";
    public string CheckNextWorldKey { get; set; } = "";
    public string DKEY_item_requiredCurrency { get; set; } = "";

    /// <summary>The price of reaching this level, with a unit suffix such as 2.5aa.</summary>
    public string Price { get; set; } = "";

    public DTRewardData RewardData { get; set; } = new();
    public string DKEY_item_usedMaterial { get; set; } = "";
    public string DKEY_item_usedCurrency { get; set; } = "";
    public float IncomeMult { get; set; }
}
