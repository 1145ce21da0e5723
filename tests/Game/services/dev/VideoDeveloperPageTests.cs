/*
 * Opens the Videos scene, watches the video behind BtnPrune and looks for its finish line in the
 * log.
 */
namespace PellinoMagnar.Tests;

public sealed class VideoDeveloperPageTests
{
    [Fact]
    public void The_page_shows_a_video_and_logs_its_reward()
    {
        using var game = Player.Start(new PlayerOptions { Scene = "Videos" });

        game.Tap("BtnPrune").WatchVideo();

        Assert.Contains(game.Log, line => line.StartsWith($"Finish Ads. ID:{TaskOfAppLovinMax.Prune_SkipTime}"));
    }
}
