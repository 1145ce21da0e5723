namespace PellinoMagnar.Desktop;

/// <summary>
/// How long the frames of play took, counted in narrow bands so that a run of days costs no more memory. Frames before
/// play has begun are not counted: the loading screen is allowed its long ones.
/// </summary>
internal sealed class FrameStatistics(Func<bool> hasPlayBegun)
{
    private const double BandMs = 0.05;

    /// <summary>Two pictures of a display at 60 Hz: a frame that takes longer is seen to stutter.</summary>
    private const double SlowMs = 33;

    private readonly long[] m_bands = new long[20_000];
    private long m_frames;
    private long m_slowFrames;
    private double m_worstMs;
    private bool m_hasPlayBegun;

    public bool HasPlayBegun => m_hasPlayBegun;

    /// <summary>Call after the frame, which counts if play has begun by its end.</summary>
    public void Add(TimeSpan work)
    {
        if (!m_hasPlayBegun && !(m_hasPlayBegun = hasPlayBegun()))
            return;

        double ms = work.TotalMilliseconds;
        m_bands[(int)Math.Min(ms / BandMs, m_bands.Length - 1)]++;
        m_frames++;
        m_worstMs = Math.Max(m_worstMs, ms);
        if (ms > SlowMs)
            m_slowFrames++;
    }

    public override string ToString() =>
        $"frames: {m_frames}, median_ms: {percentile(0.5):F2}, p99_ms: {percentile(0.99):F2}, "
        + $"worst_ms: {m_worstMs:F2}, over_33ms: {m_slowFrames}";

    private double percentile(double share)
    {
        int band = 0;
        for (long counted = 0; counted < m_frames * share; band++)
            counted += m_bands[band];
        return band * BandMs;
    }
}
