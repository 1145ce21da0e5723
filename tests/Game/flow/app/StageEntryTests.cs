/*
 * Follows a stage load step by step: how many frames it takes, what the loading screen shows
 * meanwhile, and what must not carry over from the stage before. The tests start the game or call
 * RestartStage, move on by counted frames and watch HasStage, which turns true when the stage is
 * built, and IsInStage, which turns true when play begins. Where two stages are compared, both get
 * the same five seconds to settle first.
 */
namespace PellinoMagnar.Tests;

/// <summary>Loading a stage, entering it and leaving it for the next.</summary>
public sealed class StageEntryTests
{
    [Fact]
    public void A_stage_starts_by_itself_on_the_sixteenth_step_behind_the_title_only_the_first_time()
    {
        using var game = Player.Start(Saves.Early);
        Assert.True(game.WaitUntil(game.Has<UILoading>).Sees(GameApp.GetVersion()));

        game.EnterStage().App.RestartStage();
        // Counts from the restart: the stage exists on step 6 and is entered on step 16, that is 5
        // + 1 + 9 + 1 frames.
        Assert.False(game.Frames(5).Stage.HasStage || game.Sees(GameApp.GetVersion()));
        Assert.True(game.Frames().Stage.HasStage);
        Assert.False(game.Frames(9).App.IsInStage);
        Assert.True(game.Frames().App.IsInStage);
        Assert.False(game.Wait(1).Has<UILoading>());
    }

    [Fact]
    public void A_load_in_slow_frames_moves_the_gauge_in_each_and_ends_in_the_same_stage()
    {
        var slow = TimeSpan.FromMilliseconds(300);
        using Player game = Player.StartInStage(Saves.Early with { Floors = 5 }).Wait(5);
        string stage = game.PlayData.Stage.GetID();
        // Serves with the stage's ID as a rough fingerprint of the stage, compared again at the
        // end.
        int components = game.All<Component>().Count();

        game.App.RestartStage();
        Slider gauge = game.Find("UILoading/Gauge").GetInChildren<Slider>()!;
        List<float> seen = [];
        // Fifteen of the sixteen steps, one to a slow frame. Entering too early would leave a -1
        // in the list and fail the comparison.
        for (int frame = 0; frame < 15; frame++)
            seen.Add(game.Frame(slow).App.IsInStage ? -1 : gauge.Value);
        game.Frame(slow);
        long stepped = game.Runtime.Clock.StepCount;

        Assert.Equal(Enumerable.Range(1, 15).Select(step => step / 16f), seen);
        Assert.True(game.App.IsInStage);
        // Sixteen frames of 300 ms make 4800 ms, and the gauge never stands still longer than one
        // of them.
        Assert.Contains(game.Log, line => line.Contains($"Loaded {stage} in 4800 ms, the gauge still for 300 ms"));

        // Play makes up a slow frame again.
        Assert.Equal(stepped + 15, game.Frame(slow).Runtime.Clock.StepCount);
        Assert.Equal((stage, components), (game.PlayData.Stage.GetID(), game.Wait(5).All<Component>().Count()));
    }

    [Fact]
    public void New_art_is_hurried_only_while_the_loading_screen_hides_the_stage()
    {
        using var game = Player.Start(Saves.Early);
        game.WaitUntil(game.Has<UILoading>);
        // Kept in a variable because the loop reads its opacity once more after the frame that
        // removes the screen.
        Node cover = game.Get<UILoading>().Node.Require("Cover");
        List<(bool Hurried, float Cover)> seen = [(game.Runtime.Renderer.NewArtTime is not null, cover.Opacity)];
        while (game.Has<UILoading>())
            seen.Add((game.Frames().Runtime.Renderer.NewArtTime is not null, cover.Opacity));

        // The first picture shows the screen whole; after that the frame that sees the cover fade stops hurrying.
        Assert.False(seen[0].Hurried);
        // Each pair joins one picture with the next: the cover's opacity in the first decides
        // whether the second is hurried.
        Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.Equal(pair.First.Cover >= 1, pair.Second.Hurried));
        Assert.Null(game.Runtime.Renderer.NewArtTime);
    }

    [Fact]
    public void Quitting_in_the_middle_of_a_slow_load_leaves_the_absence_whole()
    {
        using Player game = Player.Start(Saves.EarlyManaged with { Away = TimeSpan.FromHours(2) });

        // Two slow frames are two of the sixteen steps, so the load is broken off well before the
        // stage is entered.
        game.WaitUntil(game.Has<UILoading>).Frame(TimeSpan.FromMilliseconds(300)).Frame(TimeSpan.FromMilliseconds(300));
        game.Restart().EnterStage();

        Assert.StartsWith("00:02:00:", game.TextOf("UIOfflineIncome/TxtOffTime"));
    }

    [Fact]
    public void A_restart_leaves_nothing_of_the_former_stage_behind()
    {
        using Player game = Player.StartInStage(Saves.Early with { Floors = 5 }).Wait(5);
        (string[] tasks, int components) = (TaskObject.GetRunningTaskNames(), game.All<Component>().Count());

        game.App.RestartStage();
        game.EnterStage().Wait(5);

        // Sorted on both sides, as the order in which tasks were started does not matter here.
        Assert.Equal(tasks.Order(), TaskObject.GetRunningTaskNames().Order());
        Assert.Equal(components, game.All<Component>().Count());
    }

    [Fact]
    public void The_play_data_of_the_former_stage_reaches_neither_the_loading_nor_the_new_bars()
    {
        using var game = Player.StartInStage(Saves.Early);
        InGamePlayData former = game.PlayData;

        game.App.RestartStage();
        // The old data is changed twice, here while the stage loads and again once the new bars
        // stand. A listener left on it would show up in either place.
        former.StageIncome(BigNumber.Create(1));
        game.EnterStage();
        former.AddFreeCash(1);

        Assert.Equal($"{Saves.Early.Gems}", game.TextOf("UI_Cash/Text_Value"));
    }

    [Theory]
    [InlineData("BtnShop", nameof(UIShop))]
    [InlineData("BtnBoost", nameof(UIBoostPopup))]
    [InlineData("BtnWorldMap", nameof(UIWorld))]
    public void A_screen_of_the_bottom_bar_takes_the_place_of_the_open_popups(string button, string screen)
    {
        using Player game = Player.StartInStage(Saves.Early).OpenUpgrade(StageObjectType.DEPOT);

        // Calls the handler directly, so the test does not depend on the button being within reach
        // under the open popup.
        game.Find(button).Require<Button>().OnClick!();

        Assert.True(game.Wait(1).IsShown(screen));
        Assert.False(game.Has<UIUpgradePopup>() || game.Has<TaskOfUpgradeStageObject>());
    }

    [Fact]
    public void The_first_depot_worker_waits_with_the_cart_towards_the_elevator()
    {
        using var game = Player.StartInStage();

        game.FollowTutorial(until: game.Has<StageCartView>);

        Assert.True(game.Get<StageCartView>().Node.X < 0);
    }
}
