namespace PellinoMagnar.Engine;

/// <summary>One playing of a clip. The main thread steers it while the audio thread reads it.</summary>
public sealed class Voice(AudioClip clip)
{
    public AudioClip Clip { get; } = clip;
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool IsStopped { get; private set; }

    public void Stop() => IsStopped = true;
}

/// <summary>Where sounds go: the speakers, or a record of what was played.</summary>
public interface IAudioOutput
{
    void Play(Voice voice);
}
