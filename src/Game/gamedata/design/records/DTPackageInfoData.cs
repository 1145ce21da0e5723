namespace PellinoMagnar.Design;

/// <summary>Items that are granted together: a row of package_info.</summary>
public sealed class DTPackageInfoData
{
    public List<DTPackageInfoDataItem> Items { get; set; } = [];
}

/// <summary>One item of a package, with its count.</summary>
public sealed class DTPackageInfoDataItem
{
    public string ItemType { get; set; } = "";
    public string DKEY_contentID { get; set; } = "";
    public BigInteger Count { get; set; }
    public BigInteger Count_min { get; set; }
    public BigInteger Count_max { get; set; }
}
