/*
 * Sends taps and drags to template pages in a headless game and checks which area reacts. The
 * first test places overlapping buttons under the screen's centre and records who is clicked; the
 * second takes input away from a scroll view in the middle of a drag.
 */
namespace PellinoMagnar.Tests;

public sealed class PointerTests
{
    [Theory]
    [InlineData("<Button name='A' size='99' /><Button name='B' size='99' />", "B")]
    [InlineData("<Button name='A' size='99' sortOrder='1' /><Button name='B' size='99' />", "A")]
    [InlineData("<SortingGroup name='G'><Button name='A' size='99' sortOrder='9' /></SortingGroup>"
        + "<Button name='B' size='99' />", "B")]
    [InlineData("<Canvas name='C' sortOrder='1'><Button name='A' size='99' /></Canvas>"
        + "<Button name='B' size='99' sortOrder='9' />", "A")]
    [InlineData("<Button name='A' size='99' /><Mask name='M' pos='40 0' size='20'>"
        + "<Button name='B' size='99' /></Mask>", "A")]
    [InlineData("<Button name='A' size='99' /><Button name='B' size='99' acceptsInput='false' />", "A")]
    [InlineData("<Button name='A' size='99' /><Button name='B' size='99' scale='0' />", "A")]
    [InlineData("<Button name='A' size='99' /><Canvas name='C' layer='World' sortOrder='9'>"
        + "<Button name='B' pos='0 500' size='99' /></Canvas>", "A")]
    [InlineData("<Canvas name='C' layer='World'><Button name='B' pos='0 500' size='99' /></Canvas>", "B")]
    public void A_tap_goes_to_the_topmost_area(string areas, string expected)
    {
        // The camera at depth 1 shows the page itself. The one named Far looks at 0 500, so a
        // World button placed there also lies under a tap at the centre, but beneath the page's
        // buttons.
        string page = $"<Canvas><Camera layerMask='2' depth='1' /><Camera name='Far' pos='0 500' />{areas}</Canvas>";
        using var game = Player.StartEmpty(("Page.xml", page));
        List<string> tapped = [];
        foreach (Button button in ResourceSys.Instantiate("Page").GetAllInChildren<Button>())
            button.OnClick = () => tapped.Add(button.Node.Name);

        game.TapAt(default);

        // In the mask case B spans x from -9.5 to 89.5 and so covers the tap, but the mask only
        // shows 30 to 50, which leaves A. One entry also means that no second button was clicked.
        Assert.Equal([expected], tapped);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drag_ends_when_the_window_loses_the_focus_or_the_view_stops_taking_input(bool losesFocus)
    {
        using Player game = Page.Show("""
            <ScrollView name="List" size="600 800"><Node name="Rows" anchor="stretch-top" size="0 4800" /></ScrollView>
            """);
        ScrollView list = game.Get<ScrollView>();
        game.Input.SendPointerDown(default);
        game.Input.SendPointerMove(new(0, 100));
        Assert.Equal(100, game.Wait(1).Find("Rows").Y);

        if (losesFocus)
            game.Runtime.SetFocused(false);
        else
            list.Node.AcceptsInput = false;
        // Still the same press: had the drag gone on, the rows would follow to 300 instead of
        // staying at 100.
        game.Input.SendPointerMove(new(0, 300));

        Assert.Equal((100, false), (game.Wait(1).Find("Rows").Y, list.IsDragging));
    }
}
