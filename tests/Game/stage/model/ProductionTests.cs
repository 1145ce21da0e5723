/*
 * Runs stages on the simulated clock and checks how goods travel from the floors through the
 * elevator to the depot and end up as coins. Most tests start a player from a save recipe, let
 * time pass and compare wallet, boxes or worker positions with what the stage's own objects
 * report. The last one needs no game and drives the elevator's movement record directly.
 */
using static PellinoMagnar.Stage.StageObjectType;

namespace PellinoMagnar.Tests;

public sealed class ProductionTests
{
    /// <summary>
    /// Starting without coins lets a test read the wallet as what the stage has earned.
    /// </summary>
    private static readonly SaveRecipe s_idle = Saves.Early with { Level = 1, Coins = BigNumber.Zero };

    [Theory]
    [InlineData(FLOOR, 1, 1, 60, 60)]
    [InlineData(FLOOR, 3, 110, 200, 200)]
    [InlineData(ELEVATOR, 1, 100, 1, 60)]
    [InlineData(ELEVATOR, 4, 100, 80, 200)]
    [InlineData(DEPOT, 1, 100, 60, 1)]
    [InlineData(DEPOT, 4, 200, 200, 110)]
    public void The_stage_earns_what_the_report_says_of_its_slowest_department(
        StageObjectType slowest, int floors, int topFloorLevel, int elevatorLevel, int depotLevel)
    {
        // Long enough for many rounds, so that a load more or less at either end weighs little.
        const int seconds = 480;
        using var game = Player.StartInStage(s_idle with
        {
            Floors = floors,
            Managed = true,
            Edit = play =>
            {
                play.Stage.SetFloorLevel(play.Stage.GetTopFloor(), topFloorLevel);
                play.Stage.SetObjLevel(play.Stage.GetElevatorAddr(), elevatorLevel);
                play.Stage.SetObjLevel(play.Stage.GetDepotAddr(), depotLevel);
            },
        });
        Dictionary<StageObjectType, BigNumber> report = new()
        {
            [FLOOR] = game.Stage.Building.CalcTotal(checkManagerExist: true),
            [ELEVATOR] = game.Stage.Elevator.CalcTotal(game.ClientData, checkManagerExist: true),
            [DEPOT] = game.Stage.Depot.CalcTotal(game.ClientData, checkManagerExist: true),
        };
        // Guards the row itself: if a change of the balance tables made another department the
        // slowest, the row would no longer test the case that it names.
        Assert.Equal(slowest, report.MinBy(department => department.Value).Key);

        // The first minute is not counted, because the goods must first pass through floor,
        // elevator and depot before income is steady. Measured from the start, the total would
        // fall short of the report.
        BigNumber before = game.FastForward(60).Coins;
        BigNumber earned = game.FastForward(seconds).Coins - before;

        // Coins arrive in whole loads, so the total depends on where in a round the window opens
        // and closes. The range allows 4 percent either way.
        Assert.InRange(BigNumber.CalcRatio(earned, report[slowest].Multiply(seconds)), 0.96f, 1.04f);
    }

    [Fact]
    public void One_tap_on_each_department_carries_every_picked_fruit_into_the_wallet()
    {
        using var game = Player.StartInStage(s_idle);
        InGamePlayStageData stage = game.PlayData.Stage;
        int tripsPerTap = game.ClientData.DefaultSetting.GetDefault().StageSetting.ManualTabWorkingCount;

        // The second tap finds the worker on its way, and earns no further trips.
        game.TapWorker(stage.GetFloorAddr(FloorNumber.First)).Wait(9).TapWorker(stage.GetFloorAddr(FloorNumber.First));
        game.FastForward(60);
        Assert.Equal(tripsPerTap, game.Floor(1).ProductReceiveCount);
        Assert.Equal(0, game.Floor(2).ProductReceiveCount);

        // A tap grants a set number of trips and each brings one full load, so a capacity of 10
        // and 3 trips would make 30.
        BigNumber picked = game.Floor(1).Capacity.Multiply(tripsPerTap);
        game.TapWorker(stage.GetElevatorAddr()).FastForward(60);
        // The fruit now waits in the elevator's out box. The wallet stays empty until the depot
        // has carried it off, which is why the taps must come in this order.
        Assert.Equal(picked, game.Stage.Elevator.GetOutBoxAmount());
        Assert.Equal(BigNumber.Zero, game.Coins);

        game.TapWorker(stage.GetDepotAddr()).FastForward(60);
        Assert.Equal(picked, game.Coins);
        Assert.Equal(BigNumber.Zero, game.Stage.Elevator.GetOutBoxAmount());
    }

    [Fact]
    public void Managed_pickers_leave_in_a_file()
    {
        using var game = Player.Start(Saves.EarlyManaged with { Level = 200 });
        game.WaitUntil(() => game.App.IsInStage);
        List<FloorWorkData> pickers = game.Floor(1).GetPlayData().WorkData;

        // Stops on the first frame in which the third picker has left, so the positions of the two
        // ahead show the gaps between departures.
        game.WaitUntil(() => pickers[2].PathPos01 > 0);

        // Each picker leaves when the one ahead is a quarter of the path along: 0.25 for the
        // second, 0.5 for the first. The extra 0.05 allows for the length of a frame.
        Assert.InRange(pickers[1].PathPos01, 0.25f, 0.3f);
        Assert.InRange(pickers[0].PathPos01, 0.5f, 0.55f);
    }

    [Fact]
    public void A_new_level_does_not_send_the_workers_back_to_the_start()
    {
        using var game = Player.StartInStage(Saves.EarlyManaged);
        StageDepot depot = game.Stage.Depot;
        game.WaitUntil(() => depot.GetPlayData().WorkData[0].PathPos01 > 0.5f);
        DepotWorkData before = depot.GetPlayData().WorkData[0];

        game.PlayData.Stage.SetObjLevel(game.PlayData.Stage.GetDepotAddr(), 200);
        depot.SetupFromPlayData();

        Assert.Equal(before, depot.GetPlayData().WorkData[0]);
        // The equality above would also hold if SetupFromPlayData did nothing. More than one
        // worker shows that the staff for level 200 is there.
        Assert.True(depot.GetPlayData().WorkData.Count > 1);
    }

    [Fact]
    public void A_skill_changes_only_the_object_where_its_manager_stands()
    {
        using var game = Player.StartInStage(Saves.EarlyManaged);
        InGamePlayStageData stage = game.PlayData.Stage;
        // Floor 1 comes last, so the first three rounds also show that a skill on floor 2 does not
        // spread to another floor.
        StageObjectAddress[] places =
        [
            stage.GetFloorAddr(FloorNumber.Display(2)), stage.GetElevatorAddr(), stage.GetDepotAddr(),
            stage.GetFloorAddr(FloorNumber.First),
        ];

        foreach ((int index, StageObjectAddress place) in places.Index())
        {
            game.Stage.GetObject(place).ActiveManagerSkill(game.PlayData.Inven.Manager.GetDeployed(place));
            game.Frames(2);

            // Skills pile up: after the first round only floor 2 is buffed, after the second floor
            // 2 and the elevator. Where keeps the order of places, so the result can be compared
            // with its first entries.
            Assert.Equal(places[..(index + 1)], places.Where(other => isBuffed(game.Stage.GetObject(other))));
        }

        // A skill may change any one of these stats, so each is compared with its plain value. A
        // price discount has no plain value here, so its mere presence counts.
        static bool isBuffed(StageGradeObject obj) => obj.CalcCapacityWithBuff() != obj.Capacity
            || obj.CalcWorkSpeedWithBuff(1) != obj.WorkSpeed
            || obj.GetMoveSpeedWithBuff() != obj.MoveSpeed
            || obj.TryGetUpgradePriceDiscountMult(out _);
    }

    /// <summary>
    /// Going up, the car halts at the highest floor it crosses: 2.7 + 0.5 = 3.2 stops at 3, and 0 +
    /// 2.5 passes 1 and stops at 2. Going down it reports no arrival, not even when 0.3 - 0.5 is
    /// cut off at 0.
    /// </summary>
    [Theory]
    [InlineData(2.7f, 0.5f, 3f, true)]
    [InlineData(0f, 2.5f, 2f, true)]
    [InlineData(4.5f, 3f, 5f, true)] // bounded at the top built floor
    [InlineData(3f, -0.25f, 2.75f, false)]
    [InlineData(0.3f, -0.5f, 0f, false)]
    public void The_elevator_stops_on_the_floor_that_it_reaches(float from, float by, float to, bool arrives)
    {
        var elevator = new StageElevatorData { TotalFloor = 5, FloorProgress = from };

        StageElevatorMoveResult result = elevator.Move(by);

        Assert.Equal((to, to, arrives), (elevator.FloorProgress, result.FloorProgress, result.ArriveAtFloor));
    }
}
