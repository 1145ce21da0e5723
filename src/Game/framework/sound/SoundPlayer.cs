/*
 * Plays one clip through an audio source and removes its own node afterwards. Play applies the
 * context and, for a clip that does not loop, schedules the node's end; PlaySmooth adds a fade-in
 * on top, and DestroySmooth fades out before the node goes. Both fades share m_fade, so a new one
 * stops the one before it.
 */
namespace PellinoMagnar.Framework;

/// <summary>One sound, on a node of its own that goes when the sound is over.</summary>
public sealed class SoundPlayer : Component
{
    private AudioSource m_audioSource = null!;
    private Routine? m_fade;

    public static SoundPlayer Create() => UtilCode.CreateObjectAs<SoundPlayer>();

    public void Play(SoundSystem soundSys, Context playCtx)
    {
        Node.SetParent(soundSys.Node);
        if (playCtx.clip is not { } clip)
        {
            Node.Destroy();
            return;
        }

        Node.Name = clip.Name;
        m_audioSource.Clip = clip;
        m_audioSource.Volume = playCtx.volume;
        m_audioSource.Pitch = playCtx.pitch;
        m_audioSource.Loop = playCtx.loop;
        m_audioSource.Play();
        // Pitch changes the playing time: a 3 s clip at pitch 1.5 is over after 2 s. A loop has no
        // end, so its node stays until something destroys it.
        if (!playCtx.loop)
            Node.Destroy(clip.Length / m_audioSource.Pitch);
    }

    public void PlaySmooth(SoundSystem soundSys, TimeUnit duration, Context playCtx)
    {
        Play(soundSys, playCtx);
        m_fade?.Stop();
        m_fade = StartRoutine(fade(0, playCtx.volume, duration));
    }

    public void DestroySmooth(TimeUnit duration)
    {
        m_fade?.Stop();
        // An inactive node gets no fade but is still destroyed after the same delay.
        if (Node.ActiveInHierarchy)
            m_fade = StartRoutine(fade(m_audioSource.Volume, 0, duration));
        // The extra 0.1 s lets the fade reach its end first.
        Node.Destroy(duration.AsSec() + 0.1f);
    }

    public void SetMute(bool isMute) => m_audioSource.Mute = isMute;

    protected override void OnCreate() => m_audioSource = Node.GetOrAdd<AudioSource>();

    private IEnumerable<Wait> fade(float begin, float end, TimeUnit duration)
    {
        double start = Runtime.Clock.StepTime;
        // A duration of zero or less skips the loop, so nothing divides by zero and the end volume
        // applies at once.
        for (float elapsed = 0; elapsed < duration.AsSec(); elapsed = (float)(Runtime.Clock.StepTime - start))
        {
            m_audioSource.Volume = float.Lerp(begin, end, elapsed / duration.AsSec());
            yield return Wait.Frame;
        }

        m_audioSource.Volume = end;
    }

    /// <summary>What the sound table says about one sound. The clip is null when its file is missing.</summary>
    public readonly record struct Context(AudioClip? clip, float volume, float pitch, bool loop);
}
