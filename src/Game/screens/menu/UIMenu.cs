/*
 * Shows the menu popup and passes its clicks to callbacks that the opener sets; apart from copying
 * the user id, it carries out none of the actions itself. Open creates the popup, _onInitComponent
 * links the widgets by name, and the update and SetView methods then push the current state in.
 * The account buttons belong to UISubMenuAccount, whose events are relayed through this class, so
 * an opener deals with the menu alone.
 */
namespace PellinoMagnar.Screens;

/// <summary>The menu: who is playing, the sound switches, the language, the web pages and the account.</summary>
public sealed class UIMenu : UICommon
{
    private Text m_txtPlayerInfo = null!;
    private Text m_txtUserID = null!;
    private Button m_btnBgmOn = null!;
    private Button m_btnBgmOff = null!;
    private Button m_btnEffSoundOn = null!;
    private Button m_btnEffSoundOff = null!;
    private UISubMenuAccount m_account = null!;

    public Action? OnClickSetBGM { get; set; }
    public Action? OnClickSetEffSound { get; set; }
    public Action? OnClickNotice { get; set; }
    public Action? OnClickSelectLanguage { get; set; }
    public Action? OnClickSaveUserData { get; set; }
    public Action? OnClickSignIn { get; set; }
    public Action? OnClickDisconnect { get; set; }
    public Action? OnClickTerms { get; set; }
    public Action? OnClickPrivacyPolicy { get; set; }
    public Action? OnClickMailTo { get; set; }

    public static UIMenu Open() => _openPopup<UIMenu>("Menu/UIMenu");

    public void UpdateView(InGameUser user)
    {
        // Two blanks set the version apart. Left to wrap by itself, the line would break in the middle of a phrase.
        m_txtPlayerInfo.Value = user.GetPlayerInfo().Replace("  ", "\n");
        m_txtUserID.Value = user.GetUserID();
        m_account.UpdateView(user);
    }

    public void UpdateSaveDataButton(bool isEnable, TimeUnit remainTime) =>
        m_account.UpdateSaveDataButton(isEnable, remainTime);

    /// <summary>
    /// Shows one button of the pair and hides the other, so the visible button tells the current
    /// state.
    /// </summary>
    public void SetViewBgmOnOff(bool isOn) => (m_btnBgmOn.Node.Active, m_btnBgmOff.Node.Active) = (isOn, !isOn);

    public void SetViewEffSoundOnOff(bool isOn) =>
        (m_btnEffSoundOn.Node.Active, m_btnEffSoundOff.Node.Active) = (isOn, !isOn);

    protected override void _onInitComponent()
    {
        _tryLink("TxtPlayerInfo", out m_txtPlayerInfo);
        _tryLink("TxtUserID", out m_txtUserID);
        _tryLinkButton("BtnUserID", copyUserID);
        _tryLinkButton("BtnNotice", () => OnClickNotice?.Invoke());
        _tryLinkButton("BtnLanguage", () => OnClickSelectLanguage?.Invoke());
        _tryLinkButton("BtnTerms", () => OnClickTerms?.Invoke());
        _tryLinkButton("BtnPrivacyPolicy", () => OnClickPrivacyPolicy?.Invoke());
        _tryLinkButton("BtnMailTo", () => OnClickMailTo?.Invoke());
        // Both buttons of a pair raise the same callback without saying which was pressed. The
        // listener has to work out the new state and hand it to SetViewBgmOnOff, as a click alone
        // does not swap the buttons.
        _tryLinkButton("BtnBGMOn", () => OnClickSetBGM?.Invoke(), out m_btnBgmOn);
        _tryLinkButton("BtnBGMOff", () => OnClickSetBGM?.Invoke(), out m_btnBgmOff);
        _tryLinkButton("BtnEffectSoundOn", () => OnClickSetEffSound?.Invoke(), out m_btnEffSoundOn);
        _tryLinkButton("BtnEffectSoundOff", () => OnClickSetEffSound?.Invoke(), out m_btnEffSoundOff);

        _tryLink("UISubGoogleSignIn", out m_account);
        // The lambdas look up the menu's callbacks when clicked, so the opener may assign them
        // after Open has returned. The panel has to be linked before this point.
        m_account.OnClickGoogleSignIn = () => OnClickSignIn?.Invoke();
        m_account.OnClickSave = () => OnClickSaveUserData?.Invoke();
        m_account.OnClickDisconnect = () => OnClickDisconnect?.Invoke();
    }

    private void copyUserID()
    {
        // Takes the id from the label, so what is copied is what UpdateView last showed.
        Sys.ToClipBoard(m_txtUserID.Value);
        SystemLog.WriteFormat("Copy to clipboard : {0}", m_txtUserID.Value);
    }
}
