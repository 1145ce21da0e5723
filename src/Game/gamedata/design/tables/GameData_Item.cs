/*
 * Loads the item_info rows and finds them by key or by kind. The kind queries go through
 * getListOfType, which scans the whole table.
 */
namespace PellinoMagnar.Design;

/// <summary>Every item of the game.</summary>
public sealed class GameData_Item : DTItemInfo
{
    public static GameData_Item Load(GameData.LoadOption loadOp) =>
        new() { ItemInfo = GameData.Deserialize<DTItemInfoData>("item_info", loadOp) };

    public DTItemInfoData? Get(string? dataKey) => ItemInfo.Find(dataKey);

    public Dictionary<string, DTItemInfoData> GetListOfBoosterType() => getListOfType(InGameItem.Type.BOOSTER);

    /// <summary>
    /// Matching is by number, so USEONCE (3) selects the rows whose ItemType is PACKAGE (3).
    /// </summary>
    public Dictionary<string, DTItemInfoData> GetListOfUseType() => getListOfType(InGameItem.Type.USEONCE);

    /// <summary>
    /// Builds a new dictionary on each call, so callers may change it, but the rows in it are the
    /// table's own.
    /// </summary>
    private Dictionary<string, DTItemInfoData> getListOfType(InGameItem.Type typeCode) =>
        ItemInfo.Where(item => (int)item.Value.ItemType == (int)typeCode).ToDictionary();
}
