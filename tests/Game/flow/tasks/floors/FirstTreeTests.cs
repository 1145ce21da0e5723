namespace PellinoMagnar.Tests;

/// <summary>Plays as a newcomer would: by taps alone, with nothing given and no clock moved.</summary>
public sealed class FirstTreeTests
{
    /// <summary>About as long as the trips of one tap take.</summary>
    private const int RoundSeconds = 15;

    /// <summary>A price that so many seconds of income will pay is saved up for.</summary>
    private const int PatienceSeconds = 400;

    [Fact]
    public void A_new_player_reaches_the_sixth_floor_by_taps_alone()
    {
        using var game = Player.StartInStage();
        game.FollowTutorial();

        while (game.Floors < 6)
        {
            Assert.True(game.Runtime.Clock.Time < TimeSpan.FromHours(3).TotalSeconds, $"Stuck at floor {game.Floors}.");
            wakeEveryone(game);
            game.FastForward(RoundSeconds);
            spend(game);
        }

        int[] levels = [.. game.PlayData.Stage.GetFloorLevelList()];
        Assert.Equal(levels, game.Restart().EnterStage().PlayData.Stage.GetFloorLevelList());
        Assert.Equal(10, game.PlayData.Stage.LockFloor);
    }

    private static void wakeEveryone(Player game)
    {
        InGamePlayStageData stage = game.PlayData.Stage;
        foreach (StageObjectAddress place in new[] { stage.GetFloorAddr(stage.GetTopFloor()), stage.GetDepotAddr() })
        {
            // Waiting workers stand on one spot, so each must walk off before the next can be tapped.
            for (int worker = 0; worker < game.Stage.GetObject(place).Unit; worker++)
                game.TapWorker(place).FastForward(0.8);
        }

        game.TapWorker(stage.GetElevatorAddr());
    }

    private static void spend(Player game)
    {
        InGamePlayStageData stage = game.PlayData.Stage;
        game.LookAt(game.Floors);
        if (Array.Find(["Button_Expand", "Button_Prune", "Button_Done"], game.CanTap) is { } button)
        {
            // The third floor brings the rating request.
            if (game.Tap(button).Wait(1).Has<UIMsgBox>())
                game.Press(Key.Escape).Wait(1);
            return;
        }

        BigNumber goal = game.Stage.Building.CanExpand || stage.LockStep > 0
            ? game.Floor(game.Floors).CalcExpandCost()
            : game.ClientData.Stage.GetDelayedFloorCost(stage.GetID(), stage.GetLockFloor().GetNext());
        (StageObjectAddress place, BigNumber income) = slowestOf(game);
        if (goal > game.Coins + income.Multiply(PatienceSeconds))
            levelUp(game, place);
    }

    private static (StageObjectAddress Place, BigNumber Income) slowestOf(Player game)
    {
        InGamePlayStageData stage = game.PlayData.Stage;
        (StageObjectAddress Place, BigNumber Income)[] departments =
        [
            (stage.GetFloorAddr(stage.GetTopFloor()), game.Floor(game.Floors).CalcTotal()),
            (stage.GetElevatorAddr(), game.Stage.Elevator.CalcTotal(game.ClientData, checkManagerExist: false)),
            (stage.GetDepotAddr(), game.Stage.Depot.CalcTotal(game.ClientData, checkManagerExist: false)),
        ];
        return departments.MinBy(department => department.Income);
    }

    private static void levelUp(Player game, StageObjectAddress place)
    {
        game.LookAt(place.DepartmentIsFloor ? game.Floors : 1)
            .OpenUpgrade(place.Department, place.FloorIndex)
            .Tap("ToggleGroup/max");
        if (game.CanTap("BtnUpgrade"))
            game.Tap("BtnUpgrade");

        // A milestone puts its reward on top.
        while (game.Has<UIUpgradePopup>())
            game.Press(Key.Escape).Wait(0.5);
    }
}
