/*
 * Keeps one row for each added mail, all cloned from a prototype node, and finds them again by the
 * mail's index. Add fills a row and forwards its taps, Confirm marks rows as read, and Delete
 * removes them from both the list and the scene.
 */
namespace PellinoMagnar.Screens;

/// <summary>The mailbox: one row for each mail, those that have been read last.</summary>
public sealed class UIMail : UICommon
{
    private readonly List<UIMail_Item> m_rows = [];
    private Node m_itemProto = null!;
    private Node m_noMail = null!;

    public Action<uint>? OnClickMail { get; set; }

    public static UIMail Open() => _openPopup<UIMail>("Mail/UIMail");

    public void Add(MailDataPresenter presenter)
    {
        UIMail_Item row = m_itemProto.Clone().GetOrAdd<UIMail_Item>();
        row.Node.Active = true;
        row.OnClickFrame = index => OnClickMail?.Invoke(index);
        row.UpdateView(presenter);
        m_rows.Add(row);
    }

    public void Confirm(MailTempData confirmData)
    {
        IEnumerable<UIMail_Item> read = m_rows.Where(row => confirmData.CheckConfirm(row.Index));
        // OrderBy reads every position before the first row moves, so the read rows keep their
        // order among themselves: with B and D read, A B C D becomes A C B D.
        foreach (UIMail_Item row in read.OrderBy(row => row.Node.SiblingIndex))
            row.Confirm();
    }

    public void Delete(uint index)
    {
        // FindAll returns a new list, which lets the loop remove from m_rows.
        foreach (UIMail_Item row in m_rows.FindAll(row => row.Index == index))
        {
            m_rows.Remove(row);
            row.Node.Destroy();
        }
    }

    public void ToggleNoMailText(bool active) => m_noMail.Active = active;

    protected override void _onInitComponent()
    {
        _tryLink("ItemProto", out m_itemProto);
        _tryLink("TxtNoMail", out m_noMail);
    }
}
