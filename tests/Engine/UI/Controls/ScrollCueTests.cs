/*
 * Checks the arrows at the ends of a scrolling row. The page uses the style scroll-row, which
 * supplies the viewport, the content and the arrows that the tests look up by name. Tests wait
 * before they look, since arrows and scrolling need time to settle, and content moves to negative
 * x as the row is turned onwards.
 */
namespace PellinoMagnar.Tests;

public sealed class ScrollCueTests
{
    /// <summary>
    /// One content is far wider than the row of 600, the other just fits into it.
    /// </summary>
    [Theory]
    [InlineData(1500, true)]
    [InlineData(580, false)]
    public void A_row_shows_an_arrow_only_at_an_end_beyond_which_more_lies_and_taps_elsewhere_reach_the_content(
        float width, bool overflows)
    {
        using var game = Page.Show($"""
            <Node name="Shelf" style="scroll-row" size="600 160">
              <Button name="Goods" size="{width} 150" />
            </Node>
            """);
        int taps = 0;
        game.Root.Require<Button>("Shelf/Viewport/Content/Goods").OnClick = () => taps++;
        game.Wait(0.5);

        Assert.False(game.IsShown("MoreBefore"));
        Assert.Equal(overflows, game.IsShown("MoreAfter"));
        // The row stands at its start, so this arrow is hidden. Its place must not swallow the
        // tap, which belongs to the goods underneath.
        game.TapAt(game.Runtime.Renderer.ScreenRectOf(game.Root.Require("Shelf/MoreBefore")).Center);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void The_arrow_turns_most_of_a_view_and_gives_way_to_the_other_at_the_end()
    {
        using var game = Page.Show("""
            <Node name="Shelf" style="scroll-row" size="600 160"><Node name="Goods" size="1488 150" /></Node>
            """);
        Node goods = game.Root.Require("Shelf/Viewport/Content");
        game.Wait(0.5);

        game.Tap("MoreAfter/BtnMore").Wait(1);
        // One turn moves three quarters of the row's width of 600, so a part of what was seen
        // stays in view.
        Assert.Equal(-450, goods.X, 1f);
        Assert.True(game.IsShown("MoreBefore") && game.IsShown("MoreAfter"));

        game.Tap("MoreAfter/BtnMore").Wait(1);
        // The second turn reaches the end at 2 * 450, where nothing more lies and the arrow
        // onwards disappears.
        Assert.Equal(-900, goods.X, 1f);
        Assert.False(game.IsShown("MoreAfter"));

        // Six notches are more than enough for the way back, so the content must stop at 0 rather
        // than run past it.
        game.Wheel(game.Runtime.Renderer.ScreenRectOf(goods.Parent!).Center, 6).Wait(1);
        Assert.Equal(0, goods.X, 1f);
        Assert.False(game.IsShown("MoreBefore"));
    }
}
