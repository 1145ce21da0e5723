/*
 * Starts sounds by key and keeps track of the current music and the two mute flags. PlaySound and
 * PlayBGM both go through play, which finds or makes the scene node named SoundSys, looks the key
 * up in the client data and starts a new SoundPlayer under that node. The flags live in the run's
 * state, not in the component, and are applied to each player once it has started.
 */
using System.Diagnostics.CodeAnalysis;

namespace PellinoMagnar.Framework;

/// <summary>
/// Plays effects and music by their keys in the sound table. The component marks the players' parent.
/// </summary>
public sealed class SoundSystem : Component
{
    public const string NAME = "SoundSys";
    public const float SMOOTHSEC = 2;

    public static bool IsMuteBGM => State.m_isMuteBGM;
    public static bool IsMuteEffSound => State.m_isMuteEffSound;

    private static RunState State => Runtime.Current.State<RunState>();

    /// <summary>
    /// A player may be destroyed while the state still refers to it, so a dead one counts as no
    /// music.
    /// </summary>
    private static SoundPlayer? Music => State.m_bgmSound.IsAlive() ? State.m_bgmSound : null;

    /// <summary>A key that the table lacks plays nothing.</summary>
    public static void PlaySound(string dkSound) => play(dkSound, smooth: false)?.SetMute(IsMuteEffSound);

    /// <summary>Cross-fades to the given music, unless that is playing already.</summary>
    public static void PlayBGM(string dkBGM)
    {
        // Keys are compared, since a clip need not be named like its key.
        if (Music is not null && State.m_bgmKey == dkBGM)
            return;

        // This has to come before the assignment, after which Music means the new player. The old
        // one fades out and destroys itself. If play returns null, the key is stored all the same,
        // but Music is then null, so the next call with that key tries again.
        Music?.DestroySmooth(TimeUnit.Sec(SMOOTHSEC));
        (State.m_bgmSound, State.m_bgmKey) = (play(dkBGM, smooth: true), dkBGM);
        Music?.SetMute(IsMuteBGM);
    }

    public static void SetMuteEffect(bool isMute)
    {
        if (!tryGet(out SoundSystem? soundSys))
            return;

        State.m_isMuteEffSound = isMute;
        foreach (SoundPlayer player in soundSys.Node.GetAllInChildren<SoundPlayer>(includeInactive: true))
        {
            // Music is a child of the same node but follows its own flag.
            if (player != Music)
                player.SetMute(isMute);
        }
    }

    public static void SetMuteBGM(bool isMute)
    {
        State.m_isMuteBGM = isMute;
        Music?.SetMute(isMute);
    }

    private static bool tryGet([NotNullWhen(true)] out SoundSystem? soundSys)
    {
        Node? node = Runtime.Current.Scene.Find(NAME);
        if (node is null)
        {
            node = UtilCode.CreateObjectAs<SoundSystem>().Node;
            // Later look-ups find the node by this name, so without it each call would make
            // another.
            node.Name = NAME;
            node.Add<DontDestroy>();
        }

        soundSys = node.Get<SoundSystem>();
        return soundSys is not null;
    }

    private static SoundPlayer? play(string dkSound, bool smooth)
    {
        // Null means that the sound system, the app or the key was not found. A context without a
        // clip still yields a player, but Play has already told its node to go.
        if (!tryGet(out SoundSystem? soundSys)
            || !GameApp.TryGet(out GameApp? app)
            || !app.GetClientData().Sound.TryGetPlayContext(dkSound, out SoundPlayer.Context context))
            return null;

        var player = SoundPlayer.Create();
        if (smooth)
            player.PlaySmooth(soundSys, TimeUnit.Sec(SMOOTHSEC), context);
        else
            player.Play(soundSys, context);
        return player;
    }

    private sealed class RunState
    {
        public SoundPlayer? m_bgmSound;
        public string? m_bgmKey;
        public bool m_isMuteBGM;
        public bool m_isMuteEffSound;
    }
}
