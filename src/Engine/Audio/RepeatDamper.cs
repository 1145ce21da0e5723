namespace PellinoMagnar.Engine;

/// <summary>
/// Keeps an effect that is played again and again from piling up: copies that start together are heard as one, and
/// the faster they follow each other the softer each is.
/// </summary>
internal sealed class RepeatDamper
{
    // Closer than this, two copies are not heard as two: only louder, or as a buzz.
    private const double ShortestGapSeconds = 0.06;
    private const double RecoverySeconds = 0.4;

    private readonly Dictionary<AudioClip, (double Seconds, double Crowd)> m_lastHeard = [];

    /// <summary>The share of its volume that a copy starting now gets; 0 when it is to be left out.</summary>
    public float Admit(AudioClip clip, double nowSeconds)
    {
        double crowd = 1;
        if (m_lastHeard.TryGetValue(clip, out (double Seconds, double Crowd) last))
        {
            double gap = nowSeconds - last.Seconds;
            if (gap < ShortestGapSeconds)
                return 0;
            crowd += last.Crowd * Math.Exp(-gap / RecoverySeconds);
        }

        m_lastHeard[clip] = (nowSeconds, crowd);

        // Loudness adds up by squares, so this holds the whole crowd at about the loudness of one.
        return (float)(1 / Math.Sqrt(crowd));
    }
}
