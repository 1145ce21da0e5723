/*
 * Plays the app through its back key and through the ways a player can leave it, then checks what
 * a restart finds. Three ways out, minimising, losing focus and quitting, share one table and run
 * through the same theories. Several tests follow the way out with Crash and Restart, so the way
 * out itself must have left the right save behind. Off times read as days, hours, minutes and
 * seconds.
 */
namespace PellinoMagnar.Tests;

/// <summary>The back key, and what becomes of the progress when the window is left or closed.</summary>
public sealed class GameAppTests
{
    /// <summary>
    /// Theories receive the key and look the action up here, so a new entry is tested by both of
    /// them without further change.
    /// </summary>
    private static readonly Dictionary<string, Action<Player>> s_waysOut = new()
    {
        ["minimise"] = game => game.Runtime.SetPaused(true),
        ["lose focus"] = game => game.Runtime.SetFocused(false),
        ["quit"] = game => game.Quit(),
    };

    public static TheoryData<string> WaysOut => [.. s_waysOut.Keys];

    [Fact]
    public void The_back_key_closes_one_popup_at_a_time_and_then_asks_before_quitting()
    {
        using Player game = Player.StartInStage(WorldPlay.Orchard).OpenCollect();

        // The collect popup lies over the world map, so the first press must close that one alone.
        game.Press(Key.Escape).Wait(1);
        Assert.Equal((false, true), (game.Has<UICollect>(), game.Has<UIWorld>()));
        game.Press(Key.Escape).Wait(1);
        Assert.False(game.Has<UIWorld>() || game.Has<UIConfirmExit>());

        game.Press(Key.Escape).Tap("UIConfirmExit/BtnCancel").Wait(1);
        // The first press brings the question up again and the second takes it away, which must
        // not count as a yes.
        game.Press(Key.Escape).Press(Key.Escape).Wait(1);
        Assert.False(game.Has<UIConfirmExit>() || game.Runtime.QuitRequested);

        game.Press(Key.Escape).Tap("BtnAppQuit");
        Assert.True(game.Runtime.QuitRequested);
    }

    [Fact]
    public void The_back_key_does_nothing_while_the_stage_loads()
    {
        using var game = Player.Start(Saves.Early);

        game.WaitUntil(game.Has<UILoading>).Press(Key.Escape);

        Assert.False(game.Get<UILoading>().IsClosing);
        // The press must not be kept for later either, or the question would appear on entering
        // the stage.
        Assert.False(game.EnterStage().Has<UIConfirmExit>());
    }

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void Leaving_before_the_stage_is_entered_keeps_the_absence(string wayOut)
    {
        using var game = Player.Start(Saves.EarlyManaged with { Away = TimeSpan.FromHours(2) });

        s_waysOut[wayOut](game.Frames());
        // Stops once the stage is built but not yet entered, the second moment at which leaving
        // must not move the start of the absence.
        game.Crash().Restart().WaitUntil(() => game.Stage.HasStage);
        Assert.False(game.App.IsInStage);
        s_waysOut[wayOut](game);

        // Still the two hours set at the start, with up to nine seconds of slack. A save made by
        // either early exit would have restarted the count.
        Assert.StartsWith("00:02:00:0", game.Crash().Restart().EnterStage().TextOf("TxtOffTime"));
    }

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void Leaving_the_stage_saves_it_and_the_absence_counts_from_then(string wayOut)
    {
        using Player game = Player.StartInStage(Saves.EarlyManaged).JumpClock(TimeSpan.FromHours(3));
        game.OpenUpgrade(StageObjectType.DEPOT).Tap("BtnUpgrade");

        s_waysOut[wayOut](game);
        game.Crash().Restart(TimeSpan.FromHours(1)).WaitUntil(() => game.App.IsInStage);

        Assert.Equal(Saves.Early.Level + 1, game.PlayData.Stage.DepotLevel);
        // One hour, not four: the three hours that passed in the stage before leaving are no
        // absence.
        Assert.StartsWith("00:01:00:0", game.TextOf("TxtOffTime"));
    }

    [Fact]
    public void Coming_back_to_the_window_pays_no_absence()
    {
        using var game = Player.StartInStage(Saves.EarlyManaged);
        BigNumber coins = game.Coins;

        game.Runtime.SetPaused(true);
        game.JumpClock(TimeSpan.FromHours(5)).Runtime.SetPaused(false);

        Assert.Equal(coins, game.Coins);
        Assert.False(game.Wait(1).Has<UIOfflineIncome>());
    }

    [Fact]
    public void Quitting_over_an_unanswered_purchase_pays_what_is_owed_and_buys_nothing()
    {
        using var game = Player.StartInStage(Saves.EarlyManaged with { Away = TimeSpan.FromHours(2) });
        // Two hours of offline income, 7200 seconds, on top of the coins held before the popup is
        // answered.
        BigNumber shown = game.Coins + OfflineIncomeCalculator
            .GetOfflineTotalPerSec(Saves.Early.StageID, game.ClientData, game.PlayData).Multiply(2 * 3600);

        game.Tap("BtnCashReward").WaitFor("BtnYes").Restart().WaitUntil(() => game.App.IsInStage);

        // The stage earns while it runs, so the sum is compared within one percent.
        Assert.InRange(BigNumber.CalcRatio(game.Coins, shown), 0.99f, 1.01f);
        Assert.Equal(Saves.Early.Gems, game.Gems);
        Assert.False(game.Has<UIOfflineIncome>());
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_reported_once_and_play_goes_on()
    {
        using var game = Player.StartInStage(Saves.Early);
        // A folder that bears the name of the temporary save file makes the write fail.
        DirectoryInfo obstacle = Directory.CreateDirectory(game.SaveFile + ".tmp");
        BigNumber coins = game.GiveCoins(BigNumber.Create(7)).Coins;

        game.Runtime.SetFocused(false);
        Assert.True(game.Wait(1).Sees(StringTable.GetText(SaveStore.NoticeWriteFailed)));
        // Pausing tries to save a second time. That fails as well, but must not open another box.
        game.Tap("UIMsgBox/BtnOK").Runtime.SetPaused(true);
        Assert.False(game.Wait(1).Has<UIMsgBox>());
        game.ExpectError("Could not write");

        // With the obstacle gone the next write succeeds, and the coins given while saving was
        // blocked must be in it.
        obstacle.Delete();
        Assert.Equal(coins, game.Restart().EnterStage().Coins);
    }

    [Theory]
    [InlineData("JsonData/stage_info.json")]
    [InlineData("JsonData/sound_info.json")]
    [InlineData("JsonData/localization/localization_enUS.json")]
    public void A_broken_table_ends_the_start_by_its_name_and_leaves_the_save_alone(string table)
    {
        using Player healthy = Player.StartInStage(Saves.Early).Quit();
        string save = healthy.SavedText;

        using var game = Player.Start(new PlayerOptions
        {
            DataFolder = healthy.DataFolder,
            Files = [(table, "{\n  broken")],
        });
        // Losing focus normally saves, so it is tried after the failed start to show that the good
        // save is not overwritten.
        game.WaitUntil(() => game.Runtime.QuitRequested, seconds: 2).Runtime.SetFocused(false);

        Assert.StartsWith(table, game.Runtime.FatalError);
        game.Quit().ExpectError(table);
        Assert.Equal(save, healthy.SavedText);
    }
}
