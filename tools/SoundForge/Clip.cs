namespace PellinoMagnar.SoundForge;

/// <summary>One file of the game's sound folder, and how it is made.</summary>
internal sealed record Clip(string Name, Func<Track> Render);
