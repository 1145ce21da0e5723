namespace PellinoMagnar.Design;

/// <summary>A weighted draw: a row of random_info.</summary>
public sealed class DTRandomInfoData
{
    public short PickCount { get; init; }
    public bool UniquePick { get; init; }
    public List<DTRandomInfoDataItem> Items { get; init; } = [];
}

/// <summary>One outcome of a draw: an item, a manager grade or a skill.</summary>
public sealed class DTRandomInfoDataItem
{
    public float Chance { get; init; }
    public string ItemType { get; init; } = "";
    public string DKEY_contentID { get; init; } = "";
    public BigInteger Count { get; init; }
    public BigInteger Count_min { get; init; }
    public BigInteger Count_max { get; init; }
}
