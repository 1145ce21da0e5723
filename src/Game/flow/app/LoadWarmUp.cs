namespace PellinoMagnar.Flow;

/// <summary>
/// Reads the design tables and decodes the save once, on a thread of its own while the window opens, and keeps
/// neither. Without it the compiler's first pass and the JSON reader's first sight of each table and record, on the
/// main thread, held the first loading screen still for 300 ms and more.
/// </summary>
public static class LoadWarmUp
{
    /// <summary>
    /// Works in a runtime of its own that runs no frame, so that nothing of the game's is touched. It reports no fault:
    /// the load proper meets the same and reports it.
    /// </summary>
    /// <param name="options">The game's: the warm-up reads the same data folder, and writes nothing.</param>
    public static void Run(RuntimeOptions options)
    {
        using var runtime = new Runtime(options);
        try
        {
            GameData design = GameData.Load(GameData.LoadOption.DEV);

            // Never through the save store, which sets a damaged file aside.
            if (UserFile.TryLoad(InGamePlayDataFile.FILENAME, out string? text))
                InGamePlayData.Load(design, text);
        }
        catch (Exception fault) when (fault is DesignDataException
            || RecordJson.IsFormatError(fault) || UserFile.IsAccessError(fault))
        {
        }
    }
}
