/*
 * Follows the elevator and the depot step by step through the trips that one tap grants. The first
 * test watches the car's height in the running game. The second builds its own depot on the
 * stage's elevator, steps it by hand and collects the coin events it emits.
 */
namespace PellinoMagnar.Tests;

public sealed class WorkCycleTests
{
    private static readonly SaveRecipe s_idle = Saves.Early with { Level = 1, Floors = 3, Coins = BigNumber.Zero };

    [Fact]
    public void Each_trip_that_a_tap_grants_rides_to_the_top_even_over_empty_baskets()
    {
        using var game = Player.StartInStage(s_idle);
        StageElevator elevator = game.Stage.Elevator;
        int tripsPerTap = game.ClientData.DefaultSetting.GetDefault().StageSetting.ManualTabWorkingCount;

        game.TapWorker(game.PlayData.Stage.GetElevatorAddr());
        var peaks = new List<float>();
        float peak = 0;
        // Covers 60 seconds of game time, one clock step at a time, so that no turning point is
        // missed.
        for (int step = 0; step < 60 / Clock.StepSeconds; step++)
        {
            game.Frames();
            float height = elevator.GetPlayData().FloorProgress;
            // Being back at the ground closes a trip: its highest point is stored and the peak is
            // reset, so frames spent waiting there add nothing. Heights of 0, 2, 3, 1, 0, 0 give a
            // single 3.
            if (height <= 0 && peak > 0)
                peaks.Add(peak);
            peak = height <= 0 ? 0 : Math.Max(peak, height);
        }

        Assert.Equal(Enumerable.Repeat(3f, tripsPerTap), peaks);
        Assert.Equal((0f, BigNumber.Zero), (elevator.GetPlayData().FloorProgress, elevator.GetOutBoxAmount()));
    }

    // The depot is set up beside the stage's own, so that its events reach the test and not the wallet.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_depot_round_reports_once_and_together_they_report_what_left_the_elevator(bool fruitWaits)
    {
        using var game = Player.StartInStage(s_idle);
        int tripsPerTap = game.ClientData.DefaultSetting.GetDefault().StageSetting.ManualTabWorkingCount;
        InGamePlayStageData stage = game.PlayData.Stage;
        StageElevator elevator = game.Stage.Elevator;
        if (fruitWaits)
        {
            game.TapWorker(stage.GetFloorAddr(FloorNumber.First)).FastForward(60);
            game.TapWorker(stage.GetElevatorAddr()).FastForward(60);
        }

        BigNumber waiting = elevator.GetOutBoxAmount();
        // Makes sure that the two rows really differ: fruit in the out box in one, none in the
        // other.
        Assert.Equal(fruitWaits, !waiting.IsZero);
        var record = StageDepotData.Create(game.ClientData, stage.GetID(), stage.DepotLevel);
        StageDepot depot = StageDepot.Create(game.ClientData, game.PlayData, record, elevator, null);
        depot.SendInput_Click(0);

        var reports = new List<BigNumber>();
        for (int step = 0; step < 30 / Clock.StepSeconds; step++)
        {
            // Only this depot is advanced. The game's own frames stand still, so nothing else
            // empties the out box meanwhile.
            depot.UpdateWorker(TimeUnit.Sec(Clock.StepSeconds));
            while (depot.TryPopViewEvent(out IGameEvent? e))
            {
                if (e is CoinAddEvent coins)
                    reports.Add(coins.Amount);
            }
        }

        // Holds without fruit too: an empty round still reports, with an amount of zero.
        Assert.Equal(tripsPerTap, reports.Count);
        // What is missing from the out box must equal the sum of the reports, so no load is lost
        // or counted twice.
        Assert.Equal(waiting - elevator.GetOutBoxAmount(), reports.Aggregate(BigNumber.Zero, (sum, n) => sum + n));
        Assert.Equal(0f, depot.GetPlayData().WorkData[0].PathPos01);
    }
}
