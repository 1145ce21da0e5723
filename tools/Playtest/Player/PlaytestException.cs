namespace PellinoMagnar.Playtest;

/// <summary>The player could not do what it was told, or the game logged an error.</summary>
public sealed class PlaytestException(string message) : Exception(message);
