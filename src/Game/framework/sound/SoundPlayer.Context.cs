namespace PellinoMagnar.Framework;

public sealed partial class SoundPlayer
{
    /// <summary>What one sound needs to be played.</summary>
    public struct Context
    {
        /// <summary>Null when the resources lack the clip.</summary>
        public AudioClip? clip;

        public float volume;
        public float pitch;
        public bool loop;
    }
}
