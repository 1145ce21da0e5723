/*
 * Checks the life of nodes and components: the order of callbacks, switching on and off,
 * destruction, routines, stepping and placement. Most tests attach a probe that writes each
 * callback it gets into a list, and some hang an action on its step or disable callback to change
 * the scene from inside. The tests compare that list, or the state of the scene, after running
 * frames. A fixed step lasts 20 ms.
 */
namespace PellinoMagnar.Tests;

public sealed class SceneTests
{
    [Fact]
    public void Callbacks_come_in_the_documented_order()
    {
        using var game = Player.StartEmpty();
        var node = new Node("Probe");
        CallbackProbe probe = node.Add<CallbackProbe>();

        // Two steps' worth of time in one frame gives two step callbacks but one frame and one
        // end.
        game.Runtime.RunFrame(Clock.Step * 2);
        game.Runtime.SetPaused(true);
        node.Destroy();
        // A frame without elapsed time has no step. The destroyed node still gets its frame and
        // end callbacks, then disable and destroy, so destruction waits for the end of the frame.
        game.Runtime.RunFrame(TimeSpan.Zero);
        game.Frames(3);

        Assert.Equal(
            "create enable start step step frame end pause frame end disable destroy", string.Join(' ', probe.Calls));
        Assert.False(probe.IsAlive());
        Assert.Equal(0, game.Runtime.Scene.NodeCount);
    }

    [Fact]
    public void A_node_switched_off_and_on_within_a_frame_is_stepped_once_and_started_once()
    {
        using var game = Player.StartEmpty();
        var parent = new Node("Parent");
        CallbackProbe probe = new Node("Probe", parent).Add<CallbackProbe>();
        game.Frames();
        // Drops the callbacks of the first frame, start among them, so that a second start would
        // show in the list.
        probe.Calls.Clear();

        parent.Active = false;
        parent.Active = true;
        game.Frames();

        Assert.Equal("disable enable step frame end", string.Join(' ', probe.Calls));
    }

    [Fact]
    public void A_hidden_node_that_is_shown_in_the_middle_of_a_step_starts_before_it_steps()
    {
        using var game = Player.StartEmpty();
        CallbackProbe shower = new Node("Shower").Add<CallbackProbe>();
        CallbackProbe hidden = new Node("Hidden").Add<CallbackProbe>();
        hidden.Node.Active = false;
        // The shower is made first, so it wakes the other while the step is under way. Start then
        // comes at once, and this frame brings the woken probe no step of its own.
        shower.Stepped = () => hidden.Node.Active = true;

        game.Frames();

        Assert.Equal("create enable disable enable start frame end", string.Join(' ', hidden.Calls));
    }

    [Fact]
    public void Every_child_is_switched_off_even_if_one_moves_away_as_it_is_told()
    {
        using var game = Player.StartEmpty();
        var parent = new Node("Parent");
        CallbackProbe leaver = new Node("Leaver", parent).Add<CallbackProbe>();
        CallbackProbe stayer = new Node("Stayer", parent).Add<CallbackProbe>();
        // Leaving the parent during the callback changes the list of children being gone through;
        // the next child must not be skipped. The leaver ends up running because no inactive
        // parent is above it any more.
        leaver.Disabled = () => leaver.Node.SetParent(null);

        parent.Active = false;

        Assert.Equal((true, false), (leaver.IsRunning, stayer.IsRunning));
    }

    [Fact]
    public void What_is_put_under_a_destroyed_node_goes_too_and_its_routines_clean_up()
    {
        using var game = Player.StartEmpty();
        var gone = new Node("Gone");
        gone.Destroy();
        // The frame completes the destruction, so the nodes below are put under one that is
        // already gone.
        game.Frames();
        bool cleanedUp = false;
        IEnumerable<Wait> steps()
        {
            try
            {
                yield return Wait.Seconds(100);
            }
            finally
            {
                // A finally block in an iterator runs only if the routine got as far as its first
                // yield and was then disposed, so this proves both.
                cleanedUp = true;
            }
        }

        new Node("Made there", gone).Add<CallbackProbe>().StartRoutine(steps());
        new Node("Moved there").SetParent(gone);
        game.Frames();

        Assert.Equal((0, true), (game.Runtime.Scene.NodeCount, cleanedUp));
    }

    [Fact]
    public void Steps_are_exact_at_any_frame_rate_and_a_stall_is_not_made_up()
    {
        using var game = Player.StartEmpty();
        // 10,000 frames of 7 ms are 70 s, exactly 3500 steps of 20 ms, although no single frame is
        // a whole step long.
        for (int i = 0; i < 10_000; i++)
            game.Runtime.RunFrame(TimeSpan.FromMilliseconds(7));
        Assert.Equal(3500, game.Runtime.Clock.StepCount);

        // An hour adds only 20 steps, 0.4 s; the rest of the time is dropped.
        game.Runtime.RunFrame(TimeSpan.FromHours(1));
        Assert.Equal(3520, game.Runtime.Clock.StepCount);
    }

    [Fact]
    public void A_routine_waits_as_told_and_ends_with_its_node()
    {
        using var game = Player.StartEmpty();
        var node = new Node("Owner");
        List<long> frames = [];
        IEnumerable<Wait> steps()
        {
            foreach (Wait wait in new[] { Wait.Seconds(0), Wait.Seconds(0.1f), Wait.Step, Wait.Seconds(1), Wait.Frame })
            {
                // Noted before each wait: frame 0 at the start, 1 after a wait of zero seconds, 6
                // after 0.1 s (5 frames) and 7 after one step. The wait of 1 s outlasts the node,
                // which goes after 0.5 s, so no fifth entry follows.
                frames.Add(game.Runtime.Clock.FrameCount);
                yield return wait;
            }
        }

        node.Add<CallbackProbe>().StartRoutine(steps());
        node.Destroy(0.5f);
        // 24 frames are 0.48 s, just short of the delay.
        game.Frames(24);
        Assert.True(node.IsAlive());
        game.Frames(100);

        Assert.Equal([0, 1, 6, 7], frames);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_others_still_run()
    {
        using var game = Player.StartEmpty();
        // Made before the other probe, so the throw comes while that one still has its step ahead.
        new Node("Faulty").Add<CallbackProbe>().Stepped = () => throw new InvalidOperationException("Broken");
        CallbackProbe other = new Node("Sound").Add<CallbackProbe>();

        game.Frames();

        Assert.Contains("Broken", Assert.Single(game.TakeErrors()));
        Assert.Contains("step", other.Calls);
        Assert.False(game.Runtime.QuitRequested);
    }

    [Fact]
    public void A_fatal_fault_ends_the_run_without_the_callbacks_that_save()
    {
        using var game = Player.StartEmpty();
        CallbackProbe probe = new Node("Faulty").Add<CallbackProbe>();
        probe.Stepped = () => throw new FatalException("No tables.");

        game.Frames();
        // Pausing and quitting would normally reach the probe; after a fatal fault neither may.
        game.ExpectError("No tables.").Runtime.SetPaused(true);
        game.Runtime.Quit();

        Assert.Equal("No tables.", game.Runtime.FatalError);
        Assert.DoesNotContain(probe.Calls, call => call is "pause" or "quit");
    }

    [Fact]
    public void Anchored_children_follow_their_parent_and_can_keep_their_place_when_moved()
    {
        using var game = Player.StartEmpty();
        var parent = new Node("Parent") { Size = new(200, 100), Position = new(10, 20), FlipX = true };
        var child = new Node("Child", parent) { AnchorMin = new(0, 1), AnchorMax = new(1, 1), Pivot = new(0, 1) };
        child.SizeDelta = new(-20, 30);

        parent.Width = 400;
        // The anchors span the parent's width, so 400 - 20 = 380; they share one height, so 30 is
        // the size delta alone.
        Assert.Equal(new Vector2(380, 30), child.Size);
        // The child hangs from the parent's top left corner, 200 left of and 50 above its centre
        // at (10, 20). The flip mirrors left to right: 10 + 200 = 210 and 20 + 50 = 70.
        Assert.Equal(new Vector2(210, 70), child.WorldPosition);

        child.SetParent(null, keepWorldPlacement: true);
        Assert.Equal(new Vector2(380, 30), child.Size);
        Assert.Equal(new Vector2(210, 70), child.WorldPosition);
    }

    private sealed class CallbackProbe : Component
    {
        public List<string> Calls { get; } = [];
        public Action? Stepped { get; set; }
        public Action? Disabled { get; set; }

        protected override void OnCreate() => Calls.Add("create");
        protected override void OnEnable() => Calls.Add("enable");
        protected override void OnStart() => Calls.Add("start");
        protected override void OnStep() => note("step", Stepped);
        protected override void OnFrame() => Calls.Add("frame");
        protected override void OnEndOfFrame() => Calls.Add("end");
        protected override void OnPause(bool paused) => Calls.Add("pause");
        protected override void OnQuit() => Calls.Add("quit");
        protected override void OnDisable() => note("disable", Disabled);
        protected override void OnDestroy() => Calls.Add("destroy");

        private void note(string call, Action? then)
        {
            // Noted before the action runs, so a callback that throws is still in the list.
            Calls.Add(call);
            then?.Invoke();
        }
    }
}
