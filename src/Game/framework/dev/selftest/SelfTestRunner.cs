/*
 * Runs the self-tests when the component starts and reports through the log. The base class
 * gathers the failures of all results before it logs anything, and the sealed runners supply only
 * their line of success.
 */
namespace PellinoMagnar.Framework;

/// <summary>Runs every self-test when it starts, and logs each failure or else its line of success.</summary>
public abstract class SelfTestRunner(string successLine) : Component
{
    protected override void OnStart()
    {
        var framework = UnitTestFramework.Create();
        framework.RunAll();

        // Flattens the results into one array: three results with 2, 0 and 1 failures give three
        // entries, and an empty array means that all passed.
        TestCodeResult.FailData[] failures =
        [
            .. Enumerable.Range(0, framework.ResultCount)
                .Select(framework.GetResult)
                .SelectMany(result => Enumerable.Range(0, result.FailCount).Select(result.GetFailData)),
        ];
        foreach ((string className, string methodName, int line, string message) in failures)
            SystemLog.Error($"Message < {message} > : {className} {methodName} {line}");
        if (failures.Length == 0)
            SystemLog.Write(successLine);
    }
}

public sealed class UnitTest() : SelfTestRunner("All test done : Success");

public sealed class VornCoreUnitTest() : SelfTestRunner("Success : VornCoreUnitTest")
{
    private sealed class SampleFailTest : ATestCode
    {
        /// <summary>Make it public to see what failures look like.</summary>
        internal void TestCaseSample()
        {
            // A failed assert does not throw, so a run of this case would record all six failures.
            assertTrue(false);
            assertFalse(true);
            assertEqual(1, 2);
            assertEqual("df", "Abc");
            assertEqual(true, false);
            assertEqual(1.2f, 3.4f);
        }
    }
}
