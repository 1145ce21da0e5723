/*
 * Loads the shop_info rows and looks an offer up by key, giving null when none is found.
 */
namespace PellinoMagnar.Design;

/// <summary>The offers of the shop.</summary>
public sealed class GameData_Shop : DTShopInfo
{
    public static GameData_Shop Load(GameData.LoadOption loadOp) =>
        new() { ShopInfo = GameData.Deserialize<DTShopInfoData>("shop_info", loadOp) };

    public DTShopInfoData? Get(string? dataKey) => ShopInfo.Find(dataKey);
}
