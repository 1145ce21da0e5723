namespace PellinoMagnar.Save;

/// <summary>
/// The mails whose items have been granted. They are noted in the bundle itself, so that no save and no cloud copy
/// can hold the items without the note, or the note without the items.
/// </summary>
public sealed class InGamePlayMailData : PlayDataTemplate<PlayMailData>
{
    private InGamePlayMailData()
    {
    }

    public bool IsEmpty => m_data.GrantedList.Count == 0;

    public static InGamePlayMailData LoadFile(InGamePlayDataFile dataConverter)
    {
        var mail = new InGamePlayMailData();
        mail.TryLoadFromConverter(dataConverter);
        return mail;
    }

    public override string GetFileName() => SaveEntry.Mail;

    public bool IsGranted(string userID, uint index) => m_data.GrantedList.Contains(new(userID, index));

    /// <summary>False when the mail was granted before.</summary>
    public bool TryMarkGranted(string userID, uint index)
    {
        if (IsGranted(userID, index))
            return false;

        m_data.GrantedList.Add(new(userID, index));
        return true;
    }
}

public struct PlayMailData
{
    public List<GrantedMail> GrantedList;
}

/// <summary>An index is unique only within one user's mailbox.</summary>
public record struct GrantedMail(string UserID, uint Index);
