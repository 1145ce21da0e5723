/*
 * Tests the self-test harness with a class that fails on demand. The harness finds Brittle by
 * itself, and Brittle asks Sabotage whether to fail. That switch lives in the state of the current
 * Runtime, so one game's failures do not leak into another, and it must be on before the run that
 * should fail. Tuner separately checks how a runtime tester keeps its tuning.
 */
namespace PellinoMagnar.Tests;

public sealed class SelfTestHarnessTests
{
    [Fact]
    public void Each_failed_assert_is_reported_in_order_and_there_is_no_line_of_success()
    {
        using Player game = Player.Start(new PlayerOptions { Scene = "UnitTest", Services = Sabotage.Begin }).Frames(2);

        // Collection demands exactly these four errors in this order: TestCaseZ comes first as
        // declared, not by name. The pattern requires the two digits captured after Line to come
        // back at the end.
        Assert.Collection(
            game.Errors,
            line => Assert.Matches(
                @"^Message < Fail test, result : 1, 1.5 expected, Brittle.TestCaseZ Line([1-9]\d) > : "
                + @"Brittle TestCaseZ \1$",
                line),
            line => Assert.Contains("result : 1, 1.0000001 expected", line),
            line => Assert.Contains("result : , a expected, Brittle.TestCaseA", line),
            line => Assert.Contains("result : True, False expected, Brittle.TestCaseA", line));
        Assert.False(game.ExpectError("Fail test").Sees("Success"));
    }

    [Fact]
    public void Every_run_of_a_class_leaves_a_result_of_its_own()
    {
        using var game = Player.StartEmpty();
        var framework = UnitTestFramework.Create();
        Assert.Equal(
            [
                "Brittle", "SampleFailTest", "TestCase_StringTable", "TestCdeUtil", "TestCodeMessagePack",
                "TestCode_PlayData", "VornMsgPack",
            ],
            framework.GetClassNames());

        // The unknown name in between adds no result, so the two results belong to Brittle: 0
        // failures before the switch and 4 after it.
        framework.Run("Brittle");
        framework.Run("Nobody");
        Sabotage.Begin(game.Runtime);
        framework.Run("Brittle");

        Assert.Equal([0, 4], Enumerable.Range(0, framework.ResultCount).Select(i => framework.GetResult(i).FailCount));
    }

    [Fact]
    public void A_runtime_tester_gets_its_tuning_back_when_it_is_enabled_again()
    {
        using var game = Player.StartEmpty();
        Tuner tester = UtilCode.CreateObjectAs<Tuner>();
        Assert.False(tester.Enabled);

        tester.Enabled = true;
        tester.Tune(7);
        tester.Enabled = false;
        // Tuned while disabled, so the 8 must give way to the 7 that was in force when the tester
        // was switched off.
        tester.Tune(8);
        tester.Enabled = true;

        Assert.Equal(new AdDataItem { ViewRewardCount = 7 }, tester.Applied);
    }

    /// <summary>The harness finds this class in every run, so it fails only in the runs that ask for it.</summary>
    private sealed class Brittle : ATestCode
    {
        public void TestCaseZ()
        {
            // A difference equal to the tolerance fails: 1.5 is 0.5 away, while 1.4 is only 0.4
            // away and passes.
            assertEqualByEpsilon(1, Sabotage.IsOn ? 1.5 : 1.4, 0.5);
            assertEqual(1f, Sabotage.IsOn ? MathF.BitIncrement(1) : 1f);
        }

        public void TestCaseA()
        {
            assertEqual(null, Sabotage.IsOn ? "a" : null);
            // The failure inside is reported under TestCaseA, the running case. Were the helper
            // also run as a case because of its similar name, a fifth error would appear.
            TestcaseInOtherLetters();
        }

        public void TestcaseInOtherLetters() => assertFalse(Sabotage.IsOn);
    }

    private sealed class Sabotage
    {
        private bool m_isOn;

        public static bool IsOn => Runtime.Current.State<Sabotage>().m_isOn;

        public static void Begin(Runtime runtime) => runtime.State<Sabotage>().m_isOn = true;
    }

    // A tuning record is saved like any other, so it has to be one of the game's own.
    private sealed class Tuner : RuntimeTesterTemplate<Text, AdDataItem>
    {
        public AdDataItem? Applied { get; private set; }

        public void Tune(int speed) => _factor.ViewRewardCount = speed;

        protected override void _onInstantiate(Node instance) => _behaviour = instance.Get<Text>();

        protected override void _onUpdateFactor(AdDataItem factor) => Applied = factor;
    }
}
