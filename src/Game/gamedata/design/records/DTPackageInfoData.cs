namespace PellinoMagnar.Design;

/// <summary>Items that are granted together: a row of package_info.</summary>
public sealed class DTPackageInfoData
{
    public List<DTPackageInfoDataItem> Items { get; init; } = [];
}

/// <summary>One item of a package, with its count.</summary>
public sealed class DTPackageInfoDataItem
{
    public string ItemType { get; init; } = "";
    public string DKEY_contentID { get; init; } = "";
    public BigInteger Count { get; init; }
    public BigInteger Count_min { get; init; }
    public BigInteger Count_max { get; init; }
}
