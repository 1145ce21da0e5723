/*
 * Opens a playback stream on the default device and lets SDL pull sound through it. TryOpen starts
 * the audio subsystem, makes the object and gives SDL a handle to it; from then on SDL calls
 * onHungry, which finds the object through that handle and mixes blocks into the stream. The
 * callback may run on another thread than the owner's, so it and Dispose share the handle and
 * depend on the order of teardown.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace PellinoMagnar.Desktop;

/// <summary>Feeds the mixer's signal to the default audio device.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    private readonly Vector2[] m_frames = new Vector2[512];
    /// <summary>
    /// Not readonly, as disposing would then act on a copy of the struct.
    /// </summary>
    private GCHandle<Speakers> m_self;
    private SDL_AudioStream* m_stream;

    private Speakers() => m_self = new GCHandle<Speakers>(this);

    public AudioMixer Mixer { get; } = new();

    /// <summary>Gives null when there is no audio device.</summary>
    public static Speakers? TryOpen()
    {
        silenceAlsa();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;

        var speakers = new Speakers();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = AudioMixer.SampleRate };
        speakers.m_stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &onHungry, GCHandle<Speakers>.ToIntPtr(speakers.m_self));
        // A stream opened this way starts paused, so no sound is asked for until it is resumed.
        if (speakers.m_stream != null && SDL_ResumeAudioStreamDevice(speakers.m_stream))
            return speakers;

        speakers.Dispose();
        return null;
    }

    public void Dispose()
    {
        // The stream goes first: a callback that came after the handle was freed could not find
        // its object.
        SDL_DestroyAudioStream(m_stream);
        m_stream = null;
        m_self.Dispose();
    }

    // On a machine without a sound card ALSA fills the terminal with complaints, and no sound is no error here.
    private static void silenceAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&ignore);

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void ignore()
        { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void onHungry(nint self, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        Speakers speakers = GCHandle<Speakers>.FromIntPtr(self).Target;
        int blockBytes = speakers.m_frames.Length * sizeof(Vector2);
        // Whole blocks only: a request for 5000 bytes gets two of 4096, and the stream keeps the
        // surplus.
        for (; neededBytes > 0; neededBytes -= blockBytes)
        {
            speakers.Mixer.Mix(speakers.m_frames);
            fixed (Vector2* frames = speakers.m_frames)
                SDL_PutAudioStreamData(stream, (nint)frames, blockBytes);
        }
    }
}
