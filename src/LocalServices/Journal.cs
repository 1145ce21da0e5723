using System.Globalization;

namespace PellinoMagnar.LocalServices;

/// <summary>
/// What a service would have sent away, kept as lines in a file of bounded size and echoed to the log. Nothing leaves
/// the machine.
/// </summary>
public sealed class Journal(Runtime runtime, string name)
{
    public const int MaxBytes = 64 * 1024;

    public string FilePath { get; } = Path.Combine(LocalServiceSet.FolderIn(runtime.DataFolder), name + ".log");

    public void Write(string entry)
    {
        runtime.Log.Write(LogLevel.Information, $"{name}: {entry}");
        string time = runtime.Time.GetLocalNow().ToString("s", CultureInfo.InvariantCulture);
        try
        {
            File.AppendAllLines(FilePath, [$"{time} {entry}"]);
            if (new FileInfo(FilePath).Length > MaxBytes)
                dropOlderHalf();
        }
        catch (Exception e) when (UserFile.IsAccessError(e))
        {
            runtime.Log.Write(LogLevel.Warning, $"Cannot write {FilePath}: {e.Message}");
        }
    }

    private void dropOlderHalf()
    {
        string[] lines = File.ReadAllLines(FilePath);
        File.WriteAllLines(FilePath, lines[(lines.Length / 2)..]);
    }
}
