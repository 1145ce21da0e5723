namespace PellinoMagnar.Design;

/// <summary>The offers that the code names. Each number is a key of shop_info.</summary>
public enum FixedShopProduct
{
    RAND_BOOST_1 = 103002,
    RAND_BOOST_2 = 103003,
    RAND_BOOST_3 = 103004,
    ADREMOVE = 100000,
    DOUBLE_INCOME = 100001,
    DOUBLE_OFFLINEINCOME = 100002,
    START_PACK = 100004,
    GEM_SAIL = 100005,
}

public static class FixedShopProductExtensions
{
    /// <summary>The product's key in shop_info.</summary>
    public static string ToDataKey(this FixedShopProduct product) => product.ToString("D");
}
