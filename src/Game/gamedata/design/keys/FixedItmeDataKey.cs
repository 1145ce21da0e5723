using System.Globalization;

namespace PellinoMagnar.Design;

/// <summary>The keys of item_info that the code names: gems, and the coin of each chapter.</summary>
public static class FixedItmeDataKey
{
    public const string CASH = "1";
    public const string COIN_01 = "11";
    public const string COIN_02 = "13";

    public static bool IsCash(string? dkItem) => dkItem == CASH;

    public static bool IsProduct(string? dkShop, FixedShopProduct productCode) =>
        int.TryParse(dkShop, CultureInfo.InvariantCulture, out int code) && code == (int)productCode;
}
