/*
 * Describes the film strips of popups: a save, a part of the screen, an interval and the action
 * that sets the movement off. Strip.Film starts photographing as soon as that action returns, so
 * each chain ends on the step whose effect is to be seen.
 */
using SkiaSharp;

namespace PellinoMagnar.Playtest;

/// <summary>How popups come and go, and what moves on them.</summary>
internal static class PopupStrips
{
    private static readonly SKRectI s_screen = new(0, 0, 1080, 1920);
    /// <summary>
    /// Only the size of the view sets the layout: halved it is 540 by 360, which gives three
    /// columns and four rows.
    /// </summary>
    private static readonly SKRectI s_haul = new(0, 260, 1080, 980);
    private static readonly SaveRecipe s_away = Saves.EarlyManaged with { Away = TimeSpan.FromHours(5) };

    public static IEnumerable<Strip> All =>
    [
        new("popup-open", Saves.Early, s_screen, 0.02, game => game.EnterStage().Tap("BtnBoost")),
        new("popup-close", Saves.Early, s_screen, 0.02, game =>
            game.EnterStage().Tap("BtnBoost").Wait(1).Tap("BtnClose")),
        new("popup-shop", Saves.Early, s_screen, 0.04, game => game.EnterStage().Tap("BtnShop")),
        new("popup-hired", Saves.Early, s_screen, 0.06, game =>
            game.EnterStage().OpenHiring(StageObjectType.FLOOR).Choose(0).Wait(1).Tap("BtnYes")),
        new("popup-count-up", s_away, s_haul, 0.08, game => game.WaitFor("TxtIncome")),
    ];
}
