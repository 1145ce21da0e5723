namespace PellinoMagnar.SoundForge;

/// <summary>Makes one note, held for <paramref name="seconds"/>; it may ring on for longer.</summary>
internal delegate float[] Instrument(double hertz, double seconds);

/// <summary>A sine at a multiple of a note's frequency, which takes <paramref name="Ring"/> seconds to die.</summary>
internal readonly record struct Overtone(double Ratio, double Gain, double Ring = double.PositiveInfinity);

/// <summary>The building blocks of the instruments, on mono samples.</summary>
internal static class Signal
{
    public const int SAMPLE_RATE = 44100;

    // Nothing is made above this, and overtones thin out on the way there: it keeps high notes soft.
    private const double HIGHEST_HERTZ = 9000;

    public static int ToFrames(double seconds) => (int)Math.Round(seconds * SAMPLE_RATE);

    /// <summary>What is left after <paramref name="seconds"/> of a sound that falls 60 dB in its ring time.</summary>
    public static double Decay(double seconds, double ring) => Math.Pow(0.001, seconds / ring);

    /// <summary>Rises from 0 to 1 without a corner, and stays there.</summary>
    public static double Ease(double progress) => progress >= 1 ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * progress);

    /// <summary>Takes a function of the time in seconds, in order, for every sample.</summary>
    public static float[] Sample(double seconds, Func<double, double> valueAt) =>
        [.. Enumerable.Range(0, ToFrames(seconds)).Select(i => (float)valueAt((double)i / SAMPLE_RATE))];

    public static float[] Resonate(double hertz, double seconds, params IEnumerable<Overtone> overtones)
    {
        float[] samples = new float[ToFrames(seconds)];
        foreach ((double ratio, double gain, double ring) in overtones)
        {
            Complex phasor = gain * Ease(Math.Max(0, 1 - hertz * ratio / HIGHEST_HERTZ));
            var turn = Complex.FromPolarCoordinates(
                Decay(1.0 / SAMPLE_RATE, ring), Math.Tau * hertz * ratio / SAMPLE_RATE);
            int audible = Math.Min(samples.Length, ToFrames(Math.Min(seconds, 2 * ring)));
            for (int i = 0; i < audible; i++, phasor *= turn)
                samples[i] += (float)phasor.Imaginary;
        }

        return samples;
    }

    /// <summary>Fades both ends in place, so that the sound neither starts nor stops with a click.</summary>
    public static float[] Shaped(this float[] samples, double attack, double release)
    {
        (double rise, double fall) = (attack * SAMPLE_RATE, release * SAMPLE_RATE);
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= (float)(Ease(i / rise) * Ease((samples.Length - 1 - i) / fall));
        return samples;
    }
}
