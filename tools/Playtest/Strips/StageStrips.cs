/*
 * Describes the film strips of the title and the stage. Each strip names a save, a view, an
 * interval and an action; Strip.Film runs the action and takes its first frame right after it.
 * Most actions go through settle, which enters the stage and waits, and then add the tap, the wait
 * or the clock jump that starts the movement.
 */
using SkiaSharp;

namespace PellinoMagnar.Playtest;

/// <summary>What moves on the title and in the tree.</summary>
internal static class StageStrips
{
    /// <summary>
    /// Waited out after entering the stage, before anything is tapped or filmed.
    /// </summary>
    private const double BannerSeconds = 5;

    private static readonly SKRectI s_screen = new(0, 0, 1080, 1920);
    private static readonly SKRectI s_firstFloor = new(0, 780, 1080, 1120);
    private static readonly SKRectI s_yard = new(0, 1240, 1080, 1640);
    /// <summary>
    /// Half as wide as the other views: at half size a frame takes 270 + 4 pixels, so six fit in a
    /// row of 1700 and twelve frames make two rows.
    /// </summary>
    private static readonly SKRectI s_shaft = new(0, 420, 540, 1640);
    private static readonly SKRectI s_aboveTop = new(0, 380, 1080, 940);
    private static readonly SaveRecipe s_lonePicker = Saves.Early with { Level = 1 };
    private static readonly SaveRecipe s_rich = Saves.EarlyManaged with { Coins = Saves.Late.Coins };
    private static readonly SaveRecipe s_atLock = s_rich with { Floors = 5 };

    public static IEnumerable<Strip> All =>
    [
        new("title-end", Saves.Early, s_screen, 0.14, game => game.WaitUntil(() => game.Has<InGameStageView>())),
        new("asleep", Saves.Early, s_firstFloor, 0.1, game => settle(game).Wait(6)),
        new("walk", s_lonePicker, s_firstFloor, 0.06, game => wakePicker(game)),
        new("pick", s_lonePicker, s_firstFloor, 0.4, game => wakePicker(game)),
        new("crowd", Saves.Late, s_firstFloor, 0.08, game => settle(game)),
        new("skill", Saves.EarlyManaged, s_firstFloor, 0.1, game =>
            settle(game).Tap(firstFloor(game).GetManagerSkillButtonRect())),
        new("elevator", Saves.EarlyManaged, s_shaft, 0.6, game => settle(game).Wait(6)),
        new("depot", Saves.EarlyManaged, s_yard, 0.5, game => settle(game).Wait(12)),
        new("convoy", Saves.Late, s_yard, 0.16, game => settle(game).Wait(20)),
        new("growth", s_rich, s_aboveTop, 0.08, game => climb(game, 3).Tap("Button_Expand")),
        new("lock-prune", s_atLock, s_aboveTop, 0.1, game => climb(game, 5).Tap("Button_Prune")),
        new("lock-done", s_atLock with { LockStep = 1 }, s_aboveTop, 0.1, game =>
            climb(game, 5).JumpClock(TimeSpan.FromDays(1))),
        new("lock-open", s_atLock with { LockStep = 2 }, s_aboveTop, 0.1, game => climb(game, 5).Tap("Button_Done")),
    ];

    private static Player settle(Player game) => game.EnterStage().Wait(BannerSeconds);

    private static StageFloorView firstFloor(Player game) => game.Get<InGameStageView>().GetFloor(FloorNumber.First)!;

    /// <summary>
    /// The receiver runs before the argument, so the stage is entered and settled by the time the
    /// worker's place is read. The strips "walk" and "pick" both begin here and differ in interval:
    /// their twelve frames span 11 × 0.06 = 0.66 and 11 × 0.4 = 4.4 seconds.
    /// </summary>
    private static Player wakePicker(Player game) => settle(game).Tap(firstFloor(game).GetFirstWorkerRect()!);

    /// <summary>
    /// Scrolls at once instead of gliding, then waits a second, so that a tap that follows meets a
    /// view at rest.
    /// </summary>
    private static Player climb(Player game, int floor)
    {
        settle(game).Get<InGameStageView>().ScrollToUp(floor, immediately: true);
        return game.Wait(1);
    }
}
