/*
 * Works the manager list of a stage: placing, swapping and withdrawing managers, turning between
 * places, renaming and selling. Nearly every test starts from one recipe with two idle floor
 * managers and relies on Hazel heading the list. Results are read both from the play data and from
 * the texts on screen, so a change that reaches only one of them fails.
 */
using static PellinoMagnar.Stage.ManagerGrade;
using static PellinoMagnar.Stage.StageObjectType;

namespace PellinoMagnar.Tests;

public sealed class ManagerPlaceTests
{
    /// <summary>
    /// Neither manager gets an address, so both start idle. Hazel is added first, and the tests
    /// count on her being the top card and the one that Get(1) returns.
    /// </summary>
    private static readonly SaveRecipe s_twoIdle = Saves.Early with
    {
        Edit = playData =>
        {
            playData.AddManager("Hazel", RARE, "capacity_rare", FLOOR);
            playData.AddManager("Pip", COMMON, "move_common", FLOOR);
        },
    };

    [Fact]
    public void Managers_are_deployed_swapped_and_withdrawn_at_the_place_that_is_shown()
    {
        using var game = Player.StartInStage(s_twoIdle);
        StageObjectAddress place = game.Place(FLOOR, 2);

        // The list opens on the first branch, so one step to the right shows floor 2, and the
        // deployment must land there and not on floor 1.
        game.OpenManagers(FLOOR).Tap("Button_r").Tap("ScrollRect/btnDeploy");
        Assert.Equal("Hazel", game.ManagerAt(place).FullName);
        Assert.True(game.Stage.GetObject(place).IsManagerDeployed);
        Assert.False(game.Stage.GetObject(game.Place(FLOOR, 1)).IsManagerDeployed);

        // With Hazel placed, Pip is the top card left; deploying him sends her back to the list.
        game.Tap("ScrollRect/btnDeploy");
        Assert.Equal("Pip", game.TextOf("DeployManagerInfo/txtName"));
        Assert.Equal("Hazel", game.TextOf("ScrollRect/txtName"));

        game.Tap("DeployManagerInfo/btnDeploy");
        Assert.False(game.Stage.GetObject(place).IsManagerDeployed);
        Assert.False(game.Stage.GetView(place).GetManagerSkillButtonRect().ActiveInHierarchy);
        // Withdrawing keeps the manager, so both cards are in the list again.
        Assert.Equal(2, game.All<UISubItem_ManagerView>().Count());

        game.Press(Key.Escape).Wait(1);
        Assert.False(game.Has<TaskOfDeployManager>());
    }

    [Fact]
    public void Arrows_and_tabs_lead_only_to_places_that_exist()
    {
        using var game = Player.StartInStage(s_twoIdle);
        game.OpenManagers(FLOOR);

        // The rows form one walk, each starting where the last ended. The floor tab returns to the
        // branch shown last: Branch 1 at first, then Branch 3 once the arrow has led there.
        foreach ((string? tap, string? title, string? tab) in new[]
        {
            ("Button_l", "Elevator", "Elevator"),
            ("TabGroup/Floor", "Branch 1", "Floor"),
            ("TabGroup/Depot", "Depot", "Depot"),
            ("Button_l", "Branch 3", "Floor"),
            ("Button_r", "Depot", "Depot"),
            ("TabGroup/Floor", "Branch 3", "Floor"),
        })
        {
            game.Tap(tap);

            Assert.Equal(title, game.TextOf("Text_CurrentPlace"));
            // Single also fails when two tabs are lit at once or none is.
            Assert.Equal(tab, game.All<Toggle>().Single(toggle => toggle.IsOn).Node.Name);
            Assert.Equal(tab == "Floor", game.Sees("Hazel"));
        }
    }

    [Fact]
    public void A_sideways_swipe_turns_the_page_but_not_behind_a_dialog()
    {
        using var game = Player.StartInStage(s_twoIdle);
        game.OpenManagers(FLOOR).Wait(1);

        // At 200 along the other axis, a drag of 250 is too slanted to count as a swipe; the level
        // one below turns the page.
        game.Drag(Vector2.Zero, new Vector2(250, 200));
        Assert.Equal("Branch 1", game.TextOf("Text_CurrentPlace"));

        game.Drag(Vector2.Zero, new Vector2(250, 0));
        Assert.Equal("Branch 2", game.TextOf("Text_CurrentPlace"));

        // The first drag starts at the centre and the second far from it, over the dimmer; neither
        // may turn the page or close the dialog.
        game.Tap("btnFire").Wait(1).Drag(Vector2.Zero, new Vector2(250, 0));
        game.Drag(new Vector2(0, -800), new Vector2(250, 0));
        Assert.Equal("Branch 2", game.TextOf("Text_CurrentPlace"));
        Assert.True(game.CanTap("BtnSell"), "A swipe over the dimmer is no tap on it.");
    }

    [Fact]
    public void One_Escape_calls_off_a_renaming_and_leaves_the_list_open()
    {
        using var game = Player.StartInStage(s_twoIdle);
        game.OpenManagers(FLOOR).Tap("ScrollRect/btnRename/btnRename").Wait(1).Type("Bo").Press(Key.Escape).Wait(1);

        Assert.False(game.Has<UIEditTextConfirm>());
        // The name can only be read while the list is open, so this also shows that Escape closed
        // just the edit dialog.
        Assert.Equal("Hazel", game.TextOf("ScrollRect/txtName"));
    }

    /// <summary>
    /// A blank name is refused and the old one stays, while markup is kept as plain characters. The
    /// tags and wide letters also strain the layout.
    /// </summary>
    [Theory]
    [InlineData("도토리", "도토리")]
    [InlineData("  ", "Hazel")]
    [InlineData("<size=900><icon=nothing>WWWWWWWWWWWWWWWWWW", "<size=900><icon=nothing>WWWWWWWWWWWWWWWWWW")]
    public void A_new_name_is_kept_as_typed_and_fits_every_card(string typed, string kept)
    {
        using var game = Player.StartInStage(s_twoIdle);

        game.OpenManagers(FLOOR).Tap("ScrollRect/btnRename/btnRename").Wait(1).Type(typed).Tap("BtnInputDone");
        // Read after a restart to show that the name was saved, with the sale dialog open so that
        // both places showing it are checked.
        game.Restart().EnterStage().OpenManagers(FLOOR).Tap("btnFire").Wait(1);

        Assert.Equal(kept, game.TextOf("ScrollRect/txtName"));
        Assert.Equal(kept, game.TextOf("TxtManagerName"));
        Assert.Empty(game.OverflowingTexts);
    }

    [Fact]
    public void A_sale_pays_half_the_price_once_and_forgets_the_skill()
    {
        using var game = Player.StartInStage(s_twoIdle);
        ManagerData hazel = game.PlayData.Inven.Manager.Get(1);
        // Gives the idle Hazel a running skill, so the sale has an entry to remove.
        game.PlayData.Aura.AddManagerAura(hazel.UID, 60, 300);

        game.OpenManagers(FLOOR).Tap("btnFire").DoubleTap("BtnSell");

        // At a cost of 100 the double tap must pay 50; a second payment would make it 100.
        Assert.Equal(Saves.Early.Coins + hazel.Cost.Multiply(0.5), game.PlayData.GetCoinAmount());
        Assert.Equal("Pip", game.TextOf("ScrollRect/txtName"));
        Assert.Equal(0, game.PlayData.Aura.Count);
    }

    [Fact]
    public void A_reward_that_comes_after_the_sale_was_called_off_sells_nobody()
    {
        using var game = Player.StartInStage(s_twoIdle);
        // The reward arrives three seconds after the video closes. Escape calls the sale off
        // before that, and the four-second wait lets the reward come and find no sale to complete.
        game.Videos.RewardAfterClose = TimeUnit.Sec(3);

        game.OpenManagers(FLOOR).Tap("btnFire").Tap("BtnAdSell").WatchVideo().Press(Key.Escape).Wait(4);

        Assert.Equal((2, Saves.Early.Coins), (game.PlayData.Inven.Manager.TotalCount, game.Coins));
        Assert.False(game.Has<TaskOfAd>());
    }

    [Fact]
    public void A_video_sells_at_the_full_price_only_when_it_is_watched_to_the_end()
    {
        using var game = Player.StartInStage(s_twoIdle);
        ManagerData hazel = game.PlayData.Inven.Manager.Get(1);

        game.OpenManagers(FLOOR).Tap("btnFire").Tap("BtnAdSell").SkipVideo().Wait(1);
        // A skipped video leaves the dialog open, so the same button can be tapped again below.
        Assert.Equal(2, game.PlayData.Inven.Manager.TotalCount);

        game.Tap("BtnAdSell").WatchVideo().Wait(1);
        Assert.Equal(Saves.Early.Coins + hazel.Cost, game.PlayData.GetCoinAmount());
        Assert.Equal("Pip", game.TextOf("ScrollRect/txtName"));
        Assert.False(game.Has<UIInventory_Sell>());
    }
}
