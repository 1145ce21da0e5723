namespace PellinoMagnar.Design;

/// <summary>What each sound key plays.</summary>
public sealed class GameData_Sound : DTSoundInfo
{
    public static GameData_Sound Load(GameData.LoadOption loadOp) =>
        new() { SoundInfo = GameData.Deserialize<DTSoundInfoData>("sound_info", loadOp) };

    /// <summary>The resource path of a row's clip.</summary>
    public static string GetClipPath(DTSoundInfoData sound) => "Sound/" + sound.ResourcePath.Split('.')[0];

    /// <summary>False for an unknown key. A known key whose clip is missing gives a context without a clip.</summary>
    public bool TryGetPlayContext(string? dataKey, out SoundPlayer.Context playCtx)
    {
        playCtx = default;
        if (SoundInfo.Find(dataKey) is not { } sound)
            return false;

        playCtx = new SoundPlayer.Context
        {
            clip = ResourceSys.GetSound(GetClipPath(sound)),
            volume = sound.SoundVolume,
            pitch = 1,
            loop = sound.LoopSound,
        };
        return true;
    }
}
