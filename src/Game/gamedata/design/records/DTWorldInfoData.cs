namespace PellinoMagnar.Design;

/// <summary>A chapter or a stage of the world map: a row of world_info.</summary>
public sealed class DTWorldInfoData
{
    public string DKEY_string_worldmapName { get; init; } = "";
    public string DKEY_assignedChapter { get; init; } = "";

    /// <summary>"chapter" or "stage".</summary>
    public string ComponentType { get; init; } = "";

    /// <summary>One for each prestige level, from 0 up.</summary>
    public List<DTWorldInfoComponentDataItem> ComponentData { get; init; } = [];
}

/// <summary>One prestige level of a world entry.</summary>
public sealed class DTWorldInfoComponentDataItem
{
    public string DKEY_stage_info { get; init; } = "";
    public string RequiredWorldKey { get; init; } = "";
    public string CheckNextWorldKey { get; init; } = "";
    public string DKEY_item_requiredCurrency { get; init; } = "";

    /// <summary>The price of reaching this level, with a unit suffix such as 2.5aa.</summary>
    public string Price { get; init; } = "";

    public DTRewardData RewardData { get; init; } = new();
    public string DKEY_item_usedMaterial { get; init; } = "";
    public string DKEY_item_usedCurrency { get; init; } = "";
    public float IncomeMult { get; init; }
}
