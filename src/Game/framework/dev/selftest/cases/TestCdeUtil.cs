namespace PellinoMagnar.Framework;

/// <summary>Self-test of the clock format, whose hours go on past a day.</summary>
public sealed class TestCdeUtil : ATestCode
{
    public void TestCaseTimeUnit()
    {
        assertEqual(TimeUnit.Sec(360).FormatHHMMSS(), "00:06:00");
        assertEqual(TimeUnit.Sec(3600).FormatHHMMSS(), "01:00:00");
        assertEqual(TimeUnit.Sec(16200).FormatHHMMSS(), "04:30:00");
        assertEqual(TimeUnit.Sec(32400).FormatHHMMSS(), "09:00:00");
        assertEqual(TimeUnit.Sec(210600).FormatHHMMSS(), "58:30:00");
        assertEqual(TimeUnit.Sec(526500).FormatHHMMSS(), "146:15:00");
    }
}
