/*
 * Plays effects and music through SoundSystem and reads the outcome from the device's voices and
 * from the SoundPlayer components in the scene. Each test has a Player of its own, and its
 * constructor adds a disabled GameApp for the design data. The tests step time with Wait and
 * Frames, so that a fade or an ending is seen at a chosen moment.
 */
namespace PellinoMagnar.Tests;

public sealed class SoundSystemTests : IDisposable
{
    private static readonly ResourceStore s_resources = new(
        Path.Combine(AppContext.BaseDirectory, "resources"),
        Path.Combine(AppContext.BaseDirectory, "Fixtures", "Sounds"));

    /// <summary>
    /// Field initialisers run before the constructor body, so the player is running when the
    /// GameApp node is made.
    /// </summary>
    private readonly Player m_game = Player.Start(PlayerOptions.Empty with { Resources = s_resources });

    // Switched off, so that it only lends its design data.
    public SoundSystemTests() => new Node(GameApp.TRMNAME).Add<GameApp>().Enabled = false;

    private int PlayerCount => m_game.All<SoundPlayer>().Count();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void An_effect_keeps_its_player_as_long_as_its_clip_lasts()
    {
        SoundSystem.PlaySound("BEEP");

        // The two waits bracket the end of the clip: it still plays at 1.16 s and its player is
        // gone by 1.22 s.
        m_game.Wait(1.16);
        Assert.True(m_game.Find("SoundSys/beep").Require<AudioSource>().IsPlaying);
        Assert.Equal(0.8f, Assert.Single(m_game.Device.Voices).Volume);
        m_game.Wait(0.06);
        Assert.Equal(0, PlayerCount);
    }

    [Fact]
    public void An_unknown_key_or_a_missing_clip_plays_nothing_and_leaves_nothing()
    {
        SoundSystem.PlaySound("UNKNOWN");
        SoundSystem.PlaySound("LOST");
        SoundSystem.PlayBGM("LOST");
        m_game.Frames();
        SoundSystem.SetMuteBGM(true);

        Assert.Empty(m_game.Device.Voices);
        Assert.Equal(0, PlayerCount);
    }

    [Fact]
    public void New_music_fades_in_while_the_old_fades_out_and_the_same_music_plays_on()
    {
        SoundSystem.PlayBGM("TUNE");
        m_game.Wait(3);
        SoundSystem.PlayBGM("TUNE");
        m_game.Frames();
        Voice old = Assert.Single(m_game.Device.Voices);

        SoundSystem.PlayBGM("DRONE");
        m_game.Wait(1);
        Voice next = m_game.Device.Voices[1];
        // One second into the change DRONE has reached 0.2, half of its final 0.4, so the fade
        // takes about two seconds.
        Assert.Equal(0.3, old.Volume, 0.01);
        Assert.Equal(0.2, next.Volume, 0.01);

        m_game.Wait(1.12);
        Assert.True(old.IsStopped);
        Assert.Equal(0.4f, next.Volume);

        // An unknown key still ends the running music, since no player is left after the fade.
        SoundSystem.PlayBGM("UNKNOWN");
        m_game.Wait(2.12);
        Assert.Equal(0, PlayerCount);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Each_switch_mutes_its_own_sounds_now_and_later_until_a_restart(bool effects, bool music)
    {
        SoundSystem.PlayBGM("TUNE");
        SoundSystem.PlaySound("BEEP");
        m_game.Frames();

        SoundSystem.SetMuteBGM(music);
        SoundSystem.SetMuteEffect(effects);
        SoundSystem.PlayBGM("DRONE");
        SoundSystem.PlaySound("BEEP");
        m_game.Frames();

        // Voices stand in the order they started: TUNE, BEEP, DRONE, BEEP. The first pair was
        // already playing when the switches were set.
        Assert.Equal([music, effects, music, effects], m_game.Device.Voices.Select(voice => voice.Mute));
        m_game.Restart();
        Assert.False(SoundSystem.IsMuteBGM || SoundSystem.IsMuteEffSound);
    }
}
