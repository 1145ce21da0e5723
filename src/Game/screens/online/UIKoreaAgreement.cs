/*
 * Asks for the agreement, the privacy policy and advertising consent, and raises OnAgree once the
 * player accepts. Each tick's node holds its own state by being active or not, and toggle works
 * out from them whether the accept button may be used. The other way through is acceptAll, which
 * ticks everything and reports at once.
 */
namespace PellinoMagnar.Screens;

/// <summary>
/// The consents that a Korean device asks for at the first start. It stores nothing; its opener closes it.
/// </summary>
public sealed class UIKoreaAgreement : UICommon
{
    private Image m_chkAgreement = null!;
    private Image m_chkPersonalInfoPolicy = null!;
    private Image m_chkAgreeAd = null!;
    private Button m_acceptAgree = null!;

    public static string URL_Agreement => GameSettings.Current.TermsPage.GetUrl();
    public static string URL_PersonalInfoPolicy => GameSettings.Current.PrivacyPage.GetUrl();

    public Action? OnAgree { get; set; }

    public override bool IgnoreBackButtonInput => true;

    public static UIKoreaAgreement Open() => _openPopup<UIKoreaAgreement>("User/UIKoreaAgreement");

    protected override void _onInitComponent()
    {
        _tryLink("ImgAgreement", out m_chkAgreement);
        _tryLink("ImgPersonalInfoPolicy", out m_chkPersonalInfoPolicy);
        _tryLink("ImgAgreeAd", out m_chkAgreeAd);
        _tryLinkButton("BtnAgreement", () => toggle(m_chkAgreement));
        _tryLinkButton("BtnPersonalInfoPolicy", () => toggle(m_chkPersonalInfoPolicy));
        _tryLinkButton("BtnAgreeAd", () => toggle(m_chkAgreeAd));
        _tryLinkButton("LinkAgreement", () => Sys.OpenURL(URL_Agreement));
        _tryLinkButton("LinkPersonalInfoPolicy", () => Sys.OpenURL(URL_PersonalInfoPolicy));
        _tryLinkButton("BtnAcceptAgreement", () => OnAgree?.Invoke(), out m_acceptAgree);
        _tryLinkButton("BtnAcceptAllAndStart", acceptAll);
        // Locked until a toggle finds both required ticks set.
        m_acceptAgree.Interactable = false;
    }

    private void toggle(Image tick)
    {
        SoundSystem.PlaySound(FixedSound.SELECT);
        tick.Node.Active = !tick.Node.Active;
        // The advertising tick is left out, so it stays optional: agreement and policy ticked are
        // enough, and clearing either one locks the button again.
        m_acceptAgree.Interactable = m_chkAgreement.Node.Active && m_chkPersonalInfoPolicy.Node.Active;
    }

    private void acceptAll()
    {
        // Sets the ticks directly, not through toggle, which would flip one that is already set
        // back to off.
        m_chkAgreement.Node.Active = m_chkPersonalInfoPolicy.Node.Active = m_chkAgreeAd.Node.Active = true;
        OnAgree?.Invoke();
    }
}
