/*
 * Tests UIVerticalScroll on a small tree built by hand: limits, movement reports, glides and the
 * camera's two positions. The constructor lays out the nodes with their ScrollView and Camera
 * before it calls SetupFor on the root, and gathers reports in m_reports. The tests then scroll by
 * call or drag, step time and read the content's Y, which is 0 at the bottom and -3200 at the top
 * (800 - 4000).
 */
namespace PellinoMagnar.Tests;

/// <summary>A view 800 high on a content of 4000, which stands on the view's bottom.</summary>
public sealed class UIVerticalScrollTests : IDisposable
{
    private readonly Player m_game = Player.StartEmpty();
    private readonly List<UIVerticalScroll.MoveInfo> m_reports = [];
    private readonly UIVerticalScroll m_scroll;
    private readonly Node m_content;
    private readonly Node m_camera;

    public UIVerticalScrollTests()
    {
        var root = new Node("Tree");
        var view = new Node("Scroll View", root) { Size = new(600, 800) };
        var viewport = new Node("Viewport", view) { Size = view.Size };
        Vector2 bottom = new(0.5f, 0);
        m_content = new Node("Scroll Rect", viewport)
        {
            AnchorMin = bottom,
            AnchorMax = bottom,
            Pivot = bottom,
            Size = new(600, 4000),
        };
        view.Add<ScrollView>();
        m_camera = new Node("Camera", root).Add<Camera>().Node;
        m_scroll = UIVerticalScroll.SetupFor(root);
        m_scroll.OnMove = m_reports.Add;
    }

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void It_reports_the_bottom_once_and_then_what_is_in_sight()
    {
        m_scroll.SetScrollLimitHeight(4000);
        m_game.Frames(3);
        // Three frames at rest give a single report. The visible stretch is measured down from the
        // content's top, here from -4000 to -3200.
        Assert.Equal([new(0, -4000, -3200)], m_reports);

        m_scroll.SetScrollPos(-3200);
        m_game.Frames();

        Assert.Equal(new(1, -800, 0), m_reports[^1]);
        // Half of the 400 by which the node exceeds the view gives -200. The node of 500 is
        // shorter than the view, so its result is held at 0.
        Assert.Equal(new Vector2(7, -200), m_scroll.CalcScrollPosition(new Node("Sky") { X = 7, Height = 1200 }, 0.5f));
        Assert.Equal(0, m_scroll.CalcScrollPosition(new Node("Low") { Height = 500 }, 1).Y);
    }

    [Fact]
    public void No_frame_of_a_fling_ends_beyond_the_limit()
    {
        // The sign of the limit makes no difference to the range: 1200 less the view's 800 leaves
        // 400 to scroll.
        m_scroll.SetScrollLimitHeight(-1200);
        m_game.Drag("Scroll View", new Vector2(0, -380), seconds: 0.1);

        for (int i = 0; i < 50; i++)
        {
            Assert.InRange(m_content.Y, -400, 0);
            m_game.Frames();
        }

        Assert.Equal(-400, m_content.Y);
    }

    [Fact]
    public void A_glide_eases_out_and_takes_no_other_until_it_is_over()
    {
        m_scroll.SetScrollPos(-1000, TimeUnit.Sec(1));
        m_scroll.SetScrollPos(-2000, TimeUnit.Sec(1));

        m_game.Wait(0.5);
        // The glide follows a sine: halfway through it has covered sin(45°) = 0.707 of the 1000.
        Assert.Equal(-707, m_content.Y, 1.0);
        m_game.Wait(0.6);
        Assert.Equal(-1000, m_content.Y);

        // A zero duration moves the content at once, before a frame runs.
        m_scroll.SetScrollPos(-300, TimeUnit.Zero);
        Assert.Equal(-300, m_content.Y);
    }

    [Fact]
    public void The_camera_jumps_open_and_slides_shut_in_a_quarter_of_a_second()
    {
        m_scroll.SetupCamOpenClosePosition(openY: 100, closeY: 900);
        m_scroll.OpenCam(immediately: true);
        Assert.Equal(new Vector2(0, 100), m_camera.Position);

        m_scroll.CloseCam();

        m_game.Wait(0.2);
        Assert.InRange(m_camera.Y, 800, 899);
        m_game.Wait(0.06);
        Assert.Equal(900, m_camera.Y);
    }
}
