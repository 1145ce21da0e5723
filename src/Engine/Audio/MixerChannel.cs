/*
 * Resamples one voice to the mixer's rate and adds it to the mix. AddTo steps through the clip by
 * a fractional position and interpolates between two neighbouring source frames, which tryRead
 * takes from the blocks that blocksOf supplies, pass after pass for a loop. The position, the gain
 * and the unread samples carry over from call to call.
 */
namespace PellinoMagnar.Engine;

/// <summary>The mixer's place in one voice: reads its clip at its pitch and a share of its volume.</summary>
internal sealed class MixerChannel(Voice voice, float share) : IDisposable
{
    // A change of volume is spread over a few milliseconds, since a jump is heard as a click.
    private const float GainStep = 1 / (0.008f * AudioMixer.SampleRate);

    private readonly IEnumerator<ReadOnlyMemory<float>> m_blocks = blocksOf(voice).GetEnumerator();
    /// <summary>
    /// A slice of the current block, valid only until m_blocks moves on, so it is used up first.
    /// </summary>
    private ReadOnlyMemory<float> m_unread;
    private Vector2 m_previous;
    private Vector2 m_next;
    /// <summary>
    /// Starting at 1 forces a read before the first output.
    /// </summary>
    private double m_fraction = 1;
    private float m_gain = gainOf(voice) * share;

    /// <summary>Gives false when the voice has ended.</summary>
    public bool AddTo(Span<Vector2> frames)
    {
        float targetGain = gainOf(voice) * share;
        // Source frames per output frame: a clip at 22050 Hz and pitch 1 gives 0.5.
        double step = (voice.Pitch > 0 ? voice.Pitch : 1.0) * voice.Clip.SampleRate / AudioMixer.SampleRate;
        foreach (ref Vector2 frame in frames)
        {
            for (; m_fraction >= 1; m_fraction--)
            {
                m_previous = m_next;
                if (!tryRead(out m_next))
                    return false;
            }

            m_gain += Math.Clamp(targetGain - m_gain, -GainStep, GainStep);
            frame += Vector2.Lerp(m_previous, m_next, (float)m_fraction) * m_gain;
            m_fraction += step;
        }

        // A stopped voice stays until its gain has run down to 0, which avoids a click.
        return !voice.IsStopped || m_gain > 0;
    }

    public void Dispose() => m_blocks.Dispose();

    private static float gainOf(Voice voice) => voice.Mute || voice.IsStopped ? 0 : Math.Clamp(voice.Volume, 0, 1);

    private bool tryRead(out Vector2 frame)
    {
        frame = default;
        if (m_unread.IsEmpty && !tryNextBlock())
            return false;

        ReadOnlySpan<float> samples = m_unread.Span;
        int channels = voice.Clip.Channels;
        // Mono goes to both sides, and channels beyond the second are dropped.
        frame = new Vector2(samples[0], samples[channels > 1 ? 1 : 0]);
        m_unread = m_unread[channels..];
        return true;
    }

    private bool tryNextBlock() => m_blocks.MoveNext() && !(m_unread = m_blocks.Current).IsEmpty;

    private static IEnumerable<ReadOnlyMemory<float>> blocksOf(Voice voice)
    {
        bool hasSamples;
        // Loop is read after each pass, so turning it off lets the current pass end. A clip
        // without samples ends here instead of spinning for ever.
        do
        {
            hasSamples = false;
            foreach (ReadOnlyMemory<float> block in voice.Clip.ReadBlocks())
            {
                hasSamples = true;
                yield return block;
            }
        }
        while (voice.Loop && hasSamples);
    }
}
