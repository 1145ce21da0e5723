/*
 * Checks three effects by what they leave in the scene: the mark of a touch, a burst of coins and
 * the slide of the underground view. Each test starts a player of its own, since each needs a
 * different scene.
 */
namespace PellinoMagnar.Tests;

public sealed class StageEffectTests
{
    [Fact]
    public void A_touch_leaves_a_mark_where_it_was_also_after_the_stage_was_loaded_anew()
    {
        using var game = Player.StartInStage(Saves.Early);
        // The stage is loaded a second time before the touch, so the mark must come from the new
        // stage's touch board.
        game.App.RestartStage();
        var point = new Vector2(60, -420);

        game.Frames(2).EnterStage().TapAt(point);

        Assert.Equal(point, Assert.Single(game.Get<UITouchBoard>().Node.Children).WorldPosition);
    }

    [Fact]
    public void The_coins_of_a_burst_scatter_all_round_and_every_one_gets_home()
    {
        using var game = Player.StartEmpty();

        UIPopCoinEffector.Create().Run();
        game.Wait(0.3);

        Vector2[] coins = [.. game.All<CoinMovement>().Select(coin => coin.Node.WorldPosition)];
        Assert.Equal(50, coins.Length);
        // The signs of X and Y tell the quadrant, so four different pairs mean coins on all sides
        // of the origin. Coins on an axis belong to no quadrant and are left out.
        Assert.Equal(4, coins.Where(at => at.X * at.Y != 0).DistinctBy(at => (at.X > 0, at.Y > 0)).Count());
        Assert.False(game.Wait(4).Has<CoinMovement>());
    }

    [Fact]
    public void The_underground_slides_in_and_away_by_its_keys()
    {
        using var game = Player.Start(new PlayerOptions { Scene = "Underground" });
        Node camera = game.Get<InGameUndergroundView>().Node.Require("Camera");
        // The camera waits one screen height up while the view is away and stands at 0 while it is
        // in.
        Assert.Equal(Screen.Height, camera.Y);

        game.Press(Key.Q).Wait(0.4);
        Assert.Equal(0, camera.Y);
        Assert.Equal(1, game.Get<ScrollView>().NormalizedPosition.Y);

        game.Press(Key.W).Wait(0.4);
        Assert.Equal(Screen.Height, camera.Y);
    }
}
