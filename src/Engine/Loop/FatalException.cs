namespace PellinoMagnar.Engine;

/// <summary>A fault that the game cannot run with. It ends the run, without a save, and its message is shown.</summary>
public class FatalException(string message, Exception? cause = null) : Exception(message, cause);
