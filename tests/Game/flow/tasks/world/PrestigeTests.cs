/*
 * Tests raising a stage by a star, which costs coins, brings a gem reward and starts the stage
 * over. A test puts the exact price into a wallet, opens the prestige screen and buys, so an empty
 * wallet afterwards shows that the price was paid once. The purchase takes effect at once, whereas
 * the move to the raised stage waits until the reward box is accepted; several tests interrupt the
 * game between these two steps.
 */
using static PellinoMagnar.Tests.WorldPlay;

namespace PellinoMagnar.Tests;

public sealed class PrestigeTests
{
    private const string AcceptReward = "UIShop_Result/BtnOK";

    [Fact]
    public void Raising_the_stage_being_played_restarts_it_once_the_reward_is_taken()
    {
        using var game = Player.StartInStage(Orchard with { Gems = 0 });
        game.SetWallet(game.PriceOf("101", stars: 1)).OpenPrestige().Tap("101/BtnMastery").Wait(0.5);
        Assert.False(game.IsShown("CurrInfo/Star1") || game.IsShown("NextInfo/Star2"));
        Assert.True(game.IsShown("NextInfo/Star1"));

        game.Tap("BtnMasteryUp").Wait(1);
        // The star is bought, but the old stage stays current until the reward is accepted.
        Assert.Equal("Chapter01_stage01_level0", game.PlayData.World.CurrStageID);
        game.Tap(AcceptReward).EnterStage();

        Assert.Equal("Chapter01_stage01_level1", game.PlayData.Stage.GetID());
        Assert.Equal(1, game.PlayData.Stage.ActiveFloorCount);
        Assert.True(game.Wallet().IsZero);
        // The save began with 0 gems, so the total is the reward itself.
        Assert.Equal(game.ClientData.World.GetRewardData("101", 1)!.Amount, game.Gems);
        Assert.Contains("Mastery_Up_To_Chapter01_stage01_level1", game.AnalyticsEvents);
        Assert.EndsWith("tree1", game.OpenMap().TreeOf("101"));
    }

    /// <summary>
    /// Stage 101 is the one being played, so it resumes raised however the game ends. For 102 the
    /// move is still to come: a crash before the reward is accepted leaves the player on 101, while
    /// quitting or accepting takes them to 102.
    /// </summary>
    [Theory]
    [InlineData("101", "crash", "Chapter01_stage01_level1")]
    [InlineData("101", "quit", "Chapter01_stage01_level1")]
    [InlineData("101", "crash while loading", "Chapter01_stage01_level1")]
    [InlineData("102", "crash", "Chapter01_stage01_level0")]
    [InlineData("102", "quit", "Chapter01_stage02_level1")]
    [InlineData("102", "crash while loading", "Chapter01_stage02_level1")]
    public void A_restart_in_the_middle_keeps_the_star_its_price_and_all_progress(
        string dkStage, string ending, string resumesOn)
    {
        using var game = Player.StartInStage(Orchard with { Gems = 0 });
        // Level 17 marks the progress in stage 101 that the last check looks for.
        game.PlayData.Stage.SetFloorLevel(FloorNumber.First, 17);
        game.SetWallet(game.PriceOf(dkStage, stars: 1)).OpenPrestige().Tap($"{dkStage}/BtnMastery").Tap("BtnMasteryUp");
        // Three frames after accepting, the new stage is still loading when the crash comes.
        if (ending == "crash while loading")
            game.Tap(AcceptReward).Frames(3);

        (ending == "quit" ? game.Quit() : game.Crash()).Restart().EnterStage();

        Assert.Equal(resumesOn, game.PlayData.Stage.GetID());
        Assert.Equal(1, game.PlayData.World.GetPrestigeLevel(dkStage));
        Assert.True(game.Wallet().IsZero);
        long reward = game.ClientData.World.GetRewardData(dkStage, 1)!.Amount;
        Assert.Equal(reward, game.Gems);
        int homeLevel = game.OpenMap().TravelTo("101").PlayData.Stage.GetFloorLevel(FloorNumber.First);
        // Raising 101 starts it over at level 1, while raising 102 must leave its 17 alone.
        Assert.Equal(dkStage == "101" ? 1 : 17, homeLevel);
    }

    [Fact]
    public void A_stage_of_another_chapter_is_paid_from_its_own_wallet_and_earns_nothing_from_this_one()
    {
        using var game = Player.StartInStage(Grove with { Managed = true });
        BigNumber price = game.PriceOf("102", stars: 1);
        // The price is first given in the coins of the wrong chapter, which must be refused
        // although the amount would do.
        game.SetWallet(price, StarCoin).OpenPrestige().Tap("BtnPrev").Tap("102/BtnMastery").Tap("BtnMasteryUp");
        Assert.True(game.Sees("Not Enough Coins"));
        Assert.Equal(0, game.PlayData.World.GetPrestigeLevel("102"));

        // The 40 seconds pass with the reward box open. The managed stages keep earning, and it
        // must go to the star coins and not to the wallet that has just been emptied.
        game.Press(Key.Escape).SetWallet(price).Tap("BtnMasteryUp").FastForward(40).Tap(AcceptReward).EnterStage();

        Assert.Equal("Chapter01_stage02_level1", game.PlayData.Stage.GetID());
        Assert.True(game.Wallet().IsZero);
        Assert.True(game.Wallet(StarCoin) > price);
    }

    [Fact]
    public void Tapping_twice_buys_one_star()
    {
        using var game = Player.StartInStage(Orchard);
        // The wallet gets the price of the third star while the first is bought, so the remainder
        // shows what was really paid.
        BigNumber plenty = game.PriceOf("101", stars: 3);

        game.SetWallet(plenty).OpenPrestige().Tap("101/BtnMastery").DoubleTap("BtnMasteryUp").EnterStage();

        Assert.Equal(1, game.PlayData.World.GetPrestigeLevel("101"));
        Assert.Equal(plenty - game.PriceOf("101", stars: 1), game.Wallet());
    }

    [Fact]
    public void Closed_and_fully_grown_stages_cannot_be_raised()
    {
        // Stage 102 is at its highest level, 103 and 104 are still closed, and that leaves 101 as
        // the one to raise.
        using var game = Player.StartInStage(Saves.Early with { StageID = "Chapter01_stage02_level3" });
        game.OpenPrestige();
        Assert.Equal(["101"], game.FindAll("BtnMastery").Select(button => button.Parent!.Name));
        Assert.Equal(["103", "104"], game.FindAll("RtrmLocked").Select(sign => sign.Parent!.Name).Order());

        // These stages have no button to tap, so the handler is called directly to show that it
        // refuses them by itself.
        game.Get<UIPrestige>().OnClickSelect!("102");
        game.Get<UIPrestige>().OnClickSelect!("103");

        Assert.False(game.Has<UIPrestigeStage>());
    }
}
