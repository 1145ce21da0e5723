/*
 * Shows the offline income offer on entering the stage after an absence, and its result once the
 * reward is taken.
 */
namespace PellinoMagnar.Playtest;

internal sealed class OfflineIncomeShots : IShotList
{
    /// <summary>
    /// 317 minutes are 5 hours and 17 minutes. This field must stay above s_longAwayInGrove, which
    /// copies it, since static fields are initialized in textual order.
    /// </summary>
    private static readonly SaveRecipe s_away = Saves.EarlyManaged with { Away = TimeSpan.FromMinutes(317) };

    private static readonly SaveRecipe s_longAwayInGrove = s_away with
    {
        StageID = "Chapter02_stage01_level0",
        Away = TimeSpan.FromDays(2),
        Owns = [FixedShopProduct.DOUBLE_INCOME],
    };

    public IEnumerable<Shot> Shots =>
    [
        new("offline", s_away, game => game.EnterStage()),
        new("offline-full", s_longAwayInGrove, game => game.EnterStage()),
        new("offline-result", s_away, game => game.EnterStage().Tap("BtnCashReward").Tap("BtnYes").Wait(1)),
        new("offline-result-late", Saves.Late with { Away = s_away.Away },
            game => game.EnterStage().Tap("BtnCashReward").Tap("BtnYes").Wait(1)),
    ];
}
