using System.Collections.Concurrent;

namespace PellinoMagnar.Engine;

/// <summary>Adds the playing voices up into one stereo signal. <see cref="Mix"/> belongs to the audio thread.</summary>
public sealed class AudioMixer : IAudioOutput
{
    public const int SampleRate = 44100;

    private const float LimiterCeiling = 0.95f;
    private const float LimiterReleasePerFrame = 1 / (0.15f * SampleRate);

    private readonly ConcurrentQueue<Voice> m_starting = new();
    private readonly List<MixerChannel> m_channels = [];
    private readonly RepeatDamper m_repeats = new();
    private long m_framesMixed;
    private float m_limiterGain = 1;

    public void Play(Voice voice) => m_starting.Enqueue(voice);

    /// <summary>Fills <paramref name="frames"/> with the next stretch of sound; x is left and y is right.</summary>
    public void Mix(Span<Vector2> frames)
    {
        while (m_starting.TryDequeue(out Voice? voice))
            start(voice);

        m_framesMixed += frames.Length;
        frames.Clear();
        for (int i = m_channels.Count - 1; i >= 0; i--)
        {
            if (tryAdd(m_channels[i], frames))
                continue;
            m_channels[i].Dispose();
            m_channels.RemoveAt(i);
        }

        limit(frames);
    }

    // A clip that cannot be decoded just falls silent: an exception on the audio thread would end the process unsaved.
    private static bool tryAdd(MixerChannel channel, Span<Vector2> frames)
    {
        try
        {
            return channel.AddTo(frames);
        }
        catch (Exception)
        {
            return false;
        }
    }

    private void start(Voice voice)
    {
        float share = voice.Loop || voice.Mute ? 1 : m_repeats.Admit(voice.Clip, (double)m_framesMixed / SampleRate);
        if (share > 0)
            m_channels.Add(new MixerChannel(voice, share));
    }

    // Many effects at once would clip: the whole mix ducks under a peak and swells back gently.
    private void limit(Span<Vector2> frames)
    {
        foreach (ref Vector2 frame in frames)
        {
            m_limiterGain += (1 - m_limiterGain) * LimiterReleasePerFrame;
            float peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            if (peak * m_limiterGain > LimiterCeiling)
                m_limiterGain = LimiterCeiling / peak;
            frame *= m_limiterGain;
        }
    }
}
