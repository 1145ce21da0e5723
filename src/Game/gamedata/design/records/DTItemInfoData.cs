namespace PellinoMagnar.Design;

/// <summary>Anything a player can own, buy or receive: a row of item_info.</summary>
public sealed class DTItemInfoData
{
    public string DKEY_string_itemName { get; set; } = "";
    public ItemType ItemType { get; set; }

    /// <summary>What the item stands for; its table depends on <see cref="ItemType"/>.</summary>
    public string DKEY_contentID { get; set; } = "";

    /// <summary>How long a boost lasts, or the seconds of income that an instant coin pack pays.</summary>
    public long DurationSecond { get; set; }

    public string IconImage { get; set; } = "";
}
