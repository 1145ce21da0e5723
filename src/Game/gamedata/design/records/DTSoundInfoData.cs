namespace PellinoMagnar.Design;

/// <summary>What a sound key plays: a row of sound_info.</summary>
public sealed class DTSoundInfoData
{
    /// <summary>The file name of the clip in the Sound folder.</summary>
    public string ResourcePath { get; set; } = "";

    public float SoundVolume { get; set; }
    public bool LoopSound { get; set; }
}
