namespace PellinoMagnar.SoundForge;

/// <summary>A soft room: eight echoes of unrelated lengths, each fed back into all the others.</summary>
internal sealed class Reverb(double ring)
{
    // The share of the treble that survives one trip round the room.
    private const float BRIGHTNESS = 0.6f;

    private static readonly int[] s_echoFrames = [1123, 1361, 1597, 1879, 2179, 2503, 2843, 3259];
    private static readonly int[] s_scatterFrames = [149, 263, 431];

    private readonly float[][] m_echoes = [.. s_echoFrames.Select(frames => new float[frames])];
    private readonly float[][] m_scatterers = [.. s_scatterFrames.Select(frames => new float[frames])];
    private readonly float[] m_losses = [.. s_echoFrames.Select(n => (float)Decay((double)n / SAMPLE_RATE, ring))];
    private readonly float[] m_returning = new float[s_echoFrames.Length];
    private int m_frame;

    /// <summary>The room's answer alone, without the sound that went in.</summary>
    public Vector2 Next(Vector2 dry)
    {
        float input = scatter((dry.X + dry.Y) / 2);
        float sum = 0;
        for (int i = 0; i < m_echoes.Length; i++)
        {
            float echo = m_echoes[i][m_frame % m_echoes[i].Length] * m_losses[i];
            sum += m_returning[i] += BRIGHTNESS * (echo - m_returning[i]);
        }

        Vector2 wet = default;
        for (int i = 0; i < m_echoes.Length; i++)
        {
            // Mirroring the echoes about their mean mixes them without gaining or losing energy.
            m_echoes[i][m_frame % m_echoes[i].Length] = input + m_returning[i] - 2 * sum / m_echoes.Length;
            wet[i % 2] += i % 4 < 2 ? m_returning[i] : -m_returning[i];
        }

        m_frame++;
        return wet / 2;
    }

    // All-pass stages smear a knock, which would otherwise come back as a flutter of single knocks.
    private float scatter(float sample)
    {
        foreach (float[] line in m_scatterers)
        {
            ref float slot = ref line[m_frame % line.Length];
            float fed = sample + 0.6f * slot;
            (sample, slot) = (slot - 0.6f * fed, fed);
        }

        return sample;
    }
}
