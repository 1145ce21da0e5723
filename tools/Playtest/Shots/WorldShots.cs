/*
 * Lists the pictures of the world map, the collect screen and the prestige screen. Each shot pairs
 * a save with the steps that bring a player to its screen; the shots command runs those steps,
 * waits for the screen to settle and photographs it. The helpers return the player they were
 * given, so that a call can go on from them.
 */
namespace PellinoMagnar.Playtest;

internal sealed class WorldShots : IShotList
{
    /// <summary>Both islands, with trees of every size.</summary>
    private static readonly SaveRecipe s_traveller = Saves.EarlyManaged with
    {
        StageID = "Chapter02_stage02_level1",
        Coins = BigNumber.Create(BigInteger.Pow(10, 21)),
        Edit = playData =>
        {
            playData.Inven.Coin.AddByItemID("11", BigNumber.Create(BigInteger.Pow(10, 33)));
            // One call is one level, so a stage is repeated for its height: 101 and 201 rise three
            // times, 102 twice and 103 once.
            foreach (string dkStage in (string[])["101", "101", "101", "102", "102", "103", "201", "201", "201"])
                playData.World.PrestigeLevelUp(dkStage);
        },
    };

    public IEnumerable<Shot> Shots =>
    [
        new("world-early", Saves.Early, game => game.EnterStage().OpenMap()),
        new("world-strait", Saves.Early, game => scrollTo(game.EnterStage().OpenMap(), new(-700, 400))),
        new("world-locked", Saves.Late, game => focus(game.EnterStage().OpenMap(), "200")),
        new("world-orchard", s_traveller, game => focus(game.EnterStage().OpenMap(), "100")),
        new("world-grove", s_traveller, game => game.EnterStage().OpenMap()),
        new("world-move", Saves.Late, game => game.EnterStage().OpenMap().TapTree("101")),
        new("collect", Saves.Late, game => openFullCollect(game)),
        new("collect-grove", s_traveller, game => game.EnterStage().OpenCollect()),
        new("collect-result", Saves.Late, game => openFullCollect(game).Tap("UICollect/BtnCollect")),
        new("prestige", Saves.Late, game => game.EnterStage().OpenPrestige()),
        new("prestige-grove", s_traveller, game => game.EnterStage().OpenPrestige()),
        new("prestige-stage", s_traveller, game => game.EnterStage().OpenPrestige().Tap("202/BtnMastery")),
    ];

    /// <summary>
    /// The clock jumps while the stage is running and before the screen opens, so the screen is
    /// opened with the five hours already past.
    /// </summary>
    private static Player openFullCollect(Player game) =>
        game.EnterStage().JumpClock(TimeSpan.FromHours(5)).OpenCollect();

    /// <summary>
    /// The map must be open, since UIWorld is looked up here. Callers pass OpenMap's result, which
    /// C# evaluates before this body runs.
    /// </summary>
    private static Player focus(Player game, string dkChapter)
    {
        game.Get<UIWorld>().FocusChapter(dkChapter);
        return game;
    }

    private static Player scrollTo(Player game, Vector2 position)
    {
        game.Find("UIWorld/Content").Position = position;
        return game;
    }
}
