/*
 * Builds the address of a floor, the elevator or the depot and asks it for the price at the given
 * level. The level is the only cache key, so an instance must stay with one object: another floor
 * at the same level would get the first one's price.
 */
namespace PellinoMagnar.Stage;

/// <summary>The price of one object's next level, worked out again only when its level has changed.</summary>
public sealed class ObjectCost
{
    /// <summary>
    /// Starts at 0, so the first call with level 1 or higher does calculate.
    /// </summary>
    private int m_level;
    private BigNumber m_upgradeCost;

    public BigNumber UpgradeCost => m_upgradeCost;

    public void CalcForFloor(GameData gameData, string stageID, int floorIndex, int level) =>
        calc(gameData, StageObjectAddress.CreateForFloor(stageID, FloorNumber.Index(floorIndex)), level);

    public void CalcForElevator(GameData gameData, string stageID, int level) =>
        calc(gameData, StageObjectAddress.CreateForElevator(stageID), level);

    public void CalcForDepot(GameData gameData, string stageID, int level) =>
        calc(gameData, StageObjectAddress.CreateForDepot(stageID), level);

    private void calc(GameData gameData, StageObjectAddress address, int level)
    {
        if (level == m_level)
            return;

        m_level = level;
        m_upgradeCost = address.CalcPurchaseCost(gameData, address.StageID, level, 1);
    }
}
