/*
 * Drives the bars around the stage view and reads back what the player would see. Most tests start
 * a stage from a variation of the early save, act through taps, keys or game data, and wait for
 * animations before asserting. The video button, boost badge and title tests start an empty game
 * instead and create the bottom bar by themselves, so nothing but the test feeds it. Waits are
 * part of what is checked, because several widgets appear, fade or move on a timer.
 */
namespace PellinoMagnar.Tests;

public sealed class BarTests
{
    private const string CoinText = "UI_Coin/Text_Value";

    [Fact]
    public void The_counters_follow_the_wallets_of_the_stage_being_played()
    {
        using var game = Player.StartInStage(Saves.Early with { Coins = BigNumber.Create(700), Gems = 12_345 });
        Assert.Equal(("700", "12345"), (game.TextOf(CoinText), game.TextOf("UI_Cash/Text_Value")));

        game.PlayData.SpendCoin(BigNumber.Create(50));
        game.PlayData.TrySpendCash(45);
        // This income belongs to another chapter, so the coin counter must ignore it: 700 - 50
        // leaves 650, while the gems go from 12345 to 12300.
        game.PlayData.Income("Chapter02_stage01_level0", BigNumber.Create(3));

        Assert.Equal(("650", "12300"), (game.TextOf(CoinText), game.TextOf("UI_Cash/Text_Value")));
    }

    [Fact]
    public void The_eye_hides_the_whole_interface_and_brings_it_back()
    {
        using var game = Player.StartInStage(Saves.Early);
        string[] parts = ["BtnMenu", "BtnStarterPack", "BtnCommunity", "BtnScrollUp", "Button_LvUp"];

        game.Tap("BtnToggleHUD");
        Assert.All(parts, part => Assert.False(game.IsShown(part)));
        Assert.Equal("ui_icon_eye_off", eye());

        game.Tap("BtnToggleHUD");
        Assert.All(parts, part => Assert.True(game.IsShown(part)));
        Assert.Equal("ui_icon_eye_on", eye());

        // Reads the sprite afresh on each call, so both asserts see the current icon.
        string? eye() => game.Find("ImgToggleHUD").Require<Image>().Sprite?.Name;
    }

    [Fact]
    public void Popups_fold_the_report_and_keep_the_side_buttons_away_until_the_last_is_gone()
    {
        using var game = Player.StartInStage(Saves.Early);
        string[] sideButtons = ["BtnToggleHUD", "BtnGemSale", "BtnScrollUp"];
        game.Tap("UISubBottleneckReport").Wait(0.5);
        Assert.True(game.IsShown("txtDesc"));

        // Two popups are opened over the unfolded report. The first Escape leaves one of them,
        // which is enough to keep the report folded and the side buttons hidden.
        game.OpenUpgrade(StageObjectType.DEPOT);
        UIConfirmExit.Create();
        game.Wait(0.5).Press(Key.Escape).Wait(1);
        Assert.False(game.IsShown("txtDesc"));
        Assert.All(sideButtons, button => Assert.False(game.IsShown(button)));

        game.Press(Key.Escape).Wait(1);
        // CanTap asks for more than IsShown: the buttons must also be reachable once the last
        // popup has gone.
        Assert.All(sideButtons, button => Assert.True(game.CanTap(button)));
    }

    [Fact]
    public void The_shortcut_of_a_product_goes_once_it_is_bought()
    {
        string doubleIncome = FixedShopProduct.DOUBLE_INCOME.ToDataKey();
        // The double income is bought in the save, before the stage starts, whereas the gem sale
        // is reported to the running bar below. Both routes must remove the shortcut.
        using var game = Player.StartInStage(
            Saves.Early with { Edit = playData => playData.Inven.Permanent.Purchase(doubleIncome) });

        // The first two keys belong to neither remaining shortcut, so they must not take the
        // starter pack away.
        foreach (string dkShop in new[] { "gems", "100002", FixedShopProduct.GEM_SAIL.ToDataKey() })
            game.Stage.StageUI_Top.OnPurchaseByBMShortCut(dkShop);

        Assert.Equal(["BtnStarterPack"], new[] { "BtnIncome2x", "BtnStarterPack", "BtnGemSale" }.Where(game.IsShown));
    }

    /// <summary>
    /// The first row is the one that qualifies. Each later row spoils one condition: a third floor,
    /// a level of 2 instead of 3, or no manager.
    /// </summary>
    [Theory]
    [InlineData(2, 3, true, true)]
    [InlineData(3, 3, true, false)]
    [InlineData(2, 2, true, false)]
    [InlineData(2, 3, false, false)]
    public void The_starter_pack_is_offered_to_a_newcomer_who_has_got_going(
        int floors, int level, bool managed, bool offered)
    {
        using var game = Player.StartInStage(Saves.Early with { Floors = floors, Level = level, Managed = managed });
        // The banner must not be there at the start, otherwise the check after 1.5 seconds would
        // not show that it was offered later.
        Assert.False(game.Has<UIFront_Banner>());

        game.Wait(1.5);

        Assert.Equal(offered, game.Has<UIFront_Banner>());
    }

    [Fact]
    public void The_scroll_buttons_reach_the_top_branch_and_the_ground()
    {
        using var game = Player.StartInStage(Saves.Early with { Floors = 12 });
        Node camera = game.Stage.StageView.Node.GetInChildren<Camera>()!.Node;
        Node top = game.Stage.StageView.GetFloor(FloorNumber.Display(12))!.Node;
        float atTheGround = heightInView();

        game.Tap("BtnScrollUp").Wait(2);
        // After scrolling up, the twelfth floor must lie within a third of the screen height of
        // the camera, above or below.
        Assert.InRange(heightInView(), -Screen.Height / 3, Screen.Height / 3);

        game.Tap("BtnScrollDown").Wait(2);
        Assert.Equal(atTheGround, heightInView(), 1f);

        // Measures the top floor relative to the camera, so the value shrinks as the camera
        // climbs. It is read before scrolling to serve as the mark for the way back.
        float heightInView() => top.WorldPosition.Y - camera.WorldPosition.Y;
    }

    [Fact]
    public void The_video_button_shows_a_face_only_once_it_is_enabled()
    {
        using var game = Player.StartEmpty();
        var tables = GameData.Load(GameData.LoadOption.DEV);
        var playData = InGamePlayData.LoadFile(tables);
        var boost = AdBoostInfoPresenter.Create(tables, playData);
        var bar = InGameUI_Bottom.Create();
        bar.SetButtonEnableAll(false);
        // The boost runs for 3725 seconds, which is 3600 + 120 + 5 and so reads 01:02:05. It is
        // already running while the button is disabled, and still no face may show.
        playData.Aura.AddAdBoost(playData.Stage.GetChapterDataKey(), 3725);
        Assert.Empty(faces());

        bar.SetButtonEnableAdBoost(true);
        Assert.Equal(["BtnBoostOn"], faces());
        Assert.Equal("01:02:05", game.TextOf("TxtBoostRemain"));

        // Two hours are 7200 seconds, beyond the 3725 of the boost, so the next refresh must find
        // it over.
        game.JumpClock(TimeSpan.FromHours(2));
        Assert.Equal(["BtnBoostOff"], faces());

        // Nothing refreshes the bar here by itself: the presenter has to be set up again and
        // handed over before the faces are read.
        string[] faces()
        {
            boost.Setup();
            bar.UpdateBoost(boost);
            return [.. new[] { "BtnBoostOn", "BtnBoostOff" }.Where(game.IsShown)];
        }
    }

    [Fact]
    public void Opening_the_boosts_clears_their_badge()
    {
        using var game = Player.StartEmpty();
        var bar = InGameUI_Bottom.Create();
        int opened = 0;
        bar.OnClickOpenBoostInven = () => opened++;
        bar.UpdateNewBoostSign(true);
        Assert.True(game.IsShown("ImgNewBoostSign"));

        game.Tap("BtnBoost");

        // One tap must both call the handler once and hide the badge, with no further
        // UpdateNewBoostSign call from the test.
        Assert.Equal((1, false), (opened, game.IsShown("ImgNewBoostSign")));
    }

    [Fact]
    public void The_title_fades_in_after_a_second_and_is_gone_after_five()
    {
        using var game = Player.StartEmpty();
        InGameUI_Bottom.Create().BeginTitleShow("Sunny Meadow");
        Text title = game.Find("UISubStageTitle/Text_Value").Require<Text>();

        // The waits add up to 0.9, 2.2, 4.5 and 5.2 seconds after the start: still clear, fully
        // white, partly faded, gone.
        game.Wait(0.9);
        Assert.Equal(Color.Clear, title.Color);
        game.Wait(1.3);
        Assert.Equal(Color.White, title.Color);
        game.Wait(2.3);
        Assert.InRange(title.Color.A, 0.01f, 0.99f);
        game.Wait(0.7);
        Assert.False(game.Sees("Sunny Meadow"));
    }

    /// <summary>
    /// Without a scene name the key must do nothing; the same save started with the scene "Stage"
    /// gets the burst.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("Stage", true)]
    public void The_coin_burst_key_acts_only_in_a_developer_scene(string? scene, bool bursts)
    {
        using var game = Player.StartInStage(Saves.Early.Options with { Scene = scene });

        game.Press(Key.Q);

        Assert.Equal(bursts, game.Has<CoinMovement>());
    }
}
