/*
 * Shows one mail and sends its index to the listener when the confirm button is tapped, then
 * closes. UpdateView fills the texts and clones one view from the prototype for each enclosed
 * item. The same button serves mails with and without items; only its label differs.
 */
namespace PellinoMagnar.Screens;

/// <summary>One mail, opened: its message, its items, and the button that claims them or marks it as read.</summary>
public sealed class UIMailPopUp : UICommon
{
    private Text m_txtTitle = null!;
    private Text m_txtDesc = null!;
    private Text m_txtConfirm = null!;
    private Node m_gifts = null!;
    private Node m_itemProto = null!;
    private uint m_index;

    public Action<uint>? OnClickConfirmMail { get; set; }

    public static UIMailPopUp Open() => _openPopup<UIMailPopUp>("Mail/UIMailPopUp");

    public void UpdateView(MailDataPresenter presenter)
    {
        m_index = presenter.Index;
        m_txtTitle.Value = presenter.Title;
        // Turns a backslash followed by n or N, two characters in the message, into a real line
        // break.
        m_txtDesc.Value = presenter.Message.Replace(@"\n", "\n", StringComparison.OrdinalIgnoreCase);

        IReadOnlyList<MailItemData> items = presenter.GetItemList();
        m_gifts.Active = items.Count > 0;
        m_txtConfirm.Value = StringTable.GetText(items.Count > 0 ? "MAIL_CLAIM" : "COMMON_OK");
        // Clones are added and earlier ones stay, so UpdateView is meant for one call per opened
        // popup.
        foreach (MailItemData item in items)
        {
            UIMailPopUp_Item view = m_itemProto.Clone().GetOrAdd<UIMailPopUp_Item>();
            view.Node.Active = true;
            view.Setup();
            view.UpdateView(item.iconSprite, item.txtAmount, item.durationText);
        }
    }

    protected override void _onInitComponent()
    {
        _tryLink("TxtTitle", out m_txtTitle);
        _tryLink("TxtDesc", out m_txtDesc);
        _tryLink("TxtConfirm", out m_txtConfirm);
        _tryLink("Gifts", out m_gifts);
        _tryLink("InvenItemProto", out m_itemProto);
        _tryLinkButton("BtnConfirm", confirm);
    }

    private void confirm()
    {
        OnClickConfirmMail?.Invoke(m_index);
        Close();
    }
}
