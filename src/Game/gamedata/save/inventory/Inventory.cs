namespace PellinoMagnar.Save;

/// <summary>Everything that the player owns.</summary>
public sealed class Inventory
{
    public required InventoryCoin Coin { get; set; }

    public required InventoryCash Cash { get; set; }

    public required InventoryBoost Boost { get; set; }

    public required InventoryManager Manager { get; set; }

    public required InventoryPermanent Permanent { get; set; }

    /// <summary>The five inventories in the order of their entries in the bundle.</summary>
    internal IPlayData[] Records => [Coin, Cash, Boost, Manager, Permanent];

    public static Inventory LoadFile(GameData clientData, InGamePlayDataFile dataConverter) => new()
    {
        Coin = InventoryCoin.LoadFromConverter(clientData, dataConverter),
        Cash = InventoryCash.LoadFromConverter(dataConverter),
        Boost = InventoryBoost.LoadFromConverter(clientData, dataConverter),
        Manager = InventoryManager.LoadFromConverter(dataConverter),
        Permanent = InventoryPermanent.LoadFromConverter(clientData, dataConverter),
    };

    /// <summary>Writes each inventory as a loose file. The game itself saves only the bundle.</summary>
    public void Save()
    {
        foreach (IPlayData record in Records)
            record.Save();
    }
}
