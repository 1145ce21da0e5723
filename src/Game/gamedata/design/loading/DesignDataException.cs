namespace PellinoMagnar.Design;

/// <summary>A design table cannot be used, which ends the run. The message names the file and the place.</summary>
public sealed class DesignDataException(string fileName, string fault, Exception? cause = null)
    : FatalException($"JsonData/{fileName}.json: {fault}", cause);
