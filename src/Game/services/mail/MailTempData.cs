/*
 * Remembers mail indexes in a set and keeps them in a local file between runs. Load comes first,
 * since it sets the user whose file Save later writes; Confirm alone changes only memory.
 */
namespace PellinoMagnar.Services;

/// <summary>The mails without items that one user has read on this device.</summary>
public sealed class MailTempData
{
    private HashSet<uint> m_confirmIndexSet = [];
    private string m_userID = "";

    /// <summary>
    /// One file for each user: user 42 gets MailTempData_42.
    /// </summary>
    private string FileName => "MailTempData_" + m_userID;

    public void Load(string userId)
    {
        m_userID = userId;
        MailTempDataStruct stored = default;
        UserLocalFile<MailTempDataStruct>.TryLoad(FileName, ref stored);
        m_confirmIndexSet = [.. stored.ConfirmIndexList];
    }

    public void Confirm(uint index) => m_confirmIndexSet.Add(index);

    public bool CheckConfirm(uint index) => m_confirmIndexSet.Contains(index);

    public void Save()
    {
        var stored = new MailTempDataStruct { ConfirmIndexList = [.. m_confirmIndexSet] };
        UserLocalFile<MailTempDataStruct>.TrySave(FileName, ref stored);
    }
}

public struct MailTempDataStruct
{
    public uint[] ConfirmIndexList;
}
