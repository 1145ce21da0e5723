namespace PellinoMagnar.Design;

/// <summary>A weighted draw: a row of random_info.</summary>
public sealed class DTRandomInfoData
{
    public short PickCount { get; set; }
    public bool UniquePick { get; set; }
    public List<DTRandomInfoDataItem> Items { get; set; } = [];
}

/// <summary>One outcome of a draw: an item, a manager grade or a skill.</summary>
public sealed class DTRandomInfoDataItem
{
    public float Chance { get; set; }
    public string ItemType { get; set; } = "";
    public string DKEY_contentID { get; set; } = "";
    public BigInteger Count { get; set; }
    public BigInteger Count_min { get; set; }
    public BigInteger Count_max { get; set; }
}
