namespace PellinoMagnar.Design;

/// <summary>Anything a player can own, buy or receive: a row of item_info.</summary>
public sealed class DTItemInfoData
{
    public string DKEY_string_itemName { get; init; } = "";
    public ItemType ItemType { get; init; }

    /// <summary>What the item stands for; its table depends on <see cref="ItemType"/>.</summary>
    public string DKEY_contentID { get; init; } = "";

    /// <summary>How long a boost lasts, or the seconds of income that an instant coin pack pays.</summary>
    public long DurationSecond { get; init; }

    public string IconImage { get; init; } = "";
}
