namespace PellinoMagnar.Tests;

/// <summary>Stands in for an ear. Levels are in decibels of full scale.</summary>
internal static class Meter
{
    private const int Window = AudioMixer.SampleRate / 10;

    public static float PeakOf(IEnumerable<Vector2> sound) =>
        sound.Max(frame => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y)));

    /// <summary>The level of each tenth of a second.</summary>
    public static IEnumerable<double> LevelsOf(IEnumerable<Vector2> sound) =>
        sound.Chunk(Window).Select(part => 10 * Math.Log10(part.Sum(frame => frame.LengthSquared()) / (2 * Window)));

    public static double LoudnessOf(IEnumerable<Vector2> sound) => LevelsOf(sound).Max();

    /// <summary>How sharply the wave bends at each sample. A click is a bend far above its neighbours.</summary>
    public static float[] BendsOf(Vector2[] sound) =>
        [.. sound.Skip(2).Select((frame, i) => (frame - 2 * sound[i + 1] + sound[i]).Length())];

    public static Vector2[] Decode(AudioClip clip)
    {
        List<Vector2> frames = [];
        foreach (ReadOnlyMemory<float> block in clip.ReadBlocks())
        {
            for (int i = 0; i < block.Length; i += clip.Channels)
                frames.Add(new Vector2(block.Span[i], block.Span[i + clip.Channels - 1]));
        }

        return [.. frames];
    }
}
