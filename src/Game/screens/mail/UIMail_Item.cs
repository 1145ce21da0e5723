/*
 * Shows a mail's title, dates and icon, and reports the mail's index when the frame is tapped.
 * OnCreate links the widgets that UpdateView and Confirm write to. The mailbox uses Index to find
 * the row again, so UpdateView has to run before the row can be confirmed or deleted.
 */
namespace PellinoMagnar.Screens;

/// <summary>One row of the mailbox.</summary>
public sealed class UIMail_Item : Component
{
    private Text m_txtMessage = null!;
    private Text m_txtExpire = null!;
    private Text m_txtRemain = null!;
    private Image m_imgIcon = null!;
    private uint m_index;

    public Action<uint>? OnClickFrame { get; set; }

    public uint Index => m_index;

    public void UpdateView(MailDataPresenter presenter)
    {
        m_index = presenter.Index;
        m_txtMessage.Value = presenter.Title;
        m_txtExpire.Value = presenter.ExpireDateText;
        m_txtRemain.Value = presenter.RemainDateText;
        m_txtRemain.Color = presenter.Expired ? FixedColor.COLOR_INSUFFICIENTCOST : Color.White;
        m_imgIcon.Sprite = presenter.GetIconSprite();
    }

    /// <summary>Shows the mail as read, at the end of the list.</summary>
    public void Confirm()
    {
        // Only the icon and the place change; the row keeps its index and stays tappable.
        m_imgIcon.Sprite = MailDataPresenter.GetOpenIconSprite();
        Node.MoveToLast();
    }

    protected override void OnCreate()
    {
        UIComponentLinkInfo links = Node.Require<UIComponentLinkInfo>();
        links.TryLink("TxtMessage", out m_txtMessage);
        links.TryLink("TxtExpire", out m_txtExpire);
        links.TryLink("TxtRemain", out m_txtRemain);
        links.TryLink("ImgIcon", out m_imgIcon);
        // Reads m_index at the tap, so the link made here serves whatever mail UpdateView sets
        // later.
        links.TryLinkButton("BtnFrame", () => OnClickFrame?.Invoke(m_index));
    }
}
