/*
 * Mixes voices into memory and judges the resulting frames, with no audio device involved. Each
 * test plays voices on its own mixer and reads the sound through listen, where every call carries
 * on from where the last one ended.
 */
namespace PellinoMagnar.Tests;

public class AudioMixerTests
{
    private static readonly ResourceStore s_sounds = new(Path.Combine(AppContext.BaseDirectory, "Fixtures", "Sounds"));

    private readonly AudioMixer m_mixer = new();

    /// <summary>1.2 s of 441 Hz at half level, in mono.</summary>
    private static AudioClip Beep => s_sounds.Load<AudioClip>("Sound/beep")!;

    /// <summary>7 s of 200 Hz on the left only: long enough to be streamed.</summary>
    private static AudioClip Tune => s_sounds.Load<AudioClip>("Sound/tune")!;

    [Theory]
    [InlineData(1, 441, 1.2)]
    [InlineData(2, 882, 0.6)]
    public void A_clip_sounds_at_its_volume_and_pitch_and_then_ends(float pitch, int hertz, double seconds)
    {
        m_mixer.Play(new Voice(Beep) { Pitch = pitch, Volume = 0.5f });

        Vector2[] sound = listen(seconds);

        // Counts the rises through zero, one per wave: 441 Hz for 1.2 s gives about 529.
        int waves = sound.Zip(sound[1..]).Count(pair => pair.First.X < 0 && pair.Second.X >= 0);
        Assert.InRange(waves / seconds, hertz - 5, hertz + 5);
        // Half level at a volume of 0.5 makes a peak near 0.25.
        Assert.InRange(sound.Max(frame => frame.Y), 0.22, 0.3);
        Assert.All(listen(0.1)[10..], frame => Assert.Equal(default, frame));
    }

    [Fact]
    public void Streamed_music_loops_without_a_gap_and_keeps_its_sides()
    {
        m_mixer.Play(new Voice(Tune) { Loop = true });

        // 15 s of a 7 s clip cross the loop point twice, and a gap there would leave a stretch
        // without a peak.
        Vector2[] sound = listen(15);

        Assert.All(sound.Chunk(441), stretch => Assert.True(stretch.Max(frame => frame.X) > 0.3));
        Assert.True(sound.Max(frame => frame.Y) < 0.15);
    }

    [Fact]
    public void Muting_and_stopping_silence_a_voice_without_a_click()
    {
        var voice = new Voice(Beep) { Loop = true };
        m_mixer.Play(voice);
        // 0.1006 s is about 44.4 waves, so the mute falls inside a wave, where a hard cut would
        // show as a jump between neighbouring frames.
        List<Vector2> sound = [.. listen(0.1006)];

        voice.Mute = true;
        sound.AddRange(listen(0.1));
        Assert.Equal(default, sound[^1]);
        voice.Mute = false;
        sound.AddRange(listen(0.1));
        Assert.NotEqual(default, sound[^1]);
        voice.Stop();
        sound.AddRange(listen(0.1));

        Assert.Equal(default, sound[^1]);
        Assert.True(sound.Zip(sound[1..], (a, b) => Math.Abs(a.X - b.X)).Max() < 0.08);
    }

    [Fact]
    public void A_crowd_of_effects_does_not_clip()
    {
        // Added plainly, twelve voices at half level could reach 6.
        for (int i = 0; i < 12; i++)
            m_mixer.Play(new Voice(Beep) { Pitch = 1 + i / 10f, Loop = true });

        Assert.InRange(listen(0.5).Max(frame => Math.Abs(frame.X)), 0.8, 1);
    }

    [Fact]
    public void Copies_of_an_effect_that_start_together_sound_as_one_and_a_later_one_is_as_loud_again()
    {
        AudioClip beep = Beep;
        // The muted copy must not count as the one that is heard, or the five after it would be
        // silent.
        m_mixer.Play(new Voice(beep) { Mute = true });
        for (int i = 0; i < 5; i++)
            m_mixer.Play(new Voice(beep));
        // 3 s outlast the 1.2 s clip, so the next copy plays alone.
        float together = listen(3).Max(frame => frame.X);

        m_mixer.Play(new Voice(beep));

        Assert.Equal(together, listen(1).Max(frame => frame.X), 0.01);
    }

    private Vector2[] listen(double seconds)
    {
        var sound = new Vector2[(int)(seconds * AudioMixer.SampleRate)];
        m_mixer.Mix(sound);
        return sound;
    }
}
