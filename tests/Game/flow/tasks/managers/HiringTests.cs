/*
 * Hires managers through the popup and checks the wallet, the inventory, the deployed manager and
 * the candidate cards after each step. Hiring takes a choice and then a confirmation, and several
 * tests change the coins or the clock between the two, because the outcome must fit the state at
 * the moment of confirming. The rest cover the ways a list is renewed: by its countdown, for gems
 * or by video.
 */
using static PellinoMagnar.Stage.StageObjectType;

namespace PellinoMagnar.Tests;

public sealed class HiringTests
{
    /// <summary>
    /// Must exceed the countdown of a candidate list, or the clock jumps in these tests would leave
    /// the old list in place.
    /// </summary>
    private static readonly TimeSpan s_pastRenewal = TimeSpan.FromHours(1);

    [Theory]
    [InlineData(FLOOR)]
    [InlineData(ELEVATOR)]
    [InlineData(DEPOT)]
    public void The_first_hire_takes_the_place_and_the_second_waits(StageObjectType department)
    {
        using var game = Player.StartInStage(Saves.Early);
        StageObjectAddress place = game.Place(department, floor: 2);
        game.OpenHiring(department, floor: 2);
        // Copied before the hire, so the old costs and names can still be compared once the hire
        // has raised the prices.
        ManagerData[] offered = [.. game.PlayData.HireManager.GetFor(department).HireDataList];

        // Card 1 rather than the first, so code that ignores the chosen slot would charge or
        // deploy the wrong candidate.
        game.Hire(card: 1);

        Assert.Equal(Saves.Early.Coins - offered[1].Cost, game.PlayData.GetCoinAmount());
        Assert.True(game.Stage.GetObject(place).IsManagerDeployed);
        Assert.True(game.Stage.GetView(place).GetManagerSkillButtonRect().ActiveInHierarchy);
        Assert.True(game.PlayData.HireManager.GetFor(department).HireDataList[0].Cost > offered[0].Cost);
        // Slot 1 has been sold, so its card can't be chosen again.
        Assert.Throws<PlaytestException>(() => game.Choose(1));

        game.Hire(card: 0).Tap("UIHireManagerPopup/BtnClose").Wait(1);

        Assert.Equal(offered[1].FullName, game.TextOf("DeployManagerInfo/txtName"));
        // The place is already taken, so the second manager goes to the list of idle ones instead
        // of replacing the first.
        Assert.Equal(offered[0].FullName, game.TextOf("ScrollRect/txtName"));
        Assert.False(game.Has<TaskOfHireManager>());

        game.Restart().EnterStage();

        Assert.Equal(2, game.PlayData.Inven.Manager.TotalCount);
        Assert.Equal(offered[1].FullName, game.ManagerAt(place).FullName);
    }

    [Fact]
    public void No_hires_nobody_and_tapping_yes_twice_hires_one_manager()
    {
        using var game = Player.StartInStage(Saves.Early);

        game.OpenHiring(FLOOR).Choose(0).Tap("BtnNo").Wait(1);
        Assert.Equal(Saves.Early.Coins, game.PlayData.GetCoinAmount());

        // The second tap lands on a confirmation that has already been answered and must not add
        // another manager.
        game.Choose(0).DoubleTap("BtnYes");
        Assert.Equal(1, game.PlayData.Inven.Manager.TotalCount);
    }

    [Fact]
    public void The_buttons_follow_the_wallet_and_the_prices_that_a_hire_has_raised()
    {
        using var game = Player.StartInStage(Saves.Early with { Coins = BigNumber.Zero });
        game.OpenHiring(FLOOR).Wait(1);
        // Read while the old prices hold. With costs of 100, 150 and 200 the income below is 300,
        // and hiring the first leaves 200, enough for any of the old prices.
        ManagerData[] offered = [.. game.PlayData.HireManager.GetForFloor().HireDataList];
        Assert.False(game.CanTap("btnHire"));

        // What is left after the hire would have paid for any candidate at the old prices, and pays for none now.
        game.PlayData.Income(game.PlayData.Stage.GetID(), offered[0].Cost + offered.Max(manager => manager.Cost));
        game.Hire().Wait(1);

        Assert.Equal(1, game.PlayData.Inven.Manager.TotalCount);
        Assert.False(game.CanTap("btnHire"));
    }

    [Fact]
    public void A_hire_that_the_wallet_no_longer_covers_does_not_happen()
    {
        using var game = Player.StartInStage(Saves.Early);
        game.OpenHiring(FLOOR).Choose(0);
        // The confirmation is already open when the coins go, leaving exactly 1, so the price has
        // to be checked again on yes.
        game.PlayData.SpendCoin(Saves.Early.Coins - BigNumber.Create(1));

        game.Tap("BtnYes").Wait(1);

        Assert.True(game.Sees("Not Enough Coins"));
        Assert.Equal(BigNumber.Create(1), game.PlayData.GetCoinAmount());
        Assert.Equal(0, game.PlayData.Inven.Manager.TotalCount);
        // A refused hire must leave the slot open for a later try.
        Assert.False(game.IsShown("SoldOut"));
    }

    [Fact]
    public void A_hire_confirmed_after_the_list_was_renewed_marks_no_slot_of_the_new_one()
    {
        using var game = Player.StartInStage(Saves.Early);
        game.OpenHiring(FLOOR).Choose(2);
        // Kept before the clock jump, since the slot will then hold someone else.
        ManagerData chosen = game.PlayData.HireManager.GetForFloor().HireDataList[2];

        // The list is renewed behind the open dialog; yes still hires the candidate it was opened
        // for, at that candidate's price.
        game.JumpClock(s_pastRenewal).Wait(1).Tap("BtnYes");

        Assert.Equal(chosen.FullName, game.ManagerAt(game.Place(FLOOR)).FullName);
        Assert.Equal(Saves.Early.Coins - chosen.Cost, game.PlayData.GetCoinAmount());
        // Slot 2 now belongs to a new candidate, so marking it by index alone would be wrong.
        Assert.False(game.IsShown("SoldOut"));
    }

    [Fact]
    public void The_list_outlasts_a_restart_and_is_renewed_when_its_countdown_ends()
    {
        using var game = Player.StartInStage(Saves.Early);
        game.OpenHiring(FLOOR).Hire();
        string[] first = names(game);
        var period = TimeUnit.Sec(game.PlayData.HireManager.GetForFloor().SessionDurationSec);

        game.Restart().EnterStage().OpenHiring(FLOOR).Wait(1);
        // The sold slot keeps its name and its mark, so both must have been saved.
        Assert.Equal(first, names(game));
        Assert.True(game.IsShown("SoldOut"));

        // A few frames are enough to renew the list and leave the new countdown at its full
        // length; a longer wait could change the timer text compared below.
        game.JumpClock(s_pastRenewal).Frames(3);
        Assert.NotEqual(first, names(game));
        Assert.False(game.IsShown("SoldOut"));
        Assert.Equal(period.FormatHHMMSS(), game.TextOf("TxtRefreshTimer"));
    }

    [Theory]
    [InlineData("BtnYes", false, true)]
    [InlineData("BtnNo", false, false)]
    [InlineData("BtnYes", true, false)]
    public void Gems_buy_a_new_list_unless_it_came_by_itself(string answer, bool isRenewedMeanwhile, bool isBought)
    {
        using var game = Player.StartInStage(Saves.Early);
        game.OpenHiring(FLOOR).Tap("BtnReduceRefreshTimeByCash");
        if (isRenewedMeanwhile)
            game.JumpClock(s_pastRenewal).Wait(1);
        // Read after the possible renewal, so the comparison shows only what the answer itself
        // changed.
        string[] before = names(game);
        int price = int.Parse(game.TextOf("TxtRefresh"));

        game.Tap(answer);

        Assert.Equal(isBought, !before.SequenceEqual(names(game)));
        // In the third row yes is tapped, yet the list has already renewed by itself, so no gems
        // may be taken.
        Assert.Equal(Saves.Early.Gems - (isBought ? price : 0), game.Gems);
    }

    [Fact]
    public void Videos_watched_to_the_end_renew_the_list_until_they_run_out_for_a_while()
    {
        using var game = Player.StartInStage(Saves.Early);
        DTManagerHiringRefreshSetting setting = game.ClientData.DefaultSetting.GetDefault().ManagerHiringRefreshSetting;
        string[] before = names(game.OpenHiring(FLOOR));

        // A video that is broken off renews nothing, and the loop below still finds the full
        // number of views.
        game.Tap("BtnAd").SkipVideo().Wait(1);
        Assert.Equal(before, names(game));

        for (int i = 0; i < setting.ManagerHiringADViewCount; i++)
        {
            game.Tap("BtnAd").WatchVideo().Wait(1);
            Assert.NotEqual(before, names(game));
            // Moves the baseline on, so each video has to bring a list that differs from the one
            // just before it.
            before = names(game);
        }

        Assert.False(game.IsShown("BtnAd"));
        Assert.True(game.IsShown("TxtAdCoolTimer"));

        game.JumpClock(TimeSpan.FromSeconds(setting.ManagerHiringADViewCooltimeSecond)).Wait(1);
        Assert.True(game.CanTap("BtnAd"));
    }

    /// <summary>
    /// Reads the names off the cards on screen rather than from the saved data, so a list that was
    /// renewed but not redrawn fails too.
    /// </summary>
    private static string[] names(Player game) =>
        [.. game.All<UISubHireManagerInfo>().Select(card => card.Node.Require<Text>("Frame/txtName").Value)];
}
