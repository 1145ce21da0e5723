namespace PellinoMagnar.Flow;

/// <summary>
/// Times a load on the real clock: how long it took, and the longest wait between two steps of the gauge, which is
/// how long the player saw it stand still.
/// </summary>
internal struct LoadWatch
{
    private double m_startedAt;
    private double m_steppedAt;
    private double m_longestStep;

    public static LoadWatch Start()
    {
        double now = Runtime.Current.Clock.RealTime;
        return new LoadWatch { m_startedAt = now, m_steppedAt = now };
    }

    public void Step()
    {
        double now = Runtime.Current.Clock.RealTime;
        m_longestStep = Math.Max(m_longestStep, now - m_steppedAt);
        m_steppedAt = now;
    }

    public readonly string Report(string stageID) =>
        $"Loaded {stageID} in {ms(m_steppedAt - m_startedAt)} ms, the gauge still for {ms(m_longestStep)} ms at most";

    private static int ms(double seconds) => (int)Math.Round(seconds * 1000);
}
