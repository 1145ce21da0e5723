namespace PellinoMagnar.Desktop;

/// <summary>How long the frames took, counted in narrow bands so that a run of days costs no more memory.</summary>
internal sealed class FrameStatistics
{
    private const double BandMs = 0.05;

    private readonly long[] m_bands = new long[20_000];
    private long m_frames;

    public void Add(TimeSpan work)
    {
        m_bands[(int)Math.Min(work.TotalMilliseconds / BandMs, m_bands.Length - 1)]++;
        m_frames++;
    }

    public override string ToString() =>
        $"frames: {m_frames}, median_ms: {percentile(0.5):F2}, p99_ms: {percentile(0.99):F2}";

    private double percentile(double share)
    {
        int band = 0;
        for (long counted = 0; counted < m_frames * share; band++)
            counted += m_bands[band];
        return band * BandMs;
    }
}
