namespace PellinoMagnar.Tests;

public sealed class SceneTests
{
    [Fact]
    public void Callbacks_come_in_the_documented_order()
    {
        using var box = new EngineBench();
        var node = new Node("Probe");
        CallbackProbe probe = node.Add<CallbackProbe>();

        box.Runtime.RunFrame(Clock.Step * 2);
        box.Runtime.SetPaused(true);
        node.Destroy();
        box.Runtime.RunFrame(TimeSpan.Zero);
        box.Frames(3);

        Assert.Equal(
            "create enable start step step frame end pause frame end disable destroy", string.Join(' ', probe.Calls));
        Assert.False(probe.IsAlive());
        Assert.Equal(0, box.Runtime.Scene.NodeCount);
    }

    [Fact]
    public void A_node_switched_off_and_on_within_a_frame_is_stepped_once_and_started_once()
    {
        using var box = new EngineBench();
        var parent = new Node("Parent");
        CallbackProbe probe = new Node("Probe", parent).Add<CallbackProbe>();
        box.Frames(1);
        probe.Calls.Clear();

        parent.Active = false;
        parent.Active = true;
        box.Frames(1);

        Assert.Equal("disable enable step frame end", string.Join(' ', probe.Calls));
    }

    [Fact]
    public void Steps_are_exact_at_any_frame_rate_and_a_stall_is_not_made_up()
    {
        using var box = new EngineBench();
        for (int i = 0; i < 10_000; i++)
            box.Runtime.RunFrame(TimeSpan.FromMilliseconds(7));
        Assert.Equal(3500, box.Runtime.Clock.StepCount);

        box.Runtime.RunFrame(TimeSpan.FromHours(1));
        Assert.Equal(3520, box.Runtime.Clock.StepCount);
    }

    [Fact]
    public void A_routine_waits_as_told_and_ends_with_its_node()
    {
        using var box = new EngineBench();
        var node = new Node("Owner");
        List<long> frames = [];
        IEnumerable<Wait> steps()
        {
            foreach (Wait wait in new[] { Wait.Seconds(0), Wait.Seconds(0.1f), Wait.Step, Wait.Seconds(1), Wait.Frame })
            {
                frames.Add(box.Runtime.Clock.FrameCount);
                yield return wait;
            }
        }

        node.Add<CallbackProbe>().StartRoutine(steps());
        node.Destroy(0.5f);
        box.Frames(24);
        Assert.True(node.IsAlive());
        box.Frames(100);

        Assert.Equal([0, 1, 6, 7], frames);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_others_still_run()
    {
        using var box = new EngineBench();
        new Node("Faulty").Add<CallbackProbe>().Fault = new InvalidOperationException("Broken");
        CallbackProbe other = new Node("Sound").Add<CallbackProbe>();

        box.Frames(1);

        Assert.Contains("Broken", Assert.Single(box.Errors));
        Assert.Contains("step", other.Calls);
        Assert.False(box.Runtime.QuitRequested);
    }

    [Fact]
    public void A_fatal_fault_ends_the_run_without_the_quit_callbacks()
    {
        using var box = new EngineBench();
        CallbackProbe probe = new Node("Faulty").Add<CallbackProbe>();
        probe.Fault = new FatalException("No tables.");

        box.Frames(1);
        box.Runtime.Quit();

        Assert.Equal("No tables.", box.Runtime.FatalError);
        Assert.DoesNotContain("quit", probe.Calls);
    }

    [Fact]
    public void Anchored_children_follow_their_parent_and_can_keep_their_place_when_moved()
    {
        using var box = new EngineBench();
        var parent = new Node("Parent") { Size = new(200, 100), Position = new(10, 20), FlipX = true };
        var child = new Node("Child", parent) { AnchorMin = new(0, 1), AnchorMax = new(1, 1), Pivot = new(0, 1) };
        child.SizeDelta = new(-20, 30);

        parent.Width = 400;
        Assert.Equal(new Vector2(380, 30), child.Size);
        Assert.Equal(new Vector2(210, 70), child.WorldPosition);

        child.SetParent(null, keepWorldPlacement: true);
        Assert.Equal(new Vector2(380, 30), child.Size);
        Assert.Equal(new Vector2(210, 70), child.WorldPosition);
    }

    private sealed class CallbackProbe : Component
    {
        public List<string> Calls { get; } = [];
        public Exception? Fault { get; set; }

        protected override void OnCreate() => Calls.Add("create");
        protected override void OnEnable() => Calls.Add("enable");
        protected override void OnStart() => Calls.Add("start");
        protected override void OnStep() => Calls.Add(Fault is null ? "step" : throw Fault);
        protected override void OnFrame() => Calls.Add("frame");
        protected override void OnEndOfFrame() => Calls.Add("end");
        protected override void OnPause(bool paused) => Calls.Add("pause");
        protected override void OnQuit() => Calls.Add("quit");
        protected override void OnDisable() => Calls.Add("disable");
        protected override void OnDestroy() => Calls.Add("destroy");
    }
}
