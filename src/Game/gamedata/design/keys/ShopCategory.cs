namespace PellinoMagnar.Design;

/// <summary>The sections of the shop, from top to bottom.</summary>
public enum ShopCategory
{
    MOST_POPUALR = 0,
    BOOST = 1,
    SUPER_CASH = 2,
    INSTANT_COIN = 3,
}
