/*
 * Plays the boost popup: choosing items from a stack, running them as boosters, and the time and
 * multiplier shown for them. Most tests begin with open, which starts a stage with a prepared set
 * of items and taps the boost button; use then runs one item and closes the result. Sleep and
 * absence are imitated by moving the clock, either in a running game with JumpClock or across a
 * Restart. Expected times are compared as ranges, since seconds pass during play.
 */
using System.Globalization;

namespace PellinoMagnar.Tests;

public sealed class BoostTests
{
    private const string Double = "501";
    private const string Quadruple = "521";
    private const string Sevenfold = "541";

    /// <summary>
    /// Four of one item and one each of the others, so a test can choose a number from a stack or
    /// use a stack up.
    /// </summary>
    private static readonly SaveRecipe s_save = Saves.Early with
    {
        Gems = 2000,
        Edit = playData =>
        {
            playData.Inven.Boost.Add(Double, 4);
            playData.Inven.Boost.Add(Quadruple);
            playData.Inven.Boost.Add(Sevenfold);
        },
    };

    [Fact]
    public void The_items_chosen_become_one_booster_that_runs_on_across_a_restart_and_then_ends()
    {
        using Player game = open();
        long seconds = 3 * game.ClientData.Item.Get(Double)!.DurationSecond;

        // The choice starts at one, so two taps on plus make three. The double tap must use them
        // once, which leaves one of the four.
        game.Tap(Double + "/BtnUseItem").Tap("BtnPlus").Tap("BtnPlus").DoubleTap("BtnUse");
        Assert.Equal(1, game.PlayData.Inven.Boost.CountOf(Double));
        Assert.Equal("1", game.TextOf(Double + "/Count"));
        Assert.Equal("x2", game.TextOf("TotalMult"));
        Assert.InRange(shownSeconds(game, "TotalBoostTime"), seconds - 1, seconds);

        game.Restart(away: TimeSpan.FromHours(1)).EnterStage().Tap("BtnBoost");
        // Three items of one hour each give 10800 seconds. After an hour away 7200 are left, less
        // up to ten for the restart itself.
        Assert.InRange(shownSeconds(game, "TotalBoostTime"), seconds - 3600 - 10, seconds - 3600);
        Assert.Equal(BigNumber.Create(200), game.PlayData.StageIncome(BigNumber.Create(100)));

        // Three hours are more than the two that are left, and the short wait lets the display
        // tick past the end.
        game.JumpClock(TimeSpan.FromHours(3)).Wait(2.1);
        Assert.Equal("x1", game.TextOf("TotalMult"));
        Assert.Equal("Off", game.TextOf("Auras/Duration"));
    }

    [Fact]
    public void The_count_stays_between_one_and_the_stack_and_closing_uses_nothing()
    {
        using Player game = open().Tap(Double + "/BtnUseItem").Tap("BtnMinus");
        Assert.Equal("1/4", game.TextOf("TxtUsePerTotal"));

        // Five taps from one would reach six, but the stack holds four.
        for (int i = 0; i < 5; i++)
            game.Tap("BtnPlus");
        Assert.Equal("4/4", game.TextOf("TxtUsePerTotal"));

        game.Press(Key.Escape).Press(Key.Escape).Wait(1);
        Assert.Equal(4, game.PlayData.Inven.Boost.CountOf(Double));
        Assert.False(game.Has<TaskOfUseBoost>() || game.Has<TaskOfBoostInven>());
    }

    [Fact]
    public void A_stack_that_is_gone_by_the_time_it_is_used_starts_no_booster()
    {
        using Player game = open().Tap(Double + "/BtnUseItem").Tap("BtnPlus");
        // Takes three of the four behind the open dialog. One is left where two were chosen, so
        // the use must fail as a whole and not take the last one.
        game.PlayData.Inven.Boost.TryUse(Double, 3);

        game.Tap("BtnUse").Wait(1);

        Assert.Equal("x1", game.TextOf("TotalMult"));
        Assert.Equal(1, game.PlayData.Inven.Boost.CountOf(Double));
        Assert.False(game.Has<UIBoost_Use_Result>());
    }

    [Fact]
    public void An_item_used_just_after_its_booster_ran_out_lasts_its_full_time()
    {
        using Player game = use(open(), Double).Tap(Double + "/BtnUseItem").Wait(1);

        // As when the computer wakes from sleep: no second has ticked since.
        game.JumpClock(TimeSpan.FromDays(1)).Find("BtnUse").Require<Button>().OnClick!();

        // One full hour. Had the new time been added to the old end, a day in the past, nothing
        // would be left of it.
        Assert.InRange(shownSeconds(game, "TotalBoostTime"), 3600, 3601);
    }

    [Fact]
    public void A_booster_that_ran_out_during_sleep_shows_no_negative_time()
    {
        using Player game = use(open(), Double).Press(Key.Escape).Wait(1);

        game.JumpClock(TimeSpan.FromDays(1));
        // Opens the list right after the jump, before a frame can clear away the booster that has
        // run out.
        TaskOfBoostInven.BeginBoosterList();

        Assert.All(game.All<UISubBoostActivated>(), aura => Assert.True(aura.Node.Require("Cover").Active));
    }

    [Fact]
    public void Running_boosters_add_up_and_stand_first_and_spent_stacks_leave_the_list()
    {
        using Player game = use(use(open(), Sevenfold), Quadruple);

        // The multipliers are summed, 7 + 4, and not multiplied to 28.
        Assert.Equal("x11", game.TextOf("TotalMult"));
        // Both running boosts come first, though the weaker was started last; the third, 500, is
        // not running.
        Assert.Equal(["540", "520", "500"], game.All<UISubBoostActivated>().Take(3).Select(aura => aura.DataKey));
        Assert.Equal(7, game.FindAll("Auras/Cover").Count());
        Assert.Equal([Double], game.All<UISubBoostInvenItem>().Select(card => card.Node.Name));
    }

    [Fact]
    public void The_video_boost_is_charged_from_the_popup_and_counts_down_in_it()
    {
        using Player game = open();
        Assert.Equal("00:00:00", game.TextOf("TxtAdBoost"));

        game.Tap("UIBoostPopup/BtnBoostOff").Wait(1);
        Assert.True(game.Has<TaskOfAdBoost>());
        game.PlayData.Aura.AddAdBoost(game.PlayData.Stage.GetChapterDataKey(), timeSec: 600);
        game.Press(Key.Escape).Wait(5);

        // 600 seconds less the five waited, with one to spare on either side.
        Assert.InRange(shownSeconds(game, "TxtAdBoost"), 594, 596);
        Assert.Equal("x2", game.TextOf("TotalMult"));
        Assert.True(game.CanTap("UIBoostPopup/BtnBoostOn"));
    }

    [Fact]
    public void The_row_of_boosts_shows_that_it_goes_on_and_its_arrow_brings_the_last_one_into_sight()
    {
        using Player game = open().Wait(0.5);
        Assert.True(game.IsShown("Running/MoreAfter") && !game.IsShown("Running/MoreBefore"));

        // The limit of five pages makes the test fail instead of hang if the arrow never goes
        // away.
        for (int page = 0; page < 5 && game.IsShown("Running/MoreAfter"); page++)
            game.Tap("Running/MoreAfter/BtnMore").Wait(1);

        Renderer renderer = game.Runtime.Renderer;
        Rect view = renderer.ScreenRectOf(game.Find("Running/Viewport"));
        Rect last = renderer.ScreenRectOf(game.All<UISubBoostActivated>().Last().Node);
        // Both corners inside the view mean the whole rectangle is, so a card that shows in part
        // does not pass.
        Assert.True(view.Contains(last.Min) && view.Contains(last.Max), "the last boost is still cut off");
        Assert.False(game.IsShown("Running/MoreAfter"));
        Assert.True(game.IsShown("Running/MoreBefore"));
    }

    /// <summary>
    /// Starts without items but with the gems of the prepared save, so the single card found later
    /// can only be the one bought.
    /// </summary>
    [Fact]
    public void What_is_bought_through_the_shortcuts_shows_in_the_popup()
    {
        using Player game = open(s_save with { Edit = null });

        game.Tap("BtnBMShortcutBoost").Wait(1).Tap("Daily1/Button_purchase").Tap("BtnYes").Wait(1);
        Assert.Single(game.All<UISubBoostInvenItem>());

        game.Tap("UIShop_Result/BtnOK").Tap("UIShop/BtnClose").Tap("BtnBMShortcutMostPopular").Wait(1);
        game.Tap("DOUBLE_INCOME/Button_Purchase").Tap("BtnYes").Tap("BtnPay").Wait(2);
        Assert.False(game.IsShown("BtnBMShortcutMostPopular"));

        // Double income is permanent: after a restart its shortcut stays away and the time shows
        // the infinity icon in place of a clock.
        game.Restart().EnterStage().Tap("BtnBoost");
        Assert.False(game.IsShown("BtnBMShortcutMostPopular"));
        Assert.Contains("ui_icon_infinite", game.TextOf("TotalBoostTime"));
    }

    private static Player open(SaveRecipe? save = null) => Player.StartInStage(save ?? s_save).Tap("BtnBoost");

    private static Player use(Player game, string item) =>
        game.Tap(item + "/BtnUseItem").Tap("BtnUse").Tap("UIBoost_Use_Result/BtnOK").Wait(0.5);

    /// <summary>
    /// Reads a clock such as 01:00:00 as 3600. Text that is not a time, such as Off, throws and
    /// fails the test.
    /// </summary>
    private static double shownSeconds(Player game, string target) =>
        TimeSpan.Parse(game.TextOf(target), CultureInfo.InvariantCulture).TotalSeconds;
}
