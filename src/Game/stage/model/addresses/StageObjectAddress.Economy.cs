namespace PellinoMagnar.Stage;

// What the upgrade popup asks about the object at this address. An address of no department answers zero.
public partial struct StageObjectAddress
{
    private readonly bool IsNull => Department == StageObjectType.NULL;

    public readonly int CalcMaxLevel(GameData clientData, string stageID) =>
        IsNull ? 0 : clientData.Stage.GetMaxLevel(inStage(stageID));

    /// <inheritdoc cref="GameData_Stage.GetMaxLevelByCost"/>
    public readonly int GetMaxLevelByCost(GameData clientData, string stageID, int level, BigNumber userCoin) =>
        IsNull ? 0 : clientData.Stage.GetMaxLevelByCost(inStage(stageID), level, userCoin);

    /// <summary>The price of <paramref name="plusLv"/> more levels, before any manager's discount.</summary>
    public readonly BigNumber CalcPurchaseCost(GameData clientData, string stageID, int currLv, int plusLv)
    {
        if (IsNull)
            return BigNumber.Zero;

        clientData.Stage.GetLevelUpCost(inStage(stageID), currLv, out BigNumber paid);
        clientData.Stage.GetLevelUpCost(inStage(stageID), currLv + plusLv, out BigNumber total);
        return total - paid;
    }

    private readonly StageObjectAddress inStage(string stageID) => new(AddressData.New(stageID, Department, Floor));
}
