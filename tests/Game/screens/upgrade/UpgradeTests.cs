/*
 * Covers the upgrade popup from price to purchase, paging and milestones, plus the pure
 * calculations behind its bars and tabs. Most tests start a stage, open a department, pick a step
 * by its tab and compare the wallet and level with a cost worked out by the helpers. That cost is
 * counted from the current level, so it must be taken before the purchase it is compared with.
 * Wallets belong to a chapter, and income for any other chapter must not count.
 */
namespace PellinoMagnar.Tests;

public sealed class UpgradeTests
{
    /// <summary>
    /// The early stage with the coins of the late save, so that price does not limit the purchase.
    /// </summary>
    private static readonly SaveRecipe s_rich = Saves.Early with { Coins = Saves.Late.Coins };

    [Theory]
    [InlineData(StageObjectType.FLOOR, "1", 1)]
    [InlineData(StageObjectType.ELEVATOR, "10", 10)]
    [InlineData(StageObjectType.DEPOT, "50", 50)]
    public void A_step_buys_its_levels_at_the_price_shown_and_they_last(
        StageObjectType department, string tab, int step)
    {
        using var game = Player.StartInStage(s_rich);
        StageObjectAddress address = addressOf(game, department);
        // Taken while the department is still at level 10; after the purchase the same call would
        // price the next levels.
        BigNumber cost = costOf(game, address, step);
        game.OpenUpgrade(department).Tap($"ToggleGroup/{tab}");
        Assert.EndsWith($" {cost.GetTextForBox()}", game.TextOf("TxtCost"));

        game.Tap("BtnUpgrade");

        Assert.Equal(s_rich.Coins - cost, game.PlayData.GetCoinAmount());
        Assert.Equal($"Lv. {10 + step}", game.TextOf("UIUpgradePopup/TxtLevel"));
        Assert.Contains($"{10 + step}", game.Stage.GetView(address).Node.GetAllInChildren<Text>().Select(t => t.Value));
        // Restarting and entering the stage again shows that the new level was saved and not just
        // displayed.
        Assert.Equal(10 + step, game.Restart().EnterStage().Stage.GetObject(address).Level);
    }

    [Fact]
    public void The_button_comes_alive_with_the_last_coin_of_its_own_chapter()
    {
        using var game = Player.StartInStage(Saves.Early with { Coins = BigNumber.Zero });
        StageObjectAddress depot = addressOf(game, StageObjectType.DEPOT);
        BigNumber cost = costOf(game, depot, 1);
        // With an empty wallet "max" still shows the price of a single level.
        game.OpenUpgrade(StageObjectType.DEPOT).Tap("ToggleGroup/max");
        Assert.EndsWith($" {cost.GetTextForBox()}", game.TextOf("TxtCost"));

        // Plenty of coins, but for another chapter. The upgrade is then sent to the popup
        // directly, past the disabled button, and must still buy nothing.
        game.PlayData.Income("Chapter02_stage01_level0", s_rich.Coins);
        game.Get<UIUpgradePopup>().SendInputUpgrade();
        Assert.False(game.CanTap("BtnUpgrade"));
        Assert.Equal(FixedColor.COLOR_INSUFFICIENTCOST, costColor(game));

        // Exactly the price and no more, so the limit itself has to count as affordable.
        game.PlayData.Income(depot.StageID, cost);
        Assert.Equal(Color.White, costColor(game));
        // The second tap finds an empty wallet: one level is bought, from 10 to 11, and the coins
        // end at zero rather than below it.
        game.DoubleTap("BtnUpgrade");

        Assert.Equal((11, BigNumber.Zero), (game.Stage.Depot.Level, game.PlayData.GetCoinAmount()));
    }

    /// <summary>
    /// The wallet holds the discounted price of 12 levels plus the given coins. One coin over buys
    /// all 12 and stays in the wallet; one coin short buys 11 and leaves the rest.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 1, 12)]
    [InlineData(0.6f, -1, 11)]
    public void Max_buys_all_that_the_wallet_pays_for_at_a_discount(float discount, int coinsOver, int levels)
    {
        using var game = Player.StartInStage(Saves.Early with { Coins = BigNumber.Zero, Level = 100 });
        StageObjectAddress depot = addressOf(game, StageObjectType.DEPOT);
        game.Stage.Depot.SetBuffEvent(priceSkill(discount));
        game.OpenUpgrade(StageObjectType.DEPOT).Tap("ToggleGroup/max");

        BigNumber coins = costOf(game, depot, 12).Multiply(discount) + BigNumber.Create(coinsOver);
        game.PlayData.Income(depot.StageID, coins);
        // Worked out before the tap, because costOf counts from the level of the moment, here 100.
        BigNumber cost = costOf(game, depot, levels).Multiply(discount);
        // Pure green marks a price that is both discounted and affordable; without a discount it
        // is white.
        Assert.Equal(new Color(0, 1, 0), costColor(game));
        game.Tap("BtnUpgrade");

        Assert.Equal((100 + levels, coins - cost), (game.Stage.Depot.Level, game.PlayData.GetCoinAmount()));
    }

    [Fact]
    public void The_price_goes_back_up_when_the_skill_ends()
    {
        using var game = Player.StartInStage(s_rich);
        game.Stage.Depot.SetBuffEvent(priceSkill(0.5f));
        game.OpenUpgrade(StageObjectType.DEPOT);

        // The same event with IsOn false ends the discount while the popup is open, so the popup
        // has to refresh its price without being reopened.
        game.Stage.Depot.SetBuffEvent(priceSkill(0.5f) with { IsOn = false });

        BigNumber fullPrice = costOf(game, addressOf(game, StageObjectType.DEPOT), 1);
        Assert.EndsWith($" {fullPrice.GetTextForBox()}", game.TextOf("TxtCost"));
        Assert.Equal(Color.White, costColor(game));
    }

    [Theory]
    [InlineData("50")]
    [InlineData("max")]
    public void Nothing_is_sold_beyond_the_highest_level(string tab)
    {
        // Everything is at the highest level except the depot, which the edit lowers by 3. Either
        // tab must then sell just those 3 levels.
        using var game = Player.StartInStage(s_rich with { Level = SaveRecipe.HighestLevel, Edit = lowerDepot });
        StageObjectAddress depot = addressOf(game, StageObjectType.DEPOT);
        int highest = game.Stage.Depot.Level + 3;
        game.OpenUpgrade(StageObjectType.DEPOT).Tap($"ToggleGroup/{tab}").Tap("BtnUpgrade");

        // Refills the wallet and asks once more past the button, so that a shortage of coins
        // cannot be what stops the sale.
        game.PlayData.Income(depot.StageID, s_rich.Coins);
        game.Get<UIUpgradePopup>().SendInputUpgrade();

        Assert.Equal(highest, game.Stage.Depot.Level);
        Assert.False(game.Find("BtnUpgrade").Require<Button>().Interactable);
        Assert.Equal(("MAX", Color.Gray), (game.TextOf("TxtCost"), costColor(game)));

        static void lowerDepot(InGamePlayData playData) =>
            playData.Stage.SetObjLevel(playData.Stage.GetDepotAddr(), playData.Stage.DepotLevel - 3);
    }

    [Fact]
    public void Milestones_passed_in_one_step_pay_their_rewards_together_and_bring_workers()
    {
        using var game = Player.StartInStage(s_rich with { Level = 9, Gems = 0 });
        StageFloor floor = game.Stage.Building.GetFloor(FloorNumber.First);
        string dkGrade = game.ClientData.Stage.GetObjectData(floor.DataKey)!.DKEY_gradeData;
        List<DTStageObjectGradeTargetLevel> passed = game.ClientData.Stage.GetGradeDataList(dkGrade, 9, 50);
        // Workers and gems are summed over the passed milestones before the upgrade, while the
        // floor still has its old unit count.
        int workers = floor.Unit + passed.Sum(grade => grade.UpgradeData.UnitAdd);
        long gems = passed.Sum(grade => grade.RewardData.Amount);
        string harvestBefore = game.TextOf("imgFloor/txtInfo");
        // Guards the test data: with a single milestone, paying together would prove nothing.
        Assert.True(passed.Count > 1);

        game.OpenUpgrade(StageObjectType.FLOOR).Tap("ToggleGroup/50").Tap("BtnUpgrade").Wait(1);

        Assert.Equal(gems, game.Gems);
        // All the rewards must share one result popup rather than open one for each milestone.
        Assert.Single(game.All<UIShop_Result>());
        Assert.Equal(workers, floor.GetPlayData().WorkData.Count);
        Assert.NotEqual(harvestBefore, game.TextOf("imgFloor/txtInfo"));

        // The rewards lie on top, so a swipe must not turn the page beneath them.
        game.Drag(new Vector2(-200, 0), new Vector2(400, 0)).Wait(1);
        Assert.Equal("Branch 1", game.TextOf("UIUpgradePopup/TxtTitle"));
    }

    [Fact]
    public void Paging_goes_round_the_stage_and_each_department_keeps_its_step()
    {
        using var game = Player.StartInStage(Saves.Early);
        game.OpenUpgrade(StageObjectType.FLOOR).Tap("ToggleGroup/10");
        var pages = new List<string>();

        // From Branch 1, four taps visit Branch 2, Branch 3, the depot and the elevator. The
        // branches share the step of 10 chosen on the first, while depot and elevator keep their
        // own step of 1.
        for (int i = 0; i < 4; i++)
            note(game.Tap("BtnMoveToRightObj"));
        Assert.Equal(game.TextOf("imgElevator/txtInfo") + "/S", game.TextOf("RectStat/Value"));
        Assert.Equal(4, game.All<UISubStat>().Count());
        // A drag to the left goes back one page, from the elevator to the depot.
        note(game.Drag(Vector2.Zero, new Vector2(-300, 0)));

        Assert.Equal(
            ["Branch 2 + Lv. 10", "Branch 3 + Lv. 10", "Depot + Lv. 1", "Elevator + Lv. 1", "Depot + Lv. 1"], pages);
        // Paging must reuse the open task instead of stacking one per page, so that a single
        // Escape ends it.
        Assert.Single(game.All<TaskOfUpgradeStageObject>());
        Assert.False(game.Press(Key.Escape).Wait(1).Has<TaskOfUpgradeStageObject>());

        void note(Player player) =>
            pages.Add($"{player.Wait(1).TextOf("UIUpgradePopup/TxtTitle")} {player.TextOf("TxtLevelToUpInfo")}");
    }

    [Fact]
    public void A_swipe_across_the_button_turns_the_page_and_buys_nothing()
    {
        using var game = Player.StartInStage(Saves.Early);

        // The drag starts on the button itself and must count as a swipe. Going right, it leads to
        // the next page.
        game.OpenUpgrade(StageObjectType.FLOOR).Drag("BtnUpgrade", new Vector2(230, 0)).Wait(1);

        Assert.Equal("Branch 2", game.TextOf("UIUpgradePopup/TxtTitle"));
        Assert.Equal(Saves.Early.Coins, game.PlayData.GetCoinAmount());
    }

    /// <summary>
    /// The bar spans the levels between two milestones. From 1 to 10 there are 9, so 3 more fill
    /// 3/9. At level 22, between 10 and 25, it stands at 12/15, and 6 more give 18/15: the ratio
    /// may pass 1. At 9999 no milestone is left and everything is empty.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 0, 3 / 9f, "Bonus at Lv. 10")]
    [InlineData(10, 3, 0, 3 / 15f, "Bonus at Lv. 25")]
    [InlineData(22, 6, 12 / 15f, 18 / 15f, "Bonus at Lv. 25")]
    [InlineData(9999, 1, 0, 0, "")]
    public void The_bars_run_from_the_last_milestone_to_the_next(
        int level, int plus, float now, float after, string target)
    {
        using var game = Player.StartEmpty();
        StringTable.SetLocale(StringLocale.US);
        var tables = GameData.Load(GameData.LoadOption.DEV);
        var data = UpgradePopupData.Create(level, plus);

        data.CalcNextGradeParam(tables, tables.Stage.GetFloorDataKey(Saves.Early.StageID, FloorNumber.First));

        Assert.Equal((now, after, target), (data.BarLevelCurrentRatio, data.BarLevelToUpRatio, data.GradeTargetLevel));
        Assert.Equal(target == "", data.RewardItemAmount == "");
    }

    /// <summary>
    /// The name is read as a number, so "010" and "+50" still match. Numbers without a tab of their
    /// own and other words fall back to PLUS_1, and so does "MAX", as only the lower-case form is
    /// known.
    /// </summary>
    [Theory]
    [InlineData("max", UpgradeToggleIndex.MAX)]
    [InlineData("10", UpgradeToggleIndex.PLUS_10)]
    [InlineData("010", UpgradeToggleIndex.PLUS_10)]
    [InlineData("+50", UpgradeToggleIndex.PLUS_50)]
    [InlineData("1", UpgradeToggleIndex.PLUS_1)]
    [InlineData("7", UpgradeToggleIndex.PLUS_1)]
    [InlineData("abc", UpgradeToggleIndex.PLUS_1)]
    [InlineData("MAX", UpgradeToggleIndex.PLUS_1)]
    public void A_tab_is_known_by_the_number_in_its_name(string name, UpgradeToggleIndex index) =>
        Assert.Equal(index, UpgradePopupData.GetIndexByName(name));

    /// <summary>
    /// The first floor is passed for elevator and depot too; it selects a branch only for FLOOR.
    /// </summary>
    private static StageObjectAddress addressOf(Player game, StageObjectType department) =>
        new(AddressData.New(game.PlayData.Stage.GetID(), department, FloorNumber.First));

    private static BigNumber costOf(Player game, StageObjectAddress address, int levels) =>
        address.CalcPurchaseCost(game.ClientData, address.StageID, game.Stage.GetObject(address).Level, levels);

    private static Color costColor(Player game) => game.Find("TxtCost").Require<Text>().Color;

    /// <summary>
    /// The discount is the share of the price that remains, so 0.8 means paying 80 percent.
    /// </summary>
    private static ManagerBuffEvent priceSkill(float discount) =>
        new() { IsOn = true, TargetParam = TargetParameter.upgradePrice, Mult = discount, Div = 1 };
}
