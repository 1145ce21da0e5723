/*
 * Checks the player itself, on small scenes that the tests build in an otherwise empty game. The
 * test framework creates the class anew for each test, so no player, clock or list of taps is
 * shared between tests. Buttons made by the helper write to that list when clicked, which shows
 * which of them a tap reached and in what order.
 */
namespace PellinoMagnar.Tests;

/// <summary>All other tests trust the player to fail when a person at the window would.</summary>
public sealed class PlayerTests : IDisposable
{
    private readonly Player m_game = Player.StartEmpty();
    private readonly List<string> m_tapped = [];

    public PlayerTests() => new Node("Camera").Add<Camera>();

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData("not shown")]
    [InlineData("disabled")]
    [InlineData("covered by 'Popup'")]
    [InlineData("off the screen")]
    public void A_tap_that_could_not_arrive_fails_and_says_why(string obstacle)
    {
        // Each case spoils one condition and leaves the others in order, so the message can only
        // come from that obstacle.
        Button button = addButton("Buy", parent: null);
        button.Node.Active = obstacle != "not shown";
        button.Interactable = obstacle != "disabled";
        button.Node.Y = obstacle == "off the screen" ? 3000 : 0;
        new Node("Popup") { Size = Screen.Size, Active = obstacle.StartsWith("covered") }.Add<PointerArea>();

        Assert.Equal($"'Buy' is {obstacle}.", Assert.Throws<PlaytestException>(() => m_game.Tap("Buy")).Message);
        Assert.Empty(m_tapped);
    }

    [Fact]
    public void A_tap_takes_the_namesake_on_top_and_scrolls_to_one_out_of_sight()
    {
        addButton("Buy", new Node("Below"));
        var list = new Node("Shop") { Size = new(600, 800) };
        // At 6000 tall in a list of 800, First at 2900 and Last at -2900 cannot both be in view,
        // so the two calls cannot both do without scrolling.
        var content = new Node("Content", list) { Size = new(600, 6000) };
        list.Add<ScrollView>();
        addButton("Buy", new Node("First", content) { Y = 2900 });
        addButton("Buy", new Node("Last", content) { Y = -2900 });

        m_game.Tap("Buy").DoubleTap("Shop/Last/Buy");

        Assert.Equal(["First", "Last", "Last"], m_tapped);
    }

    [Fact]
    public void An_error_line_fails_the_run_unless_it_was_expected()
    {
        SystemLog.Error("planned");
        SystemLog.Error("surprise");

        m_game.ExpectError("planned");

        // Expecting a line uses it up: the second call finds none and throws, and only the
        // surprise is left for Dispose to report.
        Assert.Throws<PlaytestException>(() => m_game.ExpectError("planned"));
        Assert.EndsWith("surprise", Assert.Throws<PlaytestException>(m_game.Dispose).Message);
    }

    [Fact]
    public void Game_time_waits_for_background_work()
    {
        long? arrivedInFrame = null;
        m_game.Runtime.Background.WhenDone(Task.Delay(150), _ => arrivedInFrame = Runtime.Current.Clock.FrameCount);

        m_game.Wait(10);

        Assert.Equal(1, arrivedInFrame);
    }

    [Fact]
    public void The_wall_clock_follows_play_jumps_and_time_away()
    {
        long start = Sys.NowTicks;

        m_game.Wait(1).FastForward(59.5).JumpClock(TimeSpan.FromMinutes(-10));
        Assert.Equal(3025, m_game.Runtime.Clock.StepCount);
        m_game.Restart(away: TimeSpan.FromHours(1)).Frames(25);

        // Play gives 1 + 59.5 s, which is 3025 steps at 50 a second, and the 25 frames after the
        // restart give 0.5 s. With ten minutes back and an hour away that makes 61 - 600 + 3600 =
        // 3061 s, or 51:01.
        Assert.Equal(new TimeSpan(0, 51, 1), TimeSpan.FromTicks(Sys.NowTicks - start));
    }

    private Button addButton(string name, Node? parent)
    {
        Button button = new Node(name, parent) { Size = new(200, 100) }.Add<Button>();
        button.OnClick = () => m_tapped.Add(parent?.Name ?? name);
        return button;
    }
}
