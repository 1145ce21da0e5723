/*
 * Pictures the stage at different points of progress, then the scenery of each stage in both
 * chapters. Saves set floors, lock step and boosts, while climb moves the view to the floor of
 * interest. The shot stage-new has no save, so it starts as a new player does.
 */
namespace PellinoMagnar.Playtest;

/// <summary>The tree itself: at each point of the game, at each step of the lock, and in every place.</summary>
internal sealed class StageShots : IShotList
{
    private const int Chapters = 2;
    private const int StagesPerChapter = 4;

    /// <summary>
    /// Five floors fill the first block, so the lock stands at floor 5, just reached. With four
    /// floors the recipe still rounds up to one block, (4 + 5 - 1) / 5 = 1, and the lock stands one
    /// floor ahead.
    /// </summary>
    private static readonly SaveRecipe s_atLock = Saves.EarlyManaged with { Floors = 5, Level = 30 };

    public IEnumerable<Shot> Shots =>
    [
        new("stage-new", new PlayerOptions(), game => game.EnterStage()),
        new("stage-early", Saves.Early, game => game.EnterStage().Wait(10)),
        new("stage-skills", Saves.EarlyManaged with { Edit = boostIncome }, startSkills),
        new("stage-late", Saves.Late, game => game.EnterStage().Wait(8)),
        new("stage-late-high", Saves.Late, game => climb(game, 18)),
        new("stage-late-top", Saves.Late, game => climb(game, 31)),
        new("stage-lock-ahead", s_atLock with { Floors = 4 }, game => climb(game, 4)),
        new("stage-lock-pay", s_atLock, game => climb(game, 5)),
        new("stage-lock-wait", s_atLock with { LockStep = 1 }, game => climb(game, 5)),
        new("stage-lock-done", s_atLock with { LockStep = 2 }, game => climb(game, 5)),
        new("stage-lock-open", s_atLock with { LockStep = 2 }, game => climb(game, 5).Tap("Button_Done"))
        {
            // Shorter than the default second, to picture the lock while it is still opening.
            SettleSeconds = 0.6,
        },
        .. from chapter in Enumerable.Range(1, Chapters)
           from stage in Enumerable.Range(1, StagesPerChapter)
           from shot in place(chapter, stage)
           select shot,
    ];

    /// <summary>One stage's scenery, from the ground and from halfway up.</summary>
    private static Shot[] place(int chapter, int stage)
    {
        // The level is appended later: chapter 1, stage 2 gives Chapter01_stage02_level0 for the
        // low shot and Chapter01_stage02_level3 for the high one.
        string name = $"stage-{chapter}-{stage}", stageID = $"Chapter{chapter:00}_stage{stage:00}_level";
        SaveRecipe save = Saves.EarlyManaged;
        return
        [
            new(name, save with { StageID = stageID + 0, Floors = 3 }, game => game.EnterStage().Wait(12.7)),
            new(name + "-high", save with { StageID = stageID + 3, Floors = 17 }, game => climb(game, 17)),
        ];
    }

    private static Player climb(Player game, int floor)
    {
        // The view jumps without scrolling, and the wait on the next line gives the scene time to
        // settle there.
        game.EnterStage().Get<InGameStageView>().ScrollToUp(floor, immediately: true);
        return game.Wait(3);
    }

    /// <summary>
    /// Takes the first open chapter, so at least one must be open, and converts 100 minutes to 6000
    /// seconds.
    /// </summary>
    private static void boostIncome(InGamePlayData playData) =>
        playData.Aura.AddAdBoost(playData.World.GetOpenChapterDataKeyList()[0], TimeUnit.Min(100).AsSec());

    /// <summary>One skill cooling down, two at work and the others ready.</summary>
    private static void startSkills(Player game)
    {
        InGameStageView stage = game.EnterStage().Get<InGameStageView>();
        // The depot's skill has to start before the clock jumps: the four minutes use up its
        // working time and leave it cooling down, while the two skills started afterwards are
        // still at work.
        game.Tap(stage.Depot.GetManagerSkillButtonRect()).Wait(1).JumpClock(TimeSpan.FromMinutes(4));
        game.Tap(stage.Elevator.GetManagerSkillButtonRect());
        // Floor 2 must exist, which the three floors of EarlyManaged ensure.
        game.Tap(stage.GetFloor(FloorNumber.Display(2))!.GetManagerSkillButtonRect()).Wait(3);
    }
}
