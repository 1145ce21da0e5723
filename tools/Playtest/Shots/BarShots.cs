/*
 * Arranges the top and bottom bars in states that would be slow to reach by play, and walks the
 * upgrade popup from department to department. Most shots go through inStage, which enters the
 * stage and lets the title pass before the arranging action runs.
 */
namespace PellinoMagnar.Playtest;

/// <summary>The two bars in each of their states, and the upgrade popup of every department.</summary>
internal sealed class BarShots : IShotList
{
    /// <summary>
    /// The shot bars-title skips this wait and settles for just half a second, since the title is
    /// what it shows.
    /// </summary>
    private const double TitleSeconds = 3;

    public IEnumerable<Shot> Shots =>
    [
        new("bars-title", Saves.EarlyManaged.Options, game => game.EnterStage()) { SettleSeconds = 0.5 },
        inStage("bars-report", Saves.EarlyManaged with { Edit = ownDoubleIncome }, game =>
        {
            var boost = AdBoostInfoPresenter.Create(game.ClientData, game.PlayData);
            // The time is in seconds, so 9667 reads as 2:41:07. Setup comes after this call and
            // before UpdateBoost, so that the bar is given a presenter set up with the boost in
            // place.
            game.PlayData.Aura.AddAdBoost(game.PlayData.Stage.GetChapterDataKey(), 9667);
            boost.Setup();
            game.Stage.StageUI_Bottom.SetButtonEnableAll(true);
            game.Stage.StageUI_Bottom.UpdateBoost(boost);
            game.Stage.StageUI_Bottom.UpdateNewBoostSign(true);
            game.Stage.StageUI_Top.SetExistNewMail(true);
            game.Tap(nameof(UISubBottleneckReport));
        }),
        inStage("bars-hidden", Saves.EarlyManaged, game => game.Tap("BtnToggleHUD")),
        inStage("upgrade-floor", Saves.Early with { Level = 18 }, game => upgrade(game).Tap("ToggleGroup/10")),
        inStage("upgrade-elevator", Saves.Early with { Level = 92 }, game => upgrade(game).Tap("BtnMoveToLeftObj")),
        inStage("upgrade-late", Saves.Late with { Level = 330 }, game => upgrade(game).Tap("ToggleGroup/max")),
        inStage("upgrade-depot-max", Saves.Late, game =>
            upgrade(game).Tap("BtnMoveToLeftObj").Wait(1).Tap("BtnMoveToLeftObj")),
    ];

    private static Shot inStage(string name, SaveRecipe save, Action<Player> arrange) =>
        new(name, save.Options, game => arrange(game.EnterStage().Wait(TitleSeconds)));

    /// <summary>
    /// The popup opens on a floor. One tap on BtnMoveToLeftObj leads to the elevator and a second
    /// to the depot.
    /// </summary>
    private static Player upgrade(Player game) => game.OpenUpgrade(StageObjectType.FLOOR);

    private static void ownDoubleIncome(InGamePlayData playData) =>
        playData.Inven.Permanent.Purchase(FixedShopProduct.DOUBLE_INCOME.ToDataKey());
}
