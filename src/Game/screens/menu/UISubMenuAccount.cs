/*
 * Holds the account buttons and turns their clicks into callbacks. OnCreate links the widgets and
 * writes the save button's name; UpdateView then sets the buttons by sign-in state, while
 * UpdateSaveDataButton runs the save button's countdown.
 */
namespace PellinoMagnar.Screens;

/// <summary>The menu's account panel: sign in, save to the cloud, disconnect.</summary>
public sealed class UISubMenuAccount : Component
{
    private Button m_btnSignIn = null!;
    private Button m_btnSave = null!;
    private Button m_btnDisconnect = null!;
    private Text m_txtSave = null!;

    /// <summary>The whole seconds that the save button shows; none while it shows its name.</summary>
    private int? m_shownSeconds;

    public Action? OnClickGoogleSignIn { get; set; }
    public Action? OnClickSave { get; set; }
    public Action? OnClickDisconnect { get; set; }

    private static string SaveLabel => StringTable.GetText(FixedStr.OPTION_ACCOUNT_BUTTON_SAVE);

    public void UpdateView(InGameUser user)
    {
        m_btnSignIn.Interactable = user.IsSignOut;
        // UpdateSaveDataButton writes the save button's state too, so whichever of the two ran
        // last decides it.
        m_btnSave.Interactable = m_btnDisconnect.Interactable = user.IsSignIn;
    }

    public void UpdateSaveDataButton(bool isEnable, TimeUnit remainTime)
    {
        m_btnSave.Interactable = isEnable;
        int? seconds = isEnable ? null : (int)remainTime.AsSec();
        // Rewrites the label only when the whole second changes: 61.8 and 61.2 both cut down to
        // 61, so the second call leaves the text alone.
        if (seconds != m_shownSeconds)
            (m_shownSeconds, m_txtSave.Value) = (seconds, isEnable ? SaveLabel : remainTime.FormatMMmSSs());
    }

    protected override void OnCreate()
    {
        UIComponentLinkInfo links = Node.Require<UIComponentLinkInfo>();
        links.TryLinkButton("BtnSignIn", () => OnClickGoogleSignIn?.Invoke(), out m_btnSignIn);
        links.TryLinkButton("BtnSave", () => OnClickSave?.Invoke(), out m_btnSave);
        links.TryLinkButton("BtnDisconnect", () => OnClickDisconnect?.Invoke(), out m_btnDisconnect);
        links.TryLink("TxtSave", out m_txtSave);
        // Matches the initial null in m_shownSeconds; a first update with saving enabled finds no
        // difference and relies on this text being there.
        m_txtSave.Value = SaveLabel;
    }
}
