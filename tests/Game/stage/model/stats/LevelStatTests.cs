/*
 * Checks how a worker's stats grow with its level and how throughput and skill bonuses follow from
 * them. Small JSON tables stand in for the game's design data, so the expected numbers can be
 * worked out by hand. CalcStatByLevel must run first, since the totals are calculated from the
 * stats it leaves in the status.
 */
using static PellinoMagnar.Tests.Amounts;

namespace PellinoMagnar.Tests;

public class LevelStatTests
{
    private const string Objects = """
        { "worker": { "DKEY_gradeData": "set", "upgradeData": { "unit": 2, "capacity": 10, "capacityMult": 1.5,
            "moveSpeed": 1, "moveSpeedAdd": 0.1, "actionSpeed": 5, "actionSpeedMult": -1 } } }
        """;

    /// <summary>
    /// Level 3 is listed before level 2, so the result must not depend on the order in the table. A
    /// -1 leaves the stat as it is, while a replaceMoveSpeedAdd of 0 ends the growth of the speed.
    /// </summary>
    private const string Milestones = """
        { "set": {
          "3": { "upgradeData": { "unitAdd": -1, "capacityMult": -1, "moveSpeedAdd": -1, "actionSpeedMult": 3 },
                 "replaceMoveSpeedAdd": 0 },
          "2": { "upgradeData": { "unitAdd": 1, "capacityMult": 2, "moveSpeedAdd": 0.5, "actionSpeedMult": 1 },
                 "replaceMoveSpeedAdd": -1 } } }
        """;

    /// <summary>
    /// Level 2 gives 10 * 1.5 * 2 = 30 and level 3 gives 30 * 1.5 = 45; four more levels make 45 *
    /// 1.5^4 = 227.8. Speed goes 1 + 0.1 + 0.5 = 1.6, then 1.7, and stays there.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 10, 1, 5)]
    [InlineData(1, 2, 10, 1, 5)]
    [InlineData(2, 3, 30, 1.6f, 5)]
    [InlineData(3, 3, 45, 1.7f, 15)]
    [InlineData(7, 3, 227.812, 1.7f, 15)]
    public void Milestones_add_to_the_growth_of_each_level(int level, int unit, double load, float move, int action)
    {
        using var tables = new TestTables(("stage_objectdata", Objects), ("stage_gradedata", Milestones));
        var status = GameObjectStatus.New(tables.Data);

        status.CalcStatByLevel("worker", level);

        Assert.Equal(
            (unit, Amount(load), move, Amount(action)),
            (status.Unit, status.Capacity, status.MoveSpeed, status.ActionSpeed));
    }

    [Fact]
    public void Throughput_is_the_load_over_the_time_of_a_round_trip()
    {
        using var tables = new TestTables(("stage_objectdata", Objects), ("stage_gradedata", Milestones));
        var setting = new DTDefaultSettingData
        {
            StageSetting = new() { FloorDistanceDefault = 3, DepotDistanceDefault = 3, ElevatorDistanceDefault = 2 },
        };
        var status = GameObjectStatus.New(tables.Data);

        status.CalcStatByLevel("worker", 1);
        // Two workers carry 10 each. Work takes 10 / 5 = 2 s and the walk there and back 6 / 1 = 6
        // s, so 20 / 8 = 2.5.
        Assert.Equal(Amount(2.5), status.CalcFloorTotal(setting));
        Assert.Equal(Amount(2), status.CalcDepotTotal(setting));
        Assert.Equal(Amount(1.25), status.CalcElevatorTotal(3, setting));

        // 135 over 3 s of work and a walk of 6 / 1.7 s, which counts as 3.529 s.
        status.CalcStatByLevel("worker", 3);
        Assert.Equal(Amount(20.676), status.CalcFloorTotal(setting));
    }

    [Fact]
    public void A_skill_changes_its_own_stat_until_it_ends()
    {
        using var tables = new TestTables();
        var bonus = new BonusStat();
        var discount = new ManagerBuffEvent
        {
            IsOn = true,
            TargetParam = TargetParameter.upgradePrice,
            Mult = 1,
            Div = 4,
        };

        bonus.SetBuffEvent(discount);
        // The second buff has another target, so it must leave the discount of 1 / 4 in place. It
        // turns a capacity of 10 into 10 * 6 / 4 = 15, and the speeds stay at 10.
        bonus.SetBuffEvent(discount with { TargetParam = TargetParameter.capacity, Mult = 6 });
        Assert.Equal((true, 0.25f), (bonus.TryCalcUpgradePriceDiscount(out float mult), mult));
        Assert.Equal(
            (Amount(15), Amount(10), 10f),
            (bonus.CalcCapacity(Amount(10)), bonus.CalcActionSpeed(Amount(10)), bonus.CalcMoveSpeed(10)));

        bonus.SetBuffEvent(discount with { IsOn = false });
        Assert.False(bonus.TryCalcUpgradePriceDiscount(out _));
    }
}
