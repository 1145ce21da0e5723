namespace PellinoMagnar.Framework;

/// <summary>A title and a message with OK, or with Yes and No. Every other way out only raises OnClose.</summary>
public sealed class UIMsgBox : UICommon
{
    private Text m_TxtTitle = null!;
    private Text m_TxtMessage = null!;
    private Button m_btnYes = null!;
    private Button m_btnNo = null!;
    private Button m_btnOK = null!;
    private Button m_btnDimm = null!;
    private Button m_btnClose = null!;
    private bool m_answered;

    public Action? OnClickYes { get; set; }
    public Action? OnClickNo { get; set; }
    public Action? OnClickOK { get; set; }

    /// <param name="replace">True rewrites a box that is open, which keeps its buttons and callbacks.</param>
    /// <param name="plain">True shows the message as it stands, without reading tags: for words from outside.</param>
    public static UIMsgBox CreateOk(string title, string msg, bool replace = false, bool plain = false)
    {
        UIMsgBox box = create(title, msg, replace, plain);
        box.m_btnOK.Node.Active = true;
        return box;
    }

    /// <inheritdoc cref="CreateOk"/>
    public static UIMsgBox CreateYesNo(string title, string msg, bool replace = false)
    {
        UIMsgBox box = create(title, msg, replace, plain: false);
        box.m_btnYes.Node.Active = box.m_btnNo.Node.Active = true;
        return box;
    }

    /// <summary>Leaves only the answers and the back key to close the box.</summary>
    public void SetBlockMode()
    {
        m_btnClose.Node.Active = false;
        m_btnClose.Interactable = m_btnDimm.Interactable = false;
    }

    protected override void _onInitComponent()
    {
        _tryLink("BtnClose", out m_btnClose);
        _tryLink("BtnDimmClose", out m_btnDimm);
        _tryLink("TxtTitle", out m_TxtTitle);
        _tryLink("TxtMessage", out m_TxtMessage);
        _tryLinkButton("BtnYes", () => answer(FixedSound.SELECT, OnClickYes), out m_btnYes);
        _tryLinkButton("BtnNo", () => answer(FixedSound.CANCEL, OnClickNo), out m_btnNo);
        _tryLinkButton("BtnOK", () => answer(FixedSound.CONFIRM, OnClickOK), out m_btnOK);
        m_btnYes.Node.Active = m_btnNo.Node.Active = m_btnOK.Node.Active = false;
    }

    private static UIMsgBox create(string title, string msg, bool replace, bool plain)
    {
        UIMsgBox box = (replace ? findOpen() : null) ?? _openPopup<UIMsgBox>("UIMsgBox");
        box.m_TxtTitle.Value = title;
        box.m_TxtMessage.Value = msg;
        box.m_TxtMessage.Plain = plain;
        return box;
    }

    /// <summary>An answered box is about to close, and would take with it a message that its callback shows.</summary>
    private static UIMsgBox? findOpen() =>
        UISys.CreateOnce()?.Node.GetAllInChildren<UIMsgBox>().Find(box => !box.IsClosing && !box.m_answered);

    private void answer(string dkSound, Action? callback)
    {
        m_answered = true;
        SoundSystem.PlaySound(dkSound);
        if (callback is not null)
            Runtime.Guard(callback);
        Close();
    }
}
