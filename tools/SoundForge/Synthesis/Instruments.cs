namespace PellinoMagnar.SoundForge;

/// <summary>Each method is an <see cref="Instrument"/>. The struck ones ring as long as they like.</summary>
internal static class Instruments
{
    /// <summary>Wooden bars under a yarn mallet. Low bars ring longer.</summary>
    public static float[] Marimba(double hertz, double _)
    {
        double ring = 1.3 * Math.Sqrt(262 / hertz);
        return strike(hertz, knock: 0.1, new(1, 1, ring), new(4, 0.3, ring / 4), new(9.9, 0.1, ring / 12));
    }

    /// <summary>A steel tongue on a wooden box.</summary>
    public static float[] Kalimba(double hertz, double _) =>
        strike(hertz, knock: 0.06, new(1, 1, 1.3), new(2, 0.12, 0.6), new(3, 0.05, 0.4), new(6.27, 0.2, 0.12));

    public static float[] Celesta(double hertz, double _) => strike(
        hertz, knock: 0.03, new(1, 0.8, 3), new(1.002, 0.2, 3), new(2, 0.2, 1.6), new(3, 0.06, 0.9), new(4, 0.1, 0.5));

    /// <summary>A small bell. Its two close lowest modes beat against each other and make it shimmer.</summary>
    public static float[] Bell(double hertz, double _) => strike(
        hertz, knock: 0.02, new(1, 0.7, 1.8), new(1.003, 0.3, 1.8), new(2.76, 0.25, 0.6), new(5.4, 0.12, 0.2));

    /// <summary>A hollow block of wood.</summary>
    public static float[] Wood(double hertz, double _) =>
        strike(hertz, knock: 0.4, new(1, 1, 0.18), new(2.57, 0.4, 0.07), new(4.2, 0.2, 0.035));

    public static float[] Harp(double hertz, double seconds) => pluck(hertz, seconds + 1.2, ring: 3.2, dullness: 1.5);

    public static float[] Lute(double hertz, double seconds) => pluck(hertz, seconds + 0.3, ring: 2, dullness: 1.1);

    public static float[] Bass(double hertz, double seconds) => Resonate(
        hertz, seconds + 0.15, new(1, 1, 5), new(2, 0.5, 3), new(3, 0.22, 1.6), new(4, 0.08, 0.8)).Shaped(0.012, 0.2);

    /// <summary>A wooden flute: a puff of air, a tone that settles from below, and a vibrato that comes late.</summary>
    public static float[] Flute(double hertz, double seconds)
    {
        var breath = new Noise((int)hertz, width: 0.5);
        double phase = 0;
        return Sample(seconds + 0.08, time =>
        {
            double vibrato = Ease(time / 0.9) * Math.Sin(Math.Tau * 4.9 * time);
            phase += Math.Tau * hertz * (1 + 0.004 * vibrato - 0.012 * Decay(time, 0.15)) / SAMPLE_RATE;
            double tone = Math.Sin(phase) + 0.2 * Math.Sin(2 * phase) + 0.08 * Math.Sin(3 * phase);
            double air = breath.Next(2 * hertz) * (0.05 + 0.25 * Decay(time, 0.3));
            return (tone + air) * (1 + 0.07 * vibrato) * Decay(time, 25);
        }).Shaped(0.06, 0.14);
    }

    /// <summary>Three voices a little out of tune with each other, swelling slowly.</summary>
    public static float[] Pad(double hertz, double seconds)
    {
        IEnumerable<Overtone> choir =
            from voice in new Overtone[] { new(0.9971, 0.25), new(1, 0.5), new(1.0037, 0.25) }
            from harmonic in Enumerable.Range(1, 5)
            select new Overtone(voice.Ratio * harmonic, voice.Gain / (harmonic * harmonic));
        return Resonate(hertz, seconds + 0.7, choir).Shaped(0.8, 1);
    }

    /// <summary>A drop of water: a short tone that slides up into its note.</summary>
    public static float[] Drop(double hertz, double _)
    {
        double phase = 0;
        return Sample(0.22, time =>
        {
            phase += Math.Tau * hertz * (1 - 0.4 * Decay(time, 0.09)) / SAMPLE_RATE;
            return (Math.Sin(phase) + 0.08 * Math.Sin(2 * phase)) * Decay(time, 0.28);
        }).Shaped(0.008, 0.05);
    }

    /// <summary>Seeds in a gourd.</summary>
    public static float[] Shaker(double hertz, double _)
    {
        var seeds = new Noise((int)hertz, width: 0.7);
        return Sample(0.14, time => seeds.Next(hertz) * Decay(time, 0.18)).Shaped(0.018, 0.03);
    }

    /// <summary>A gust through leaves, which rises an octave to its note.</summary>
    public static float[] Leaves(double hertz, double seconds)
    {
        var wind = new Noise((int)hertz, width: 0.6);
        return Sample(seconds, time =>
        {
            double flutter = 1 + 0.5 * Math.Sin(Math.Tau * 23 * time) * Math.Sin(Math.Tau * 7 * time);
            return wind.Next(hertz * Math.Pow(2, time / seconds - 1)) * flutter;
        }).Shaped(seconds * 0.4, seconds * 0.6);
    }

    private static float[] strike(double hertz, double knock, params Overtone[] modes)
    {
        float[] samples = Resonate(hertz, modes[0].Ring, modes);
        var mallet = new Noise((int)hertz, width: 0.8);
        for (int i = 0; i < ToFrames(0.03); i++)
            samples[i] += (float)(knock * mallet.Next(1400) * Decay((double)i / SAMPLE_RATE, 0.03));
        return samples.Shaped(0.003, 0.03);
    }

    // A string plucked near its end: the higher a harmonic, the weaker it starts and the sooner it dies.
    private static float[] pluck(double hertz, double seconds, double ring, double dullness)
    {
        IEnumerable<Overtone> harmonics = Enumerable.Range(1, 12).Select(n =>
            new Overtone(n, Math.Sin(0.7 * n) / Math.Pow(n, dullness), ring / Math.Pow(n, 0.8)));
        return Resonate(hertz, seconds, harmonics).Shaped(0.004, 0.25);
    }
}
