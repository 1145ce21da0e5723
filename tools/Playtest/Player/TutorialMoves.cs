namespace PellinoMagnar.Playtest;

/// <summary>Plays as a newcomer does: taps where the pointer points, and the workers when coins are short.</summary>
public static class TutorialMoves
{
    private const double ReactionSeconds = 0.6;
    private const double EarningSeconds = 6;
    private const double LongestTutorialSeconds = 900;

    /// <summary>The pointer that the player sees, if any. There is never more than one.</summary>
    public static UISubTutorialArrow? Pointer(this Player game) =>
        game.All<UISubTutorialArrow>().SingleOrDefault(arrow => arrow.IsInSight);

    public static bool IsInTutorial(this Player game) => game.Has<TutorialGuide>();

    /// <summary>Plays until every control is released and no popup is left, or stops sooner.</summary>
    /// <param name="wakesWorkers">As <see cref="FollowPointer"/>.</param>
    /// <exception cref="PlaytestException">The pointer leads nowhere.</exception>
    public static Player FollowTutorial(this Player game, Func<bool>? until = null, bool wakesWorkers = true)
    {
        double deadline = game.Runtime.Clock.Time + LongestTutorialSeconds;
        while (!(until?.Invoke() ?? !game.IsInTutorial()))
        {
            if (game.Runtime.Clock.Time > deadline)
            {
                string? step = game.All<TutorialStep>().FirstOrDefault()?.Node.Name;
                throw new PlaytestException($"Stuck in {step}, with the pointer on '{game.Pointer()?.Target}'.");
            }

            game.FollowPointer(wakesWorkers);
        }

        return game;
    }

    /// <summary>One move: a tap on the middle of what the pointer is on, or a short wait for it to come.</summary>
    /// <param name="wakesWorkers">Whether the player, shown out of a purchase, also taps every worker of their own
    /// accord. Without it they go only where the pointer goes.</param>
    public static Player FollowPointer(this Player game, bool wakesWorkers = true)
    {
        if (game.Pointer()?.Target is not { } target)
            return game.Wait(ReactionSeconds);

        // Being shown out of a popup where coins are spent is the sign that they have run out.
        bool needsCoins = target.Link == "BtnClose"
            && target.GetInParents<UICommon>() is UIUpgradePopup or UIHireManagerPopup;
        game.TapAt(game.Runtime.Renderer.ScreenRectOf(target).Center).Wait(ReactionSeconds);
        return needsCoins && wakesWorkers ? game.WakeWorkers().FastForward(EarningSeconds) : game;
    }

    /// <summary>Taps every worker that a tap can reach, the elevator's operator included.</summary>
    public static Player WakeWorkers(this Player game)
    {
        foreach (StageCharView worker in game.Stage.StageView.Node.GetAllInChildren<StageCharView>())
        {
            Node button = worker.Node.Parent!.Get<Button>()?.Node ?? worker.Node;
            if (Aim.At(button) is { Obstacle: null } aim)
                game.TapAt(aim.Point);
        }

        return game;
    }
}
