/*
 * Plays the world map as a player would, with taps, the wheel and travel, and checks the wallet,
 * the save data and what is on the screen. Each test starts its own game from a save recipe and
 * disposes it at the end, so no progress passes from one test to another. Prices come from the
 * client data through PriceOf, and SetWallet brings the balance to an exact amount before a
 * purchase. Where a button is off or missing, the purchase callback of UIWorld is called directly
 * to see that the handler refuses too.
 */
using static PellinoMagnar.Tests.WorldPlay;

namespace PellinoMagnar.Tests;

public sealed class WorldMapTests
{
    private static readonly BigNumber s_oneCoin = BigNumber.Create(1);

    [Fact]
    public void A_stage_is_sold_once_and_only_for_its_full_price()
    {
        using var game = Player.StartInStage(Saves.Early);
        // One coin below the price is the nearest amount that must still be refused.
        game.SetWallet(game.PriceOf("102") - s_oneCoin).OpenMap();
        Assert.False(game.CanTap("102/Button_Unlock"));
        Assert.False(game.IsShown("BtnPrestige") || game.IsShown("UIWorld/BtnCollect") || game.IsShown("UIWorld/13"));
        Assert.EndsWith("sapling", game.TreeOf("102"));
        Assert.EndsWith("mound", game.TreeOf("103"));

        // The button cannot be tapped, so this goes past it: the handler has to check the wallet
        // itself.
        game.Get<UIWorld>().OnClickPurchaseStage!("Chapter01_stage02_level0", game.PriceOf("102"));
        Assert.False(game.PlayData.World.IsOpened("102"));

        // The wallet holds exactly the price and the button is tapped twice. A zero balance and
        // two opened stages show that the second tap neither charged nor opened anything more.
        game.SetWallet(game.PriceOf("102")).DoubleTap("102/Button_Unlock").Wait(1);
        Assert.True(game.Wallet().IsZero);
        Assert.Equal(2, game.PlayData.World.GetOpenedStageCount());
        Assert.EndsWith("tree0", game.TreeOf("102"));
        Assert.EndsWith("sapling", game.TreeOf("103"));
        Assert.True(game.IsShown("BtnPrestige") && game.IsShown("UIWorld/BtnCollect"));
        Assert.Contains("World_Purchase_Chapter01_stage02_level0", game.AnalyticsEvents);
    }

    [Fact]
    public void The_signpost_and_the_wheel_lead_from_island_to_island()
    {
        using var game = Player.StartInStage(Saves.Early);
        // Only the centre of the target counts, so an island cut off by the edge is still in view
        // while its middle is on the screen.
        bool inView(string target) =>
            Screen.Rect.Contains(game.Runtime.Renderer.ScreenRectOf(game.Find(target)).Center);

        game.OpenMap().Tap("BtnOnward").Wait(1);
        Assert.True(inView("Lock/200") && !inView("Island/101"));

        game.Wheel(Vector2.Zero, 10).Wait(1);
        Assert.True(inView("Island/101") && !inView("Lock/200"));

        game.Wheel(Vector2.Zero, -10).Wait(1);
        Assert.True(inView("Lock/200"));
    }

    [Fact]
    public void With_one_island_open_the_chapter_arrows_are_off()
    {
        using var game = Player.StartInStage(Saves.Early with { OpensChapter = true });

        Assert.False(game.OpenCollect().Wait(1).CanTap("BtnMoveChapterRight"));
        Assert.False(game.Press(Key.Escape).Tap("BtnPrestige").Wait(1).CanTap("BtnNext"));
    }

    [Fact]
    public void A_player_buys_a_stage_moves_there_collects_from_home_and_comes_back()
    {
        using var game = Player.StartInStage(Saves.EarlyManaged);
        game.SetWallet(game.PriceOf("102")).OpenMap().Tap("102/Button_Unlock").TravelTo("102");
        Assert.Equal("Chapter01_stage02_level0", game.PlayData.Stage.GetID());
        Assert.False(game.Has<TaskOfWorldMap>());

        // After a crash the game must still open on 102, so the move has to be in the save by
        // then. The hour away is what 101 earns for.
        game.Crash().Restart(away: TimeSpan.FromHours(1)).EnterStage();
        Assert.Equal("Chapter01_stage02_level0", game.PlayData.Stage.GetID());

        BigNumber before = game.Wallet();
        // The rate is that of the stage left behind, read before anything is collected.
        BigNumber perSec = OfflineIncomeCalculator.GetOfflineTotalPerSec(
            "Chapter01_stage01_level0", game.ClientData, game.PlayData);
        game.OpenCollect().Tap("UICollect/BtnCollect").Tap("UICollect_Result/BtnOK");
        BigNumber collected = game.Wallet() - before;
        // One hour gives 3600 seconds of income; the upper bound leaves 30 seconds for the time
        // the test itself lets pass.
        Assert.InRange(collected, perSec.Multiply(3600), perSec.Multiply(3630), Comparer<BigNumber>.Default);

        game.Tap("UICollect/BtnClose").TravelTo("101");
        Assert.Equal(3, game.PlayData.Stage.ActiveFloorCount);
        Assert.False(game.IsShown("UIOfflineIncome"), "what was collected must not be offered again");
    }

    [Fact]
    public void Going_to_the_stage_being_played_only_closes_the_map()
    {
        using var game = Player.StartInStage(Orchard);
        // Kept to compare by reference at the end: the same object shows that travelling to the
        // current stage loaded nothing anew.
        InGamePlayData playData = game.PlayData;

        game.OpenMap().TapTree("103").Tap("Button_Close");
        Assert.False(game.IsShown("Button_Move"));
        // A key that belongs to no stage gives null and no bubble.
        Assert.Null(game.Get<UIWorld>().OpenMoveConfirmAt("999"));
        game.TravelTo("101");

        Assert.Same(playData, game.PlayData);
        Assert.False(game.Has<UIWorld>() || game.Has<TaskOfWorldMap>());
        Assert.True(game.Stage.StageView.Node.GetInChildren<Camera>()!.Enabled);
    }

    /// <summary>The chapter and the key of each of the eight stages on the map.</summary>
    public static TheoryData<string, string> EveryStage { get; } = everyStage();

    [Theory]
    [MemberData(nameof(EveryStage))]
    public void The_bubble_over_a_stage_leaves_the_top_bar_and_the_chapter_title_clear(string dkChapter, string dkStage)
    {
        using var game = Player.StartInStage(Grove);
        UIWorld map = game.OpenMap().Get<UIWorld>();
        map.FocusChapter(dkChapter);
        Node bubble = map.OpenMoveConfirmAt(dkStage)!.Node;
        game.Wait(1);
        Rect onScreen(Node node) => game.Runtime.Renderer.ScreenRectOf(node);

        Rect paper = onScreen(bubble);
        // Both corners inside means the whole rectangle is inside.
        Assert.True(Screen.Rect.Contains(paper.Min) && Screen.Rect.Contains(paper.Max), "off the screen");
        Assert.False(paper.Overlaps(onScreen(game.Find($"{dkChapter}/Title"))), "over the title");
        Assert.False(paper.Overlaps(onScreen(game.Find("UIWorld/Top"))), "over the top bar");
        // Single also demands that the stage node has exactly one child. The bubble may be shifted
        // sideways, but its width must still span the middle of its stage.
        Rect stage = onScreen(game.Find($"UIWorld/{dkStage}").Children.Single());
        Assert.InRange(stage.Center.X, paper.Min.X, paper.Max.X);
    }

    [Fact]
    public void The_second_chapter_is_paid_in_gold_and_comes_with_its_first_stage()
    {
        using var game = Player.StartInStage(Orchard);
        // The save's own wallet cannot pay this price, so the call must leave the chapter closed.
        game.OpenMap().Get<UIWorld>().OnClickPurchaseChapter!("200", game.PriceOf("200"));
        Assert.False(game.PlayData.World.IsOpened("200"));
        Assert.InRange(game.Find("200/Island").Require<Image>().Color.A, 0.4f, 0.6f);

        // The one coin on top must be all that remains, which shows that the full price was taken
        // in gold.
        game.SetWallet(game.PriceOf("200") + s_oneCoin).Tap("Lock/200/Button_Unlock").Wait(1);
        Assert.Equal(s_oneCoin, game.Wallet());
        Assert.False(game.IsShown("Lock/200"));
        // A sapling marks the next stage for sale and a mound one further on, so a sapling on 202
        // means that 201 came open with the chapter.
        Assert.EndsWith("02_sapling", game.TreeOf("202"));
        Assert.EndsWith("02_mound", game.TreeOf("203"));

        game.TravelTo("201").OpenMap();
        Assert.Equal("Chapter02_stage01_level0", game.PlayData.Stage.GetID());
        // The map opens centred on the chapter being played, within one unit.
        Assert.InRange(game.Find("200/Island").WorldRect.Center.X, -1, 1);
    }

    [Fact]
    public void Clouds_that_leave_in_the_west_come_back_from_the_east()
    {
        using var game = Player.StartInStage(Saves.Early);
        Node cloud = game.OpenMap().FindAll("Deco/Cloud").First();
        cloud.X = -999;

        game.Wait(1);

        // The range leaves 50 units for the drift during the second that has passed.
        Assert.InRange(cloud.X, 2950, 3000);
    }

    /// <summary>
    /// Adds 1 to 4 to each chapter key, which gives 101 to 104 and 201 to 204.
    /// </summary>
    private static TheoryData<string, string> everyStage()
    {
        TheoryData<string, string> stages = [];
        foreach (int chapter in (int[])[100, 200])
        {
            for (int stage = chapter + 1; stage <= chapter + 4; stage++)
                stages.Add(chapter.ToString(), stage.ToString());
        }

        return stages;
    }
}
