/*
 * Maps between the game's shop keys and the store's product identifiers, in both directions, from
 * one fixed table. VornIAP uses the forward lookup for prices and purchases, the reverse one to
 * find what a reported purchase should grant, and the table of kinds to connect the store.
 */
using System.Diagnostics.CodeAnalysis;

namespace PellinoMagnar.Services;

/// <summary>The catalogue: which store product stands behind which key of shop_info.</summary>
public static class ShopDefine
{
    /// <summary>
    /// Keys and store identifiers must both be unique. A repeated key fails while this table is
    /// built; a repeated identifier fails later, in GetProductDic.
    /// </summary>
    private static readonly OrderedDictionary<string, ShopProductInfo> s_catalogue = index(
        new("102000", "com.pellinomagnar.gem1", StoreProductKind.Consumable),
        new("102001", "com.pellinomagnar.gem2", StoreProductKind.Consumable),
        new("102002", "com.pellinomagnar.gem3", StoreProductKind.Consumable),
        new("102003", "com.pellinomagnar.gem4", StoreProductKind.Consumable),
        new("102004", "com.pellinomagnar.gem5", StoreProductKind.Consumable),
        new("102005", "com.pellinomagnar.gem6", StoreProductKind.Consumable),
        new("100004", "com.pellinomagnar.startpack", StoreProductKind.Consumable),
        new("100005", "com.pellinomagnar.gemoffer", StoreProductKind.Consumable),
        new("100000", "com.pellinomagnar.removeads", StoreProductKind.NonConsumable),
        new("100001", "com.pellinomagnar.x2revenue", StoreProductKind.NonConsumable),
        new("100002", "com.pellinomagnar.offline", StoreProductKind.NonConsumable));

    /// <summary>A new table of the kinds by store identifier.</summary>
    public static Dictionary<string, StoreProductKind> GetProductDic() =>
        s_catalogue.Values.ToDictionary(product => product.StoreProductID, product => product.StoreProductType);

    /// <summary>
    /// The key "102000" gives "com.pellinomagnar.gem1" and true; an unknown key gives null and
    /// false.
    /// </summary>
    public static bool TryGetStoreID(string dkShop, [NotNullWhen(true)] out string? storeID) =>
        (storeID = s_catalogue.GetValueOrDefault(dkShop)?.StoreProductID) is not null;

    /// <summary>
    /// Searches the values, as the table is keyed the other way. Null means an unknown product,
    /// whose purchase VornIAP leaves unconfirmed.
    /// </summary>
    public static string? GetShopDataKey(string storeID) =>
        s_catalogue.Values.FirstOrDefault(product => product.StoreProductID == storeID)?.ShopDataKey;

    /// <summary>
    /// Takes each key from the product itself, so key and entry cannot disagree.
    /// </summary>
    private static OrderedDictionary<string, ShopProductInfo> index(params ShopProductInfo[] products) =>
        new(products.Select(product => KeyValuePair.Create(product.ShopDataKey, product)));
}

/// <summary>An entry of <see cref="ShopDefine"/>.</summary>
public sealed record ShopProductInfo(string ShopDataKey, string StoreProductID, StoreProductKind StoreProductType);
