using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace PellinoMagnar.Framework;

/// <summary>Whole text files in the data folder. A write takes effect completely or not at all.</summary>
public static class UserFile
{
    private const string PendingSuffix = ".tmp";

    /// <summary>Some names hold a user id, so every name is escaped and none can leave the data folder.</summary>
    public static string GetFullFilePath(string fileName)
    {
        if (fileName.Trim('.').Length == 0)
            throw new ArgumentException($"'{fileName}' is not a file name.", nameof(fileName));

        return Path.Join(Runtime.Current.DataFolder, Uri.EscapeDataString(fileName));
    }

    /// <summary>Writes the file. What it held before is kept under <paramref name="backupName"/>, if given.</summary>
    public static void Save(string fileName, string dataString, string? backupName = null) => WriteWhole(
        GetFullFilePath(fileName),
        Encoding.UTF8.GetBytes(dataString),
        backupName is null ? null : GetFullFilePath(backupName));

    /// <summary>Takes effect completely or not at all. It needs no runtime, so any thread may use it.</summary>
    public static void WriteWhole(string path, ReadOnlySpan<byte> content, string? backupPath = null)
    {
        var pending = path + PendingSuffix;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        try
        {
            using (FileStream stream = File.Create(pending))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            if (backupPath is not null && File.Exists(path))
            {
                File.Replace(pending, path, backupPath);
            }
            else
            {
                File.Move(pending, path, overwrite: true);
            }
        }
        finally
        {
            if (File.Exists(pending))
                File.Delete(pending);
        }
    }

    public static bool TryLoad(string filename, [NotNullWhen(true)] out string? fileText)
    {
        var path = GetFullFilePath(filename);
        if (!File.Exists(path))
        {
            fileText = null;
            return false;
        }

        // Shared with writers and with replacing, so that a read on another thread never makes a save fail where
        // the system would refuse to replace an open file.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        fileText = reader.ReadToEnd();
        return true;
    }

    /// <summary>A name of the form "NAME.REASON-DATE" that no file has yet.</summary>
    public static string GetUnusedName(string fileName, string reason)
    {
        var stem = $"{fileName}.{reason}-{Sys.Now:yyyyMMdd-HHmmss}";
        var name = stem;
        for (var copy = 2; Path.Exists(GetFullFilePath(name)); copy++)
            name = $"{stem}-{copy}";

        return name;
    }

    /// <summary>
    /// Moves a damaged file to a name that nothing overwrites, and answers whether its place is free of it. The file
    /// <paramref name="replacementName"/>, if given, takes the place in the same step.
    /// </summary>
    public static bool TrySetAside(string fileName, string? replacementName = null)
    {
        var path = GetFullFilePath(fileName);
        var aside = GetFullFilePath(GetUnusedName(fileName, "damaged"));
        try
        {
            if (replacementName is not null)
            {
                File.Replace(GetFullFilePath(replacementName), path, aside);
            }
            else if (File.Exists(path))
            {
                File.Move(path, aside);
            }

            return true;
        }
        catch (Exception error) when (IsAccessError(error))
        {
            SystemLog.Error($"Could not set {fileName} aside: {error.Message}");
            return false;
        }
    }

    /// <summary>True for what the file system raises: a full disk, a missing permission, a failing device.</summary>
    public static bool IsAccessError(Exception error) => error is IOException or UnauthorizedAccessException;
}
