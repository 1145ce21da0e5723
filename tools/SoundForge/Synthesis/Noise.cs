namespace PellinoMagnar.SoundForge;

/// <summary>
/// A band of noise, for breath, leaves and the knock of a mallet. A width of 1 is a hush; 0.1 nearly whistles.
/// </summary>
internal sealed class Noise(int seed, double width)
{
    private readonly Random m_random = new(seed);
    private double m_low;
    private double m_band;
    private double m_smoothed;

    public double Next(double centreHertz)
    {
        double tuning = 2 * Math.Sin(Math.PI * centreHertz / SAMPLE_RATE);
        m_low += tuning * m_band;
        m_band += tuning * (m_random.NextDouble() * 2 - 1 - m_low - width * m_band);

        // The filter alone lets too much hiss through above its band.
        m_smoothed += tuning * (m_band - m_smoothed);
        return m_smoothed * Math.Sqrt(width / tuning);
    }
}
