using System.Diagnostics.CodeAnalysis;

namespace PellinoMagnar.Save;

/// <summary>
/// Keeps the save bundle safe on disk. Each write leaves the previous bundle beside the new one; a damaged bundle is
/// set aside and the previous one takes its place; a bundle that could not be written is held for the rest of the run.
/// Nothing here raises an error: what the player has to know waits in <see cref="TryTakeNotice"/>.
/// </summary>
public sealed class SaveStore
{
    public const string PreviousFileName = InGamePlayDataFile.FILENAME + ".previous";

    public const string NoticeRestored = "MSG_SAVE_RESTORED";
    public const string NoticeStartedAnew = "MSG_SAVE_LOST";
    public const string NoticeWriteFailed = "MSG_SAVE_WRITE_FAILED";

    private const string FileName = InGamePlayDataFile.FILENAME;

    private readonly Queue<string> m_notices = new();
    private string? m_unwrittenText;
    private bool m_damagedFileInPlace;

    public static SaveStore Current => Runtime.Current.State<SaveStore>();

    /// <summary>True from a failed write to the next good one. What must follow a real save tests this.</summary>
    public bool LastWriteFailed => m_unwrittenText is not null;

    /// <summary>Hands out the localisation key of the oldest message that the player has not been shown.</summary>
    public bool TryTakeNotice([NotNullWhen(true)] out string? textKey) => m_notices.TryDequeue(out textKey);

    /// <summary>
    /// Keeps a bundle that is about to give way to another, beside the save, where nothing overwrites it.
    /// </summary>
    public void KeepReplaced(string text)
    {
        try
        {
            UserFile.Save(UserFile.GetUnusedName(FileName, "replaced"), text);
        }
        catch (Exception error) when (UserFile.IsAccessError(error))
        {
            SystemLog.Error($"Could not keep the replaced {FileName}: {error.Message}");
        }
    }

    internal InGamePlayDataFile Read()
    {
        // Every stage load reads the save anew, and must not fall back to the older file.
        if (m_unwrittenText is not null)
            return InGamePlayDataFile.CreateFromText(m_unwrittenText);

        return tryRead(FileName, out var bundle) ? bundle ?? InGamePlayDataFile.CreateEmpty() : recover();
    }

    internal void Write(string text)
    {
        try
        {
            // Left in place, the damaged file would push the last good bundle out of the backup.
            if (m_damagedFileInPlace && !UserFile.TrySetAside(FileName))
                throw new IOException("The damaged save is in the way.");

            m_damagedFileInPlace = false;
            UserFile.Save(FileName, text, PreviousFileName);
            m_unwrittenText = null;
        }
        catch (Exception error) when (UserFile.IsAccessError(error))
        {
            SystemLog.Error($"Could not write {FileName}: {error.Message}");
            if (!LastWriteFailed)
                m_notices.Enqueue(NoticeWriteFailed);

            m_unwrittenText = text;
        }
    }

    private InGamePlayDataFile recover()
    {
        if (!tryRead(PreviousFileName, out InGamePlayDataFile? previous))
            UserFile.TrySetAside(PreviousFileName);

        if (!m_damagedFileInPlace)
            m_notices.Enqueue(previous is null ? NoticeStartedAnew : NoticeRestored);

        m_damagedFileInPlace = !UserFile.TrySetAside(FileName, previous is null ? null : PreviousFileName);
        return previous ?? InGamePlayDataFile.CreateEmpty();
    }

    /// <summary>False for a damaged file. A missing file is sound, and gives no bundle.</summary>
    private static bool tryRead(string fileName, out InGamePlayDataFile? bundle)
    {
        try
        {
            bundle = UserFile.TryLoad(fileName, out var text) ? InGamePlayDataFile.CreateFromText(text) : null;
            return true;
        }
        catch (Exception error) when (RecordJson.IsFormatError(error) || UserFile.IsAccessError(error))
        {
            SystemLog.Warning($"{fileName} is damaged and is set aside: {error.Message}");
            bundle = null;
            return false;
        }
    }
}
