/*
 * Checks how a scroll view answers drags, flicks, the wheel and changes made in code. The tests
 * share one page, built anew for each of them because xUnit creates an instance of the class per
 * test and disposes of it afterwards. The view is 800 high and its content 4800, so Content.Y runs
 * from 0 at the top to 4000 at the end.
 */
namespace PellinoMagnar.Tests;

public sealed class ScrollViewTests : IDisposable
{
    /// <summary>
    /// The content is itself a button, so a drag that also counted as a tap would be noticed.
    /// </summary>
    private readonly Player m_game = Page.Show("""
        <ScrollView name="List" size="600 800">
          <Button name="Content" anchor="stretch-top" size="0 4800" />
        </ScrollView>
        """);

    private ScrollView List => m_game.Root.Require<ScrollView>("List");
    private Node Content => List.Content!;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void A_drag_moves_the_content_along_its_axis_and_is_no_tap()
    {
        int taps = 0;
        Vector2 reported = default;
        Content.Require<Button>().OnClick = () => taps++;
        List.OnMove = position => reported = position;

        // The finger rests before it lifts, so no speed is left for a glide and the content stays
        // where it was dragged. The sideways part of 100 must have no effect.
        m_game.Drag(new Vector2(0, -200), new(100, 400), seconds: 0.2, restSeconds: 0.4);
        m_game.Frames(50);

        Assert.Equal((0, 0), (taps, Content.X));
        Assert.Equal(400, Content.Y, 1f);
        // The position counts from the bottom: 1 - 400 / 4000 = 0.9.
        Assert.Equal(0.9f, reported.Y, 0.001f);
    }

    [Fact]
    public void A_flick_glides_on_until_a_finger_stops_it()
    {
        m_game.Drag(new Vector2(0, -200), new(0, 400), seconds: 0.2);
        m_game.Frames(10);
        // The drag alone accounts for 400. With no rest before the finger lifts, the content must
        // have glided on to at least 600.
        Assert.InRange(Content.Y, 600, 1000);

        m_game.Tap("List");
        float stoppedAt = Content.Y;
        m_game.Frames(10);
        Assert.Equal(stoppedAt, Content.Y);
    }

    /// <summary>
    /// A pull of 600 moves an elastic list by 100 to 250 only, and a rigid one not at all.
    /// </summary>
    [Theory]
    [InlineData(true, -250, -100)]
    [InlineData(false, 0, 0)]
    public void Pulled_beyond_its_end_it_resists_and_returns(bool elastic, float lowest, float highest)
    {
        List.Elastic = elastic;

        m_game.Drag(new Vector2(0, 300), new(0, -600));
        Assert.InRange(Content.Y, lowest, highest);

        m_game.Frames(60);
        Assert.Equal(0, Content.Y);
    }

    [Fact]
    public void The_wheel_stops_at_the_end_and_a_list_that_shrinks_comes_back_into_view()
    {
        // Far more than the length of the list, so only the limit at 4800 - 800 = 4000 can stop
        // it.
        m_game.Input.SendWheel(default, new(0, -100));
        m_game.Frames(60);
        Assert.Equal(4000, Content.Y, 0.01f);

        // The content is now shorter than the view, which leaves nothing to scroll and makes 0 the
        // only valid position.
        Content.Height = 300;
        m_game.Frames(60);
        Assert.Equal(0, Content.Y, 0.01f);
    }

    [Fact]
    public void The_normalized_position_runs_from_the_lower_left_on_both_axes()
    {
        (List.Horizontal, Content.Width) = (true, 1000);

        List.NormalizedPosition = new(1, 0);

        // At the lower right end, the content's right and bottom edges meet those of the view,
        // which is 600 by 800 around the origin: 300 and -400.
        Assert.Equal((300, -400), (Content.WorldRect.Max.X, Content.WorldRect.Min.Y));
        Assert.Equal(new(1, 0), List.NormalizedPosition);
    }
}
