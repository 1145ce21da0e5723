/*
 * Asks one GameData_Stage 300 random questions about prices, stats and affordable levels, and
 * works each answer out again without any memory. What the stage remembers from one question
 * carries over to the next, so a wrong leftover shows as a difference. PlainFloorPrices multiplies
 * up the price of a floor; PlainRule starts from it, or from GetObjCost for other objects, and
 * walks the levels from 1.
 */
using System.Globalization;
using CsCheck;

namespace PellinoMagnar.Tests;

/// <summary>Holds the remembered answers against the rules worked out from level 1, on the shipped tables.</summary>
public class RememberedChainTests
{
    [Fact]
    public void Remembered_costs_and_stats_equal_the_plain_rule_in_any_order_of_asking()
    {
        using var tables = new TestTables();
        GameData_Stage stage = tables.Data.Stage;
        var milestones = GameData_StageObjectUpgrade.Load(GameData.LoadOption.DEV).StageObjectGrade;
        var floorPrices = new PlainFloorPrices();
        string[] stageIDs = [.. GameData_StageInfo.Load(GameData.LoadOption.DEV).StageInfo.Keys];

        // The bounds are inclusive: a stage with 3 floors gives pages 0 to 4, counted from the
        // elevator, where the address starts. Levels up to 800 may lie above an object's maximum
        // and must be answered too.
        Gen<(string stageID, int page, int level, int affordable, int change)> questions =
            from stageID in Gen.Int[0, stageIDs.Length - 1].Select(index => stageIDs[index])
            from page in Gen.Int[0, stage.GetMaxFloorCount(stageID) + 1]
            from level in Gen.Int[1, 800]
            from affordable in Gen.Int[0, 120]
            from change in Gen.Int[-1, 1]
            select (stageID, page, level, affordable, change);

        // One thread keeps the questions in sequence on the shared stage, whose memory is what is
        // being tested.
        questions.Sample(threads: 1, iter: 300, assert: question =>
        {
            (string stageID, int page, int level, int affordable, int change) = question;
            var address = StageObjectAddress.CreateForElevator(stageID);
            for (int turn = 0; turn < page; turn++)
                address.MovePage(1, stage.GetMaxFloorCount(stageID));

            string? key = stage.GetDataKey(address);
            DTStageObjectData design = stage.GetObjectData(key)!;
            FloorNumber floor = address.Floor;
            if (address.DepartmentIsFloor)
            {
                Assert.Equal(floorPrices.OfLock(stageID, floor), stage.GetDelayedFloorCost(stageID, floor));
                Assert.Equal(floorPrices.OfFloor(stageID, floor), stage.GetFloorCostBase(stageID, floor));
            }

            var plain = new PlainRule(
                design,
                milestones[design.DKEY_gradeData].ToDictionary(row => int.Parse(row.Key), row => row.Value),
                address.DepartmentIsFloor ? floorPrices.OfFloor(stageID, floor) : stage.GetObjCost(key));

            // Exactly the price of some levels, or a thousandth either side of it.
            BigNumber coins = (plain.Total(level + affordable) - plain.Total(level)).Add(change * 0.001m);

            stage.GetLevelUpCost(address, level, out BigNumber total);
            Assert.Equal(plain.Total(level), total);
            Assert.Equal(plain.Stats(level), stage.GetStats(key, level));
            Assert.Equal(
                plain.MaxLevel(level, coins, stage.GetMaxLevel(address)),
                stage.GetMaxLevelByCost(address, level, coins));
        });
    }

    /// <summary>A floor's price: the stage's base times every floor and lock up to it, worked out anew.</summary>
    private sealed class PlainFloorPrices
    {
        private readonly Dictionary<string, DTStageInfoData> m_stages =
            GameData_StageInfo.Load(GameData.LoadOption.DEV).StageInfo;

        private readonly Dictionary<string, DTStageObjectData> m_objects =
            GameData_StageObject.Load(GameData.LoadOption.DEV).StageObject;

        private readonly Dictionary<string, Dictionary<string, DTDelayedFloorData>> m_locks =
            GameData_StageDelayedFloor.Load(GameData.LoadOption.DEV).StageDelayedFloor;

        public BigNumber OfFloor(string stageID, FloorNumber fn) => walk(stageID, fn, withOwnFactor: true);

        public BigNumber OfLock(string stageID, FloorNumber fn) => walk(stageID, fn, withOwnFactor: false);

        /// <summary>
        /// The lock's factor goes in before the floor's own, and OfLock stops between the two. With
        /// a base of 100, a lock factor of 2 and a floor factor of 3 on the first floor, OfLock
        /// gives 200 and OfFloor 600.
        /// </summary>
        private BigNumber walk(string stageID, FloorNumber fn, bool withOwnFactor)
        {
            DTStageInfoData stage = m_stages[stageID];
            var price = BigNumber.Create(stage.FloorPurchasePriceBase);
            for (int floor = 0; floor <= fn.AsIndex(); floor++)
            {
                // Lock rows go by the displayed number, one above the index. A missing row or a
                // factor of 0 or less leaves the price alone.
                string displayNumber = (floor + 1).ToString(CultureInfo.InvariantCulture);
                if (m_locks.GetValueOrDefault(stage.DKEY_delayedFloor)?.GetValueOrDefault(displayNumber)
                    is { PriceMult: > 0 } floorLock)
                {
                    price = price.Multiply(floorLock.PriceMult);
                }

                if (floor == fn.AsIndex() && !withOwnFactor)
                    break;

                // A negative factor counts as 1. Halves round to the even neighbour, so 2.5 gives
                // 2 and 3.5 gives 4.
                float factor = m_objects[stage.DKEY_object_Floor[floor]].PurchasePriceMult;
                price = price.Multiply(factor < 0 ? 1 : Math.Round(factor, MidpointRounding.ToEven));
            }

            return price;
        }
    }

    private sealed record PlainRule(
        DTStageObjectData Design, Dictionary<int, DTStageObjectGradeTargetLevel> Milestones, BigNumber CostBase)
    {
        /// <summary>
        /// Reaching level n takes n - 1 steps, so level 1 costs nothing.
        /// </summary>
        public BigNumber Total(int level) => steps().Take(level - 1).Aggregate(BigNumber.Zero, (a, b) => a + b);

        /// <summary>
        /// Buys step by step, then falls back to the last milestone passed: with milestones at 3
        /// and 5 and coins enough for level 4, the answer from 1 is 3. From 3 it is 4, since a
        /// milestone at the current level does not count. The limit is tested before the coins, so
        /// a level at or above it returns the limit.
        /// </summary>
        public int MaxLevel(int current, BigNumber coins, int limit)
        {
            int level = current, snap = current;
            foreach (BigNumber step in steps().Skip(current - 1))
            {
                if (level >= limit)
                    return limit;
                if (Milestones.ContainsKey(level))
                    snap = level;
                if (coins < step)
                    break;
                coins -= step;
                level++;
            }

            return snap != current ? snap : level;
        }

        public LevelStats Stats(int level)
        {
            DTUpgradeDataObject first = Design.UpgradeData;
            BigNumber capacity = BigNumber.Create(first.Capacity), action = BigNumber.Create(first.ActionSpeed);
            // Decimal keeps the repeated additions from drifting as float would; the sum is
            // narrowed once, at the end.
            decimal move = (decimal)first.MoveSpeed, moveAdd = (decimal)first.MoveSpeedAdd;
            short unit = first.Unit;
            for (int reached = 2; reached <= level; reached++)
            {
                capacity = capacity.Multiply(first.CapacityMult);
                action = action.Multiply(first.ActionSpeedMult);
                // The level of a milestone still gets the old addition; a replacement works from
                // the next level on. Negative milestone values mean no change, while a replacement
                // of 0 counts and stops the growth.
                move += moveAdd;
                if (!Milestones.TryGetValue(reached, out DTStageObjectGradeTargetLevel? milestone))
                    continue;

                DTUpgradeDataGrade bonus = milestone.UpgradeData;
                unit += Math.Max(bonus.UnitAdd, (short)0);
                capacity = capacity.Multiply(bonus.CapacityMult < 0 ? 1 : bonus.CapacityMult);
                action = action.Multiply(bonus.ActionSpeedMult < 0 ? 1 : bonus.ActionSpeedMult);
                move += (decimal)Math.Max(bonus.MoveSpeedAdd, 0);
                moveAdd = milestone.ReplaceMoveSpeedAdd < 0 ? moveAdd : (decimal)milestone.ReplaceMoveSpeedAdd;
            }

            return new LevelStats(unit, capacity, (float)move, action);
        }

        /// <summary>
        /// The sequence has no end, so the caller must stop it. A milestone at 3 already sets the
        /// factor for going from 3 to 4, and it holds until another replaces it; a negative one
        /// changes nothing.
        /// </summary>
        private IEnumerable<BigNumber> steps()
        {
            (BigNumber cost, float factor) = (CostBase, Design.UpgradePriceMult);
            for (int level = 1; ; level++)
            {
                if (Milestones.GetValueOrDefault(level) is { ReplaceUpgradePriceMult: >= 0 } milestone)
                    factor = milestone.ReplaceUpgradePriceMult;
                yield return cost = cost.Multiply(factor);
            }
        }
    }
}
