/*
 * Checks prices, lock times and milestones on one small stage, "tree", whose tables can be worked
 * out by hand. xUnit builds the class anew for each case, so a case loads its own tables, starts
 * with nothing remembered, and ends its run in Dispose. The expected amounts follow from the rows
 * in m_tables, so a change there shifts several tests.
 */
using static PellinoMagnar.Tests.Amounts;

namespace PellinoMagnar.Tests;

public sealed class StageEconomyTests : IDisposable
{
    private const string Tree = "tree";

    /// <summary>
    /// Milestones and locks stand out of order here, because the chains must follow the number and
    /// not the place in the file. Negative values mean "not set": milestone 5 keeps the factor from
    /// 3, and the lift falls back from purchasePriceFix to upgradePriceBase.
    /// </summary>
    private readonly TestTables m_tables = new(
        ("stage_info", """
            { "tree": { "maxLevel": 10, "floorPurchasePriceBase": 100, "DKEY_object_Floor": ["low", "middle", "top"],
                "DKEY_object_Elevator": "lift", "DKEY_object_Depot": "depot",
                "delayedFloorBaseSecond": 600, "DKEY_delayedFloor": "locks" } }
            """),
        ("stage_objectdata", """
            { "low": { "purchasePriceMult": -1, "purchasePriceFix": 500, "upgradePriceMult": 1.1,
                "DKEY_gradeData": "a" },
              "middle": { "purchasePriceMult": 2.5, "replaceMaxLevel": 4 },
              "top": { "purchasePriceMult": 3.5 },
              "lift": { "purchasePriceFix": -1, "upgradePriceBase": 100, "upgradePriceMult": 1.1,
                "DKEY_gradeData": "a" },
              "depot": { "purchasePriceFix": 8, "upgradePriceBase": 1, "upgradePriceMult": 1, "DKEY_gradeData": "b" } }
            """),
        ("stage_gradedata", """
            { "a": { "5": { "replaceUpgradePriceMult": -1 }, "3": { "replaceUpgradePriceMult": 1.5 } },
              "b": { "2": { "replaceUpgradePriceMult": 2 } },
              "typo": { "ten": {}, "20": {} } }
            """),
        ("stage_delayedfloor", """
            { "locks": { "15": { "delayedTimeMult": 1.1 }, "10": { "delayedTimeMult": 1.25 },
                "2": { "priceMult": 1.5, "delayedTimeMult": 1.5, "costMeasure": 30 } } }
            """));

    private GameData_Stage Stage => m_tables.Data.Stage;

    public void Dispose() => m_tables.Dispose();

    /// <summary>
    /// The base of 100 stays 100 for "low", whose factor is negative, becomes 150 by the lock of
    /// floor 2, 300 by "middle" (2.5 rounds to 2) and 1200 by "top" (3.5 rounds to 4).
    /// </summary>
    [Fact]
    public void A_floor_costs_the_factors_of_every_floor_and_lock_up_to_it()
    {
        Assert.Equal(Amount(1200), Stage.GetFloorCostBase(Tree, FloorNumber.Display(3)));
        Assert.Equal(Amount(300), Stage.GetFloorCostBase(Tree, FloorNumber.Display(2)));
        Assert.Equal(Amount(150), Stage.GetDelayedFloorCost(Tree, FloorNumber.Display(2)));
        Assert.Equal(Amount(100), Stage.GetFloorCostBase(Tree, FloorNumber.First));
    }

    /// <summary>
    /// 600 seconds times 1.5 is 900, times 1.25 is 1125, times 1.1 is 1237.5, cut to 1237. Floor 3
    /// has no lock and so no wait.
    /// </summary>
    [Theory]
    [InlineData(2, 900, 30)]
    [InlineData(3, 0, 0)]
    [InlineData(10, 1125, 0)]
    [InlineData(15, 1237, 0)]
    public void A_lock_waits_for_the_factors_of_every_lock_up_to_it(int floor, int seconds, int secondsPerGem)
    {
        Assert.Equal(seconds, Stage.GetDelayedFloorTime(Tree, FloorNumber.Display(floor)).AsSec());
        Assert.Equal(secondsPerGem, Stage.GetDelayedFloorCashPerTime(Tree, FloorNumber.Display(floor)));
    }

    /// <summary>
    /// The step grows by 1.1 from 100 to 110 and 121; milestone 3 then makes it 181.5, 272.25 and
    /// 408.375. The total leaves out level 1: 110 + 121 = 231.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 0)]
    [InlineData(3, 121, 231)]
    [InlineData(4, 181.5, 412.5)]
    [InlineData(6, 408.375, 1093.125)]
    public void A_milestone_sets_the_price_factor_of_all_later_levels(int levelTo, double step, double total) =>
        Assert.Equal((Amount(step), Amount(total)), (Stage.GetElevatorLevelUpCost(Tree, levelTo, out var sum), sum));

    /// <summary>
    /// The base is the fixed price of 8, not upgradePriceBase: 8 at level 2, then doubled to 16 and
    /// 32.
    /// </summary>
    [Fact]
    public void The_last_milestone_sets_its_price_factor_too() =>
        Assert.Equal(Amount(32), Stage.GetDepotLevelUpCost(Tree, 4, out _));

    /// <summary>
    /// Level 1 alone costs the fixed 500. Upgrades start from the chain price of 100, so three
    /// levels from 2 cost 121 + 181.5 + 272.25 = 574.75.
    /// </summary>
    [Fact]
    public void A_floor_levels_up_from_its_place_in_the_chain_and_not_from_its_fixed_price()
    {
        var floor = StageObjectAddress.CreateForFloor(Tree, FloorNumber.First);
        var next = new ObjectCost();

        next.CalcForFloor(m_tables.Data, Tree, floorIndex: 0, level: 2);

        Assert.Equal(Amount(121), next.UpgradeCost);
        Assert.Equal(Amount(574.75), floor.CalcPurchaseCost(m_tables.Data, Tree, currLv: 2, plusLv: 3));
        Assert.Equal(Amount(500), Stage.GetFloorLevelUpCost(Tree, FloorNumber.First, 1, out _));
    }

    /// <summary>
    /// From level 1, 500 coins cover the 412.5 for level 4, but the answer drops back to milestone
    /// 3. From 3, 300 coins cover the 181.5 and level 4 stands, as no later milestone was reached.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(1, 109.999, 1)]
    [InlineData(1, 110, 2)]
    [InlineData(1, 500, 3)]
    [InlineData(3, 300, 4)]
    [InlineData(1, 1e9, 10)]
    [InlineData(12, 0, 10)]
    public void Buying_the_most_stops_at_the_last_milestone_in_reach(int level, double coins, int reached) =>
        Assert.Equal(reached, Stage.GetElevatorMaxLevelByCost(Tree, level, Amount(coins)));

    [Fact]
    public void An_object_may_have_a_maximum_level_of_its_own()
    {
        Assert.Equal(4, Stage.GetFloorMaxLevel(Tree, FloorNumber.Display(2)));
        Assert.Equal(10, Stage.GetFloorMaxLevel(Tree, FloorNumber.Display(3)));
    }

    /// <summary>
    /// The milestones lie at 3 and 5. Three levels from 2 pass both; from 3, the one at 3 no longer
    /// counts. Past the last, the level is -1 and the data null.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 3, 2)]
    [InlineData(3, 2, 5, 1)]
    [InlineData(3, 0, 5, 0)]
    [InlineData(5, 9, -1, 0)]
    public void Milestones_count_from_above_the_current_level(int level, int bought, int next, int passed)
    {
        Assert.Equal(next > 0, Stage.GetNearestUpgradeData("a", level, out int nearLevel) is not null);
        Assert.Equal(next, nearLevel);
        Assert.Equal(passed, Stage.GetGradeDataList("a", level, bought).Count);
    }

    [Fact]
    public void Keys_that_lead_nowhere_are_logged()
    {
        Assert.Equal([20], Stage.GetUpgradeSortedTargets("typo"));
        Assert.Null(Stage.GetUpgradeSortedTargets("none"));
        Assert.Null(Stage.GetObjectData(""));
        Assert.Null(Stage.GetObjectData(Stage.GetFloorDataKey(Tree, FloorNumber.Index(40))));
        Assert.Equal(0, Stage.GetMaxFloorCount("bush"));

        Assert.Equal(
            [
                "Data key error : typo -> ten",
                "Fail to find grade data : none",
                "Get stage object data : <null data key : stageID[ tree ], floor index [ 40 ]",
                "todo : log error",
            ],
            m_tables.TakeErrors());
    }
}
