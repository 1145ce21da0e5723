/*
 * Tests the task that spends gems behind a confirmation box, and the one that puts mailed items
 * into the inventory. Both are started directly from code rather than through a shop button, after
 * which the boxes are tapped as a player would. The helper begin collects the outcome of a trade
 * in m_answers, so a test can tell paid, failed and declined apart.
 */
namespace PellinoMagnar.Tests;

/// <summary>
/// xUnit creates a new instance for each test case, so the game built by the Game property is fresh
/// every time, and Dispose ends it afterwards.
/// </summary>
public sealed class TradeTests : IDisposable
{
    private const string MysteryBox = "103000";

    private readonly List<string> m_answers = [];

    private Player Game { get; } = Player.StartInStage(Saves.Early with { Gems = 0 });
    private InGamePlayData Play => Game.PlayData;
    private long Gems => Play.Inven.Cash.GetTotalAmount();

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// The price is 50. One gem short brings a second box, and either way of closing it reports a
    /// failure; declining the first box reports nothing.
    /// </summary>
    [Theory]
    [InlineData(50, "BtnYes", 0, "ok")]
    [InlineData(49, "BtnYes BtnOK", 49, "fail")]
    [InlineData(49, "BtnYes BtnClose", 49, "fail")]
    [InlineData(50, "BtnNo", 50, "")]
    [InlineData(50, "BtnClose", 50, "")]
    public void A_trade_is_paid_in_full_or_not_at_all_and_ends_with_its_box(
        int owned, string taps, int left, string answer)
    {
        Play.AddFreeCash(owned);
        begin("", 50);

        foreach (string button in taps.Split(' '))
            Game.Tap("UIMsgBox/" + button).Wait(1);

        Assert.Equal(left, Gems);
        Assert.Equal($"{left}", Game.TextOf("UI_Cash/Text_Value"));
        // Joining the answers also catches a repeated one, which would read "okok".
        Assert.Equal(answer, string.Concat(m_answers));
        Assert.False(Game.Has<TaskOfTrade>());
    }

    [Fact]
    public void A_trade_that_takes_over_the_box_of_another_is_the_only_one_paid()
    {
        Play.AddFreeCash(100);
        begin("", 10);
        begin("", 30);

        Game.DoubleTap("BtnYes").Wait(1);

        // 100 - 30 = 70: the first trade's 10 are not taken, and the double tap does not take 30
        // twice.
        Assert.Equal(70, Gems);
        Assert.False(Game.Has<TaskOfTrade>());
    }

    [Fact]
    public void A_mystery_box_shows_its_boost_and_asks_again_before_the_next()
    {
        Play.AddFreeCash(100);
        begin(MysteryBox, 40);

        Game.Tap("BtnYes").Wait(1);
        Assert.Equal(Play.Inven.Boost.GetDataPresenter(0)!.Desc, Game.TextOf("TxtGrade"));

        Game.Tap("UIShop_Boost_Result/BtnPrice").Wait(1);
        // The button on the result merely asks again; the second 40 go with the next BtnYes, from
        // 60 down to 20.
        Assert.Equal(60, Gems);

        Game.Tap("BtnYes").Wait(1);
        Assert.Equal(20, Gems);
        Assert.Equal(2, Game.ClientData.Item.GetListOfBoosterType().Keys.Sum(Play.Inven.Boost.CountOf));
    }

    [Fact]
    public void A_mail_is_granted_by_kind_and_listed_in_one_popup()
    {
        BigNumber coins = Play.GetCoinAmount();

        TaskOfInventory.InsertFromMailItemList(
            [line("1", 500), line("11", 25_000), line("502", 3), line("unknown", 1)]);
        Game.Wait(1);

        Assert.Equal(500, Gems);
        Assert.Equal(coins + BigNumber.Create(25_000), Play.GetCoinAmount());
        Assert.Equal(3, Play.Inven.Boost.CountOf("502"));
        // Four items went in and three rows come out, as the unknown key is left out. The flag
        // tells whether the time tag shows, which is so for the boost alone.
        Assert.Equal(
            [("500", false), (BigNumber.Create(25_000).GetTextDisplay(), false), ("3", true)],
            Game.Find("RtrmItems").Children.Select(row =>
                (row.Require<Text>("Tag_Info/txtAmount").Value, row.Require("Tag_Time").Active)));
        Assert.False(Game.Has<TaskOfInventory>());
    }

    [Fact]
    public void A_negative_gift_takes_nothing_away()
    {
        Play.AddFreeCash(10);

        TaskOfInventory.InsertFromMailItemList([line("1", -5)]);

        Assert.Equal(10, Gems);
    }

    private static MailItemData line(string dkItem, long amount) => new() { dkItem = dkItem, amount = amount };

    private void begin(string dkShop, int price)
    {
        var trade = TaskOfTrade.Create(Game.App);
        trade.Begin_SpendCash(dkShop, price);
        // The callbacks may follow Begin_SpendCash here because the outcome waits for a later tap.
        trade.OnOk = () => m_answers.Add("ok");
        trade.OnFail = () => m_answers.Add("fail");
    }
}
