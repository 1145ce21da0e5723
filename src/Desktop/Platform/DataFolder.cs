using PellinoMagnar.LocalServices;

namespace PellinoMagnar.Desktop;

/// <summary>The folder of the saves and the log, held against other copies of the game until it is disposed.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly FileStream m_lock;

    /// <exception cref="FatalException">The folder cannot be written, or another copy is using it.</exception>
    public DataFolder(string path)
    {
        try
        {
            FullPath = Directory.CreateDirectory(path).FullName;
            string probe = Path.Combine(FullPath, Path.GetRandomFileName());
            File.Create(probe, 1, FileOptions.DeleteOnClose).Dispose();
            Directory.CreateDirectory(LocalServiceSet.FolderIn(FullPath));
        }
        catch (Exception e) when (UserFile.IsAccessError(e) || e is ArgumentException)
        {
            throw cannotWrite(e);
        }

        try
        {
            // The system lets go of the file when the process ends, so a crash leaves no stale lock behind.
            m_lock = File.Open(
                Path.Combine(FullPath, ".lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (UnauthorizedAccessException e)
        {
            throw cannotWrite(e);
        }
        catch (IOException e)
        {
            throw new FatalException($"Pellino Magnar is already running on the data folder {FullPath}.", e);
        }

        FatalException cannotWrite(Exception e) => new($"Cannot write to the data folder {path}: {e.Message}", e);
    }

    public string FullPath { get; }

    /// <summary>The user's usual place. A developer scene has a folder of its own, away from the real save.</summary>
    public static string DefaultPath(string? developerScene)
    {
        string root = Environment.GetFolderPath(
            OperatingSystem.IsWindows()
                ? Environment.SpecialFolder.ApplicationData
                : Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify);
        string game = Path.Combine(root, "PellinoMagnar");
        return developerScene == null ? game : Path.Combine(game, "scenes", developerScene);
    }

    public void Dispose() => m_lock.Dispose();
}
