/*
 * Checks the rules of the player's coins, gems, boosts, permanent products and managers. The tests
 * act through Play and Play.Inven, then look at balances, at the change callbacks or at exported
 * records read back in. Refused actions matter as much as accepted ones: they must leave the
 * holdings as they were.
 */
namespace PellinoMagnar.Tests;

public sealed class InventoryTests : SaveFixture
{
    [Fact]
    public void Stage_income_is_multiplied_by_prestige_and_boosts_and_announced()
    {
        Play.World.PrestigeLevelUp("101");
        MoveTo(Play.World.GetStageID("101"));
        Play.Aura.AddIncomeBooster(Play.Stage.GetID(), "500", 60, 2);
        // The booster's 2 is multiplied by the prestige factor for level 1, so the move to the
        // raised stage has to come first.
        var expectedFactor = 2 * Design.World.GetPrestigeMult("101", 1);
        BigNumber before = Play.GetCoinAmount();
        var changes = new List<(string, BigNumber)>();
        Play.OnChangeCoin = (stageID, amount) => changes.Add((stageID, amount));

        BigNumber credited = Play.StageIncome(Coins(100), out var factor);

        Assert.Equal((Coins(100).Multiply(expectedFactor), expectedFactor), (credited, factor));
        // The callback receives the new balance, not the credited amount, and is called once.
        Assert.Equal([(Play.Stage.GetID(), before + credited)], changes);
    }

    [Fact]
    public void A_chapter_has_one_wallet_and_a_purchase_is_paid_from_it_in_full_or_not_at_all()
    {
        const string otherChapter = "Chapter02_stage01_level0";
        Play.Inven.Coin.Set("11", Coins(100));
        Play.Inven.Coin.AddByItemID("13", Coins(5));
        // 501 is a boost rather than a coin, so adding coins under that ID must have no effect.
        Play.Inven.Coin.AddByItemID("501", Coins(5));

        // The refused 6 must leave the 5 coins in place, or the payment of exactly 5 below would
        // fail. The second stage pays from wallet 11, which goes from 100 to 60.
        Assert.False(Play.TrySpendCoin(otherChapter, Coins(6)));
        Assert.False(Play.TrySpendCoin(Coins(-1)));
        Assert.True(Play.TrySpendCoin(otherChapter, Coins(5)));
        Assert.True(Play.TrySpendCoin(SecondStage, Coins(40)));

        Assert.Equal([Coins(60), Coins(0), Coins(0)], ((string[])["11", "13", "501"]).Select(Play.GetCoinAmount));
    }

    /// <summary>
    /// From 5 paid and 10 free gems, a price of 8 takes the 5 paid and 3 free ones, leaving 7 free.
    /// A price of 16 exceeds the total of 15 and takes nothing, and a negative price is refused.
    /// </summary>
    [Theory]
    [InlineData(3, true, 10, 2)]
    [InlineData(8, true, 7, 0)]
    [InlineData(15, true, 0, 0)]
    [InlineData(16, false, 10, 5)]
    [InlineData(-1, false, 10, 5)]
    public void Paid_gems_are_spent_before_free_ones(int price, bool isPaid, long free, long paid)
    {
        Play.Inven.Cash.AddFree(10);
        Play.Inven.Cash.AddPaid(5);
        long? announced = null;
        // Set after the gems are added, so the callback can report the purchase alone; it stays
        // null when the purchase is refused.
        Play.OnChangeCash = total => announced = total;

        Assert.Equal(isPaid, Play.TrySpendCash(price));

        // The total would hide which kind was spent, so the exported record is read for the
        // separate amounts.
        InventoryCashData saved = UserLocalFile<InventoryCashData>.ImportFromBase64(Play.Inven.Cash.Export());
        Assert.Equal((free, paid), (saved.freeAmount, saved.paidAmount));
        Assert.Equal(isPaid ? free + paid : null, announced);
    }

    [Fact]
    public void A_boost_stack_gives_no_more_than_it_holds_and_goes_when_empty()
    {
        InventoryBoost boosts = Play.Inven.Boost;
        boosts.Add("501");
        boosts.Add("511");
        boosts.Add("501");

        Assert.False(boosts.TryUse("501", 3));
        Assert.False(boosts.TryUse("521", 1));
        Assert.True(boosts.TryUse("501", 2));
        // Count is the number of stacks, not of boosts: the emptied 501 is gone and 511 remains.
        Assert.Equal((1, 0, 1), (boosts.Count, boosts.CountOf("501"), boosts.CountOf("511")));
    }

    [Fact]
    public void A_product_is_recorded_once_and_only_if_the_shop_sells_it()
    {
        // The repeated key adds no second record, and a key that is no number or not on sale is
        // skipped without an exception.
        foreach (var key in (string[])["100002", "abc", "7", "100002"])
            Play.Inven.Permanent.Purchase(key);

        var saved = UserLocalFile<InventoryPermanentData>.ImportFromBase64(Play.Inven.Permanent.Export());
        Assert.Equal([100002], saved.ProductDataKeyList);
    }

    [Fact]
    public void A_manager_who_is_replaced_goes_idle_in_the_same_stage_with_the_skill_cooling_down()
    {
        StageObjectAddress place = Play.Stage.GetFloorAddr(FloorNumber.First);
        // The extra hires are there to be filtered out: one is deployed on another floor, one
        // suits the depot, and one belongs to another stage.
        ManagerData first = Hire(place);
        ManagerData second = Hire(place, deploy: false);
        Hire(Play.Stage.GetFloorAddr(FloorNumber.Index(1)));
        Hire(Play.Stage.GetDepotAddr(), deploy: false);
        Hire(StageObjectAddress.CreateForFloor(SecondStage, FloorNumber.First), deploy: false);
        Play.Aura.AddManagerAura(first.UID, 30, 60);

        Play.Inven.Manager.Deploy(second.UID, place);

        // The list starts with the wrong manager to show that filtering replaces earlier contents
        // instead of adding to them.
        List<ManagerData> idle = [second];
        Play.Inven.Manager.ProcessFilterList(place, ref idle);
        Assert.Equal([first.UID], idle.Select(manager => manager.UID));
        Assert.Equal(second.UID, Play.Inven.Manager.GetDeployed(place).UID);
        Assert.False(Play.Aura.CheckManagerAuraActive(first.UID));
    }

    [Fact]
    public void A_new_manager_gets_the_id_after_the_highest_in_use()
    {
        var ids = Enumerable.Range(0, 3).Select(_ => Hire(Play.Stage.GetDepotAddr()).UID).ToArray();

        Assert.True(Play.Inven.Manager.Delete(1));

        Assert.Equal([1ul, 2ul, 3ul], ids);
        // The freed ID 1 is not handed out again while 2 and 3 are in use; the next one is 3 + 1 =
        // 4.
        Assert.Equal(4ul, ManagerSystem.CreateUID());
        Assert.False(Play.Inven.Manager.Delete(1));
        Assert.True(Play.Inven.Manager.Get(1).IsNull);
        Assert.Equal("", Play.Inven.Manager.Rename(1, "Nobody"));
    }
}
