/*
 * Loads the design tables and checks rules that tuning must not break: the first purchases, the
 * order of the map, where locks stand, limits on workers and elevator speed, and how long prices
 * take to earn. StageIDs supplies the stages at each star level for the checks on locks, limits
 * and prices. For prices, incomeWith estimates what a stage earns; it uses status to raise each
 * place as far as a budget goes and takes the weakest link of the chain.
 */
namespace PellinoMagnar.Tests;

/// <summary>What must stay true of the shipped tables however they are tuned.</summary>
public sealed class BalanceTests : IDisposable
{
    private readonly Player m_game = Player.StartEmpty();
    private readonly GameData m_data = GameData.Load(GameData.LoadOption.DEV);

    private GameData_Stage Stage => m_data.Stage;
    private GameData_WorldInfo World => m_data.World;
    private DTDefaultSettingData Settings => m_data.DefaultSetting.GetDefault();

    /// <summary>
    /// Each stage gives four IDs, for 0 to 3 stars; map entries that are not stages are left out.
    /// </summary>
    private IEnumerable<string> StageIDs => World.WorldInfo.Keys.Where(World.IsStage)
        .SelectMany(key => Enumerable.Range(0, 4).Select(stars => World.GetStageID(key, stars)));

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void The_start_coins_buy_the_first_floor_and_its_first_load_pays_for_level_3()
    {
        string stageID = Settings.StartSetting.DKEY_startStageID;
        string floor = Stage.GetFloorDataKey(stageID, FloorNumber.First);
        Stage.GetFloorLevelUpCost(stageID, FloorNumber.First, 3, out BigNumber level3);

        // The price has to match exactly: with fewer coins the game could not begin, with more
        // some would be left over.
        Assert.Equal(Stage.GetObjCost(floor), BigNumber.Create(Settings.StartSetting.StartCoin));
        Assert.True(level3 <= Stage.GetStats(floor, 1).Capacity);
    }

    [Fact]
    public void Each_entry_of_the_map_leads_to_the_next()
    {
        string[] keys = [.. World.WorldInfo.Keys];

        // For keys A, B, C the successors must be B, C and an empty string, so the order of the
        // table is the order of the map.
        Assert.Equal([.. keys[1..], ""], keys.Select(World.GetNextDataKeyOf));
    }

    [Fact]
    public void A_lock_stands_above_every_fifth_floor()
    {
        // Indexes start at 0, so index 5 is the sixth floor, the one above the fifth. Comparing
        // both lists catches a missing lock as well as one in the wrong place.
        Assert.All(StageIDs, id => Assert.Equal(
            floorsOf(id).Where(floor => floor.AsIndex() > 0 && floor.AsIndex() % 5 == 0),
            floorsOf(id).Where(floor => Stage.GetDelayedFloorCashPerTime(id, floor) > 0)));
    }

    [Fact]
    public void At_the_highest_level_the_workers_fit_and_the_elevator_skips_no_floor()
    {
        // The strongest moveSpeed effect. Max throws on an empty sequence, so the test also fails
        // if no effect targets that parameter.
        float bestSkill = m_data.AuraEffect.AuraEffect.Values.Where(effect => effect.TargetParameter == "moveSpeed")
            .Max(effect => effect.EffectMultiplier / effect.EffectDevider);

        Assert.All(StageIDs, id =>
        {
            LevelStats elevator = Stage.GetStats(Stage.GetElevatorDataKey(id), Stage.GetElevatorMaxLevel(id));
            Assert.Equal(1, elevator.Unit);
            float topSpeed = elevator.MoveSpeed * bestSkill;
            // Even with the best skill, one clock step must carry the elevator less than the
            // height of a floor, or it could pass a floor between two steps.
            Assert.True(topSpeed * Clock.StepSeconds < m_data.DefaultSetting.ElevatorDistancePerFloor);
            Assert.InRange(Stage.GetStats(Stage.GetDepotDataKey(id), Stage.GetDepotMaxLevel(id)).Unit, 1, 5);
            Assert.All(floorsOf(id), floor => Assert.InRange(
                Stage.GetStats(Stage.GetFloorDataKey(id, floor), Stage.GetFloorMaxLevel(id, floor)).Unit, 1, 5));
        });
    }

    [Fact]
    public void Every_last_floor_star_and_next_stage_costs_less_than_two_weeks_of_income()
    {
        Assert.All(StageIDs, id =>
        {
            string key = World.GetDataKeyByStageID(id);
            int stars = World.GetPrestigeLevelByStageID(id);
            // What a player saves for next: the last floor, the next star and, only at one star,
            // the next stage. Prices of zero are skipped below.
            BigNumber[] goals =
            [
                Stage.GetFloorCostBase(id, floorsOf(id).Last()),
                World.GetCost(key, stars + 1),
                stars == 1 ? World.GetCost(World.GetNextDataKeyOf(key), 0) : BigNumber.Zero,
            ];

            foreach (BigNumber price in goals.Where(price => !price.IsZero))
            {
                // Assumes a tenth of the price was spent on each place: for a price of 1,000,000
                // that is up to 100,000 each. Price over income gives seconds, and 86400 seconds
                // make a day.
                BigNumber days = price / incomeWith(id, price.Multiply(0.1)) / BigNumber.Create(86400);
                Assert.True(days < BigNumber.Create(14), $"{price.GetTextDisplay()} takes {days} days");
            }
        });
    }

    private IEnumerable<FloorNumber> floorsOf(string stageID) =>
        Enumerable.Range(0, Stage.GetMaxFloorCount(stageID)).Select(FloorNumber.Index);

    /// <summary>Coins a second of a stage on whose every place up to <paramref name="budget"/> was spent.</summary>
    private BigNumber incomeWith(string id, BigNumber budget)
    {
        // Floors whose base cost exceeds the budget count as not yet bought and yield nothing.
        FloorNumber[] floors = [.. floorsOf(id).Where(floor => Stage.GetFloorCostBase(id, floor) <= budget)];
        BigNumber harvest = floors.Aggregate(BigNumber.Zero, (sum, floor) => sum +
            status(Stage.GetFloorDataKey(id, floor), lv => Stage.GetFloorMaxLevelByCost(id, floor, lv, budget))
                .CalcFloorTotal(Settings));
        BigNumber lifted = status(Stage.GetElevatorDataKey(id), lv => Stage.GetElevatorMaxLevelByCost(id, lv, budget))
            .CalcElevatorTotal(floors.Length, Settings);
        BigNumber delivered = status(Stage.GetDepotDataKey(id), lv => Stage.GetDepotMaxLevelByCost(id, lv, budget))
            .CalcDepotTotal(Settings);

        // Coins pass from the floors through the elevator to the depot, so the slowest part sets
        // the income: 50 harvested, 30 lifted and 40 delivered make 30 before the stage's
        // multiplier.
        return BigNumber.Min(harvest, BigNumber.Min(lifted, delivered)).Multiply(World.GetStageIncomeMult(id));
    }

    /// <summary>
    /// Raises one place from level 1 as far as reachFrom allows; the caller then reads the total
    /// for its kind of place from the result.
    /// </summary>
    private GameObjectStatus status(string? dataKey, Func<int, int> reachFrom)
    {
        var status = GameObjectStatus.New(m_data);
        // The first purchase stops at the last milestone in reach; the second goes on from there.
        status.CalcStatByLevel(dataKey, reachFrom(reachFrom(1)));
        return status;
    }
}
