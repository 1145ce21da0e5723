/*
 * Shows the boost list empty, stocked and overfull, and the use of one item from it. The two Edit
 * methods fill the inventory and start auras just before the save is written, so the game loads
 * them as if they had been earned. Each shot then opens the list through the same button.
 */
namespace PellinoMagnar.Playtest;

internal sealed class BoostShots : IShotList
{
    private static readonly SaveRecipe s_stocked = Saves.EarlyManaged with { Edit = stock };

    public IEnumerable<Shot> Shots =>
    [
        new("boosts-empty", Saves.Early, game => open(game)),
        new("boosts", s_stocked, game => open(game)),
        new("boosts-late", Saves.Late with { Edit = hoard }, game => open(game)),
        new("boost-use", s_stocked, game => open(game).Tap("531/BtnUseItem").Tap("BtnPlus")),
        new("boost-used", s_stocked, game => open(game).Tap("531/BtnUseItem").Tap("BtnUse").Wait(1)),
    ];

    private static Player open(Player game) => game.EnterStage().Tap("BtnBoost");

    private static void hoard(InGamePlayData playData)
    {
        // Edit runs after the recipe's own stage has been built, last of all, so playData.Stage is
        // that stage even for Late, which builds others on the way.
        playData.Inven.Permanent.Purchase(FixedShopProduct.DOUBLE_INCOME.ToDataKey());
        // An ad boost is keyed by chapter, while the income boosters below are keyed by stage ID.
        playData.Aura.AddAdBoost(playData.Stage.GetChapterDataKey(), timeSec: 9700);
        foreach ((string aura, int mult) in ((string, int)[])[("560", 20), ("570", 50), ("580", 100)])
            playData.Aura.AddIncomeBooster(playData.Stage.GetID(), aura, duration: 500_000, mult);
        foreach (string item in (string[])["503", "571", "583"])
            playData.Inven.Boost.Add(item, 1250);
    }

    private static void stock(InGamePlayData playData)
    {
        (string Item, int Count)[] stacks =
            [("501", 12), ("531", 3), ("503", 1), ("512", 2), ("551", 1), ("571", 4), ("583", 1), ("542", 2)];
        // The stack 531 has to stay, because boost-use and boost-used tap 531/BtnUseItem.
        foreach ((string item, int count) in stacks)
            playData.Inven.Boost.Add(item, count);

        playData.Aura.AddIncomeBooster(playData.Stage.GetID(), "500", duration: 12_000, mult: 2);
        playData.Aura.AddIncomeBooster(playData.Stage.GetID(), "550", duration: 1500, mult: 10);
        playData.Aura.AddAdBoost(playData.Stage.GetChapterDataKey(), timeSec: 9700);
    }
}
