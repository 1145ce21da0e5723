namespace PellinoMagnar.Engine;

/// <summary>
/// Plays one clip on the runtime's <see cref="IAudioOutput"/>. Whether it is playing follows the game's clock, so a
/// sound takes its time and ends also when there is nothing to hear it on.
/// </summary>
public sealed class AudioSource : Component
{
    private Voice? m_voice;
    private double m_secondsPlayed;
    private bool m_isVoiceSent;

    /// <summary>Takes effect at the next <see cref="Play"/>.</summary>
    public AudioClip? Clip { get; set; }

    public float Volume { get; set { field = value; steerVoice(); } } = 1;

    /// <summary>The speed of playback; one that is not positive counts as 1.</summary>
    public float Pitch { get; set { field = value > 0 ? value : 1; steerVoice(); } } = 1;

    public bool Loop { get; set { field = value; steerVoice(); } }

    /// <summary>A muted sound goes on, unheard.</summary>
    public bool Mute { get; set { field = value; steerVoice(); } }

    public bool IsPlaying => m_voice is not null;

    /// <summary>
    /// Starts from the beginning. The sound goes out at the end of the frame, as it is set up by then.
    /// </summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsRunning)
            return;

        (m_voice, m_secondsPlayed, m_isVoiceSent) = (new Voice(Clip), 0, false);
        steerVoice();
    }

    public void Stop()
    {
        m_voice?.Stop();
        m_voice = null;
    }

    protected override void OnEndOfFrame()
    {
        if (m_voice is null)
            return;

        if (!m_isVoiceSent)
        {
            m_isVoiceSent = true;
            Runtime.FindService<IAudioOutput>()?.Play(m_voice);
            return;
        }

        // The speakers lag a little behind the game, so the voice is let go rather than stopped.
        m_secondsPlayed += Runtime.Clock.FrameSeconds * Pitch;
        if (!Loop && m_secondsPlayed >= m_voice.Clip.Length - 1e-4)
            m_voice = null;
    }

    protected override void OnDisable() => Stop();

    private void steerVoice()
    {
        if (m_voice is not null)
            (m_voice.Volume, m_voice.Pitch, m_voice.Loop, m_voice.Mute) = (Volume, Pitch, Loop, Mute);
    }
}
