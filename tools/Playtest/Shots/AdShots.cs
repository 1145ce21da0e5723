/*
 * Pictures the boost that a video gives and the jackpot visitor, each at several moments. A shot
 * pairs a save with an action that enters the stage and then taps or waits until the wanted screen
 * is up.
 */
namespace PellinoMagnar.Playtest;

internal sealed class AdShots : IShotList
{
    /// <summary>
    /// The purchase is already in the save when the game starts, so the boost shot that uses it
    /// needs no WatchVideo step.
    /// </summary>
    private static readonly SaveRecipe s_withoutAds = Saves.Early with
    {
        Owns = [FixedShopProduct.ADREMOVE],
    };

    public IEnumerable<Shot> Shots =>
    [
        new("video", Saves.Early, game => askForBoost(game).Wait(1)),
        new("video-watched", Saves.Early, game => askForBoost(game).WaitFor("BtnCollect")),
        new("video-dummy", Saves.Early, showDummy),
        new("adboost-charged", Saves.Early, game => askForBoost(game).WatchVideo()),
        new("adboost", Saves.Early, game => askForBoost(game).WatchVideo().Tap("BtnOK")),
        new("adboost-no-ads", s_withoutAds, game => askForBoost(game).Tap("BtnOK").Tap("BtnAddBoost").Tap("BtnOK")),
        new("jackpot-visitor", Saves.EarlyManaged, game => game.EnterStage().WaitForJackpot()),
        new("jackpot", Saves.EarlyManaged, game => game.EnterStage().CatchJackpot()),
        new("jackpot-late", Saves.Late, game => game.EnterStage().CatchJackpot()),
        new("jackpot-won", Saves.EarlyManaged, game => game.EnterStage().CatchJackpot().Tap("BtnAd").WatchVideo()),
    ];

    private static Player askForBoost(Player game) => game.EnterStage().Tap("BtnBoostOff");

    private static void showDummy(Player game)
    {
        // The dummy ad is created directly, not through the boost button, so the stage has to be
        // entered first.
        game.EnterStage();
        UIDummyAd.Create(ableToGetReward: true);
    }
}
