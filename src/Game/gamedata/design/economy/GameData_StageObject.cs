/*
 * Finds object designs by key and works out what objects and floors cost. Get suits callers that
 * can do without a row, while Require throws. Floor prices build on each other from the stage's
 * base price, so getFloorCost keeps one chain per stage in m_floorPrices and walkFloorPrices
 * extends it on demand.
 */
using System.Diagnostics.CodeAnalysis;

namespace PellinoMagnar.Design;

/// <summary>The designs of floors, elevators and depots, with their first prices.</summary>
public sealed class GameData_StageObject : DTStageObject
{
    private const string FileName = "stage_objectdata";

    /// <summary>
    /// The key is the stage ID alone. A chain keeps the tables passed in when it was made, so later
    /// calls must pass the same ones.
    /// </summary>
    private readonly Dictionary<string, RememberedChain<FloorPrice>> m_floorPrices = [];

    public static GameData_StageObject Load(GameData.LoadOption loadOp) =>
        new() { StageObject = GameData.Deserialize<DTStageObjectData>(FileName, loadOp) };

    public DTStageObjectData? Get(string? objDataKey) => tryGetObjectData(objDataKey, out var data) ? data : null;

    /// <summary>For the rules that have no answer without the object.</summary>
    public DTStageObjectData Require(string? objDataKey) =>
        StageObject.Find(objDataKey) ?? throw new DesignDataException(FileName, $"the row {objDataKey} is missing");

    public BigNumber GetObjCost(string? dkObj) => getObjectCost(dkObj);

    /// <summary>The whole factor by which a floor is dearer than the one below it.</summary>
    public long GetPurchaseFloorMult(GameData_StageInfo stages, string stageID, FloorNumber fn) =>
        Get(stages.GetFloorDataKey(stageID, fn)) is { PurchasePriceMult: >= 0 and var mult }
            ? (long)Math.Round(mult)
            : 1;

    /// <summary>
    /// A ReplaceMaxLevel of 0 or less means no override and gives defaultMaxLevel.
    /// </summary>
    internal int getObjectMaxLevel(string? dataKey, int defaultMaxLevel) =>
        Require(dataKey).ReplaceMaxLevel is > 0 and var maxLevel ? maxLevel : defaultMaxLevel;

    internal BigNumber getFloorCost(
        GameData_StageInfo stages, GameData_StageDelayedFloor locks, string stageID, FloorNumber fn,
        bool isGetDelayedFloor)
    {
        // Below the first floor there is nothing to multiply, so the base price is the answer for
        // lock and floor alike.
        if (fn.AsIndex() < 0)
            return BigNumber.Create(stages.Require(stageID).FloorPurchasePriceBase);

        // Require runs before the chain is stored, so an unknown stage throws and leaves no entry
        // behind.
        if (!m_floorPrices.TryGetValue(stageID, out RememberedChain<FloorPrice>? prices))
            m_floorPrices[stageID] = prices = new(walkFloorPrices(stages, locks, stageID, stages.Require(stageID)));
        return isGetDelayedFloor ? prices[fn.AsIndex()].OfLock : prices[fn.AsIndex()].OfFloor;
    }

    private IEnumerable<FloorPrice> walkFloorPrices(
        GameData_StageInfo stages, GameData_StageDelayedFloor locks, string stageID, DTStageInfoData stage)
    {
        var price = BigNumber.Create(stage.FloorPurchasePriceBase);
        for (FloorNumber fn = FloorNumber.First; ; fn = fn.GetNext())
        {
            // With a base of 100, a lock factor of 2 and a floor factor of 3, the lock costs 200
            // and the floor 600. If the next floor has no lock and a factor of 5, its pair is 600
            // and 3000.
            BigNumber ofLock = locks.GetDelayedFloorData(stage.DKEY_delayedFloor, fn) is { PriceMult: > 0 } floorLock
                ? price.Multiply(floorLock.PriceMult)
                : price;
            // The floor's price includes its lock's factor and carries over to the next floor. A
            // floor without a row counts as factor 1, so the walk goes on past the last floor at
            // an unchanged price.
            price = ofLock.Multiply((float)GetPurchaseFloorMult(stages, stageID, fn));
            yield return new FloorPrice(ofLock, price);
        }
    }

    private BigNumber getObjectCost(string? objDataKey)
    {
        DTStageObjectData data = Require(objDataKey);
        // A fixed price of 0 counts and makes the object free; only a negative one falls back to
        // UpgradePriceBase.
        return BigNumber.Create(data.PurchasePriceFix >= 0 ? data.PurchasePriceFix : data.UpgradePriceBase);
    }

    private bool tryGetObjectData(string? dataKey, [NotNullWhen(true)] out DTStageObjectData? data)
    {
        data = string.IsNullOrEmpty(dataKey) ? null : StageObject.Find(dataKey);
        if (data is null && !string.IsNullOrEmpty(dataKey))
            SystemLog.ErrorFormat("Get stage object data : {0}", dataKey);
        return data is not null;
    }

    private readonly record struct FloorPrice(BigNumber OfLock, BigNumber OfFloor);
}
