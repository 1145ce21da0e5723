/*
 * Checks the tasks, timed routines, state machine and byte packing that the game is built on. The
 * tests of tasks and routines start an empty game and advance it frame by frame, because tasks are
 * run and removed only as frames pass; the others call their code directly. The nested Resting,
 * Walking and Listener write down the calls they receive, so a test can compare the whole sequence
 * at once.
 */
namespace PellinoMagnar.Tests;

public sealed class TaskAndStateTests
{
    [Fact]
    public void Delayed_tasks_share_one_root_and_run_once_unless_ended_first()
    {
        using var game = Player.StartEmpty();
        List<string> ran = [];
        TaskOfDelay first = TaskOfDelay.Begin(() => ran.Add("ended"), TimeUnit.Zero);
        TaskOfDelay.Begin(() => ran.Add("now"), TimeUnit.Zero);
        TaskOfDelay.Begin(() => ran.Add("later"), TimeUnit.Sec(1));
        TaskObject.TryDestroy(first);

        // Ending a task does not remove it at once: it is still found until a frame has passed.
        // Nothing has run either, since even a delay of zero waits for a frame.
        Assert.True(TaskObject.TryGet(out TaskOfDelay? oldest));
        Assert.Same(first, oldest);
        Assert.Empty(ran);
        // A second is 50 frames here: after 49 the last task is still waiting, and one more runs
        // it. Three tasks were begun, but their shared root gives a single name.
        game.Frames(49);
        Assert.Equal(["TaskOfDelay"], TaskObject.GetRunningTaskNames());
        game.Frames();
        Assert.Equal(["now", "later"], ran);
        Assert.Empty(TaskObject.GetRunningTaskNames());
    }

    [Fact]
    public void A_task_hears_of_changes_until_the_end_of_the_frame_in_which_it_ended()
    {
        using var game = Player.StartEmpty();
        Listener task = UtilCode.CreateObjectAs<Listener>();
        // Ended before any notice is sent. It must still hear those of this frame, but not the one
        // sent after Frames.
        task.End();

        InGameTask.NotifyChangedCurrency("stage", BigNumber.Create(1));
        InGameTask.NotifyDeactiveManagerBuff();
        game.Frames();
        InGameTask.NotifyChangedCurrency("stage", BigNumber.Create(2));

        Assert.Equal(["stage 1", "skill ended"], task.Heard);
        Assert.Empty(TaskObject.GetRunningTaskNames());
    }

    /// <summary>
    /// Zero seconds give a single call with 1. One second gives 51: the start at 0 and one for each
    /// of 50 frames.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 1f)]
    [InlineData(1f, 51, 0f)]
    public void An_eased_routine_rises_to_exactly_one(float seconds, int calls, float first)
    {
        using var game = Player.StartEmpty();
        List<float> values = [];

        new Node("Owner").Add<DontDestroy>().StartRoutine(YieldFunc.Begin_Sine90(values.Add, TimeUnit.Sec(seconds)));
        game.Frames(100);

        Assert.Equal((calls, first, 1f), (values.Count, values[0], values[^1]));
        // Equal to its own sorted copy, so the value never falls on the way.
        Assert.Equal(values.Order(), values);
    }

    [Fact]
    public void States_are_made_once_and_get_the_pack_of_their_latest_entry()
    {
        var machine = StateMachineTemplate<List<string>>.Create([]);
        // An update before the first transition must be harmless.
        machine.OnUpdate(TimeUnit.Sec(1));
        Assert.Equal("Null state", machine.GetCurrStateName());

        machine.Transition<Resting>("apple");
        machine.Transition<Walking>();
        // The second entry brings no pack, so "apple" must not turn up again, and "made" is not
        // repeated because the state is reused.
        machine.Transition<Resting>();
        machine.SetInput(StateInputClick.Default);

        Assert.Equal(
            "Resting made,Resting enter apple,Resting leave,Walking made,Walking enter ,Walking leave,"
            + "Resting enter ,Resting input",
            string.Join(',', machine.GetModel()));
        Assert.False(machine.IsRunningState<Walking>());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5000)]
    public void Packed_bytes_come_back_and_a_cut_stream_is_refused(int length)
    {
        // The cast keeps the lowest eight bits, so 16 * 16 = 256 becomes 0. Length 0 covers the
        // empty array.
        byte[] plain = [.. Enumerable.Range(0, length).Select(i => (byte)(i * i))];
        byte[] packed = UtilCode.Compress(plain);

        Assert.Equal(plain, UtilCode.Decompress(packed));
        // A gzip stream ends in eight bytes of checksum and length; cutting nine also takes a byte
        // of the packed data.
        Assert.Throws<InvalidDataException>(() => UtilCode.Decompress(packed[..^9]));
    }

    [Fact]
    public void A_small_gzip_stream_cannot_unpack_to_any_size()
    {
        // Zeros pack very small, and this is one byte more than may be unpacked.
        byte[] bomb = UtilCode.Compress(new byte[UtilCode.LargestDecompressed + 1]);

        Assert.Throws<InvalidDataException>(() => UtilCode.Decompress(bomb));
    }

    private class Resting : AState
    {
        private List<string> m_calls = [];

        public override void OnEnter() => note($"enter {(TryGetDataPack(out string? pack) ? pack : "")}");
        public override void OnUpdate(TimeUnit deltaTime) => note("update");
        public override void OnLeave() => note("leave");
        public override void OnInput(AStateInput input) => note("input");

        /// <summary>
        /// The log is the machine's own model, so all its states write into one list in order. The
        /// cast demands a machine whose model is a List&lt;string&gt;.
        /// </summary>
        public override void SetStateMachine(AStateMachine machine)
        {
            m_calls = ((StateMachineTemplate<List<string>>)machine).GetModel();
            note("made");
        }

        /// <summary>
        /// GetType gives the actual class, so Walking logs under its own name with the inherited
        /// methods.
        /// </summary>
        private void note(string call) => m_calls.Add($"{GetType().Name} {call}");
    }

    private sealed class Walking : Resting;

    private sealed class Listener : InGameTask
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Lets the test end the task from outside.
        /// </summary>
        public void End() => _endTask();

        public override void OnChangeCurrency(string stageID, BigNumber coin) => Heard.Add($"{stageID} {coin.GetText()}");

        public override void OnChangeDeactiveManagerBuff() => Heard.Add("skill ended");
    }
}
