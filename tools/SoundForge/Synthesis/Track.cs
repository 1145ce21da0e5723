namespace PellinoMagnar.SoundForge;

/// <summary>
/// A stereo recording that notes are laid onto. In a loop, whatever rings past the end goes on at the start.
/// </summary>
internal sealed class Track(double seconds, bool isLoop)
{
    private const float HIGHEST_PEAK = 0.8f;
    private const float INAUDIBLE = 0.002f;

    /// <summary>X is left and y is right.</summary>
    public Vector2[] Frames { get; private set; } = new Vector2[ToFrames(seconds)];

    public double Seconds => (double)Frames.Length / SAMPLE_RATE;
    public float Peak => Frames.Max(peakOf);

    /// <summary><paramref name="pan"/> runs from -1 on the left to 1 on the right.</summary>
    public void Add(float[] note, double atSeconds, double gain, double pan)
    {
        (double right, double left) = Math.SinCos((pan + 1) * Math.PI / 4);
        Vector2 gains = new Vector2((float)left, (float)right) * (float)gain;
        int start = ToFrames(atSeconds);
        int count = isLoop ? note.Length : Math.Min(note.Length, Frames.Length - start);
        for (int i = 0; i < count; i++)
            Frames[(start + i) % Frames.Length] += gains * note[i];
    }

    public void AddRoom(double ring, float wetness)
    {
        var room = new Reverb(ring);
        if (isLoop)
        {
            // The first bar is heard in a room where the last one still rings.
            foreach (Vector2 frame in Frames[^ToFrames(2 * ring)..])
                room.Next(frame);
        }

        foreach (ref Vector2 frame in Frames.AsSpan())
            frame += room.Next(frame) * wetness;
    }

    /// <summary>Gives the loudest tenth of a second this RMS, as far as the peak allows.</summary>
    public void Level(float loudness)
    {
        int window = ToFrames(0.1);
        double energy = 0, most = 0;
        for (int i = 0; i < Frames.Length; i++)
        {
            energy += Frames[i].LengthSquared() - (i < window ? 0 : Frames[i - window].LengthSquared());
            most = Math.Max(most, energy);
        }

        float gain = Math.Min(loudness / (float)Math.Sqrt(most / (2 * window)), HIGHEST_PEAK / Peak);
        foreach (ref Vector2 frame in Frames.AsSpan())
            frame *= gain;
    }

    /// <summary>Cuts the track where it has died away, and fades it to true silence there.</summary>
    public void TrimTail()
    {
        Frames = Frames[..(Array.FindLastIndex(Frames, frame => peakOf(frame) > INAUDIBLE) + 1)];
        int fade = Frames.Length / 4;
        for (int i = 0; i < fade; i++)
            Frames[^(i + 1)] *= (float)Ease((double)i / fade);
    }

    private static float peakOf(Vector2 frame) => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
}
