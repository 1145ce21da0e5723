/*
 * Popup view of a chapter's video boost that holds no boost state of its own. UpdateView copies a
 * presenter's current values into the linked widgets, so it has to be called again whenever the
 * presenter has changed. Taps go out through the two callbacks, and the owner also decides when
 * the shop banner opens and which product nodes on it are active.
 */
namespace PellinoMagnar.Screens;

/// <summary>Shows how long a chapter's video boost lasts, offers another video and advertises one product.</summary>
public sealed class UIAdBoost : UICommon
{
    private const string TRG_BANNER = "banner";

    private Text m_txtDesc = null!;
    private Text m_txtBoostMult = null!;
    private Slider m_timeGauge = null!;
    private Text m_txtTimeInfo = null!;
    private Text m_txtAddTimeInfo = null!;
    private Node m_rtrmBannerADRemove = null!;
    private Node m_rtrmBannerIncome2x = null!;
    private Button m_btnBanner = null!;

    public Action? OnClickAddTime { get; set; }
    public Action? OnClickGoToShop { get; set; }

    private Animator BannerAnimator => m_btnBanner.Node.Require<Animator>();

    public static UIAdBoost Create() => _openPopup<UIAdBoost>("Boost/UIAdBoost");

    public void UpdateView(AdBoostInfoPresenter presenter)
    {
        m_txtDesc.Value = presenter.Desc;
        m_txtBoostMult.Value = presenter.MultText;
        m_timeGauge.Value = presenter.SliderRatio;
        // The presenter keeps its last remaining time after the boost has run out, so a zero time
        // is written here instead of that old text.
        m_txtTimeInfo.Value = presenter.IsOn ? presenter.RemainTimeText : default(TimeUnit).FormatHHMMSS();
        m_txtAddTimeInfo.Value = presenter.AddAbleTimeText;
    }

    public void OpenShopBanner()
    {
        m_btnBanner.Node.Active = true;
        // The trigger is set once the node is active, and CloseShopBanner undoes both steps in
        // reverse.
        BannerAnimator.SetTrigger(TRG_BANNER);
    }

    public void CloseShopBanner()
    {
        BannerAnimator.ResetTrigger(TRG_BANNER);
        m_btnBanner.Node.Active = false;
    }

    public void SetActive_BannerADRemove(bool active) => m_rtrmBannerADRemove.Active = active;

    /// <summary>
    /// Independent of SetActive_BannerADRemove: turning one product on does not turn the other off,
    /// so the caller has to set both.
    /// </summary>
    public void SetActive_BannerIncome2x(bool active) => m_rtrmBannerIncome2x.Active = active;

    protected override void _onInitComponent()
    {
        _tryLink("TxtDesc", out m_txtDesc);
        _tryLink("TxtBoostMult", out m_txtBoostMult);
        _tryLink("TimeSlider", out m_timeGauge);
        _tryLink("TimeInfo", out m_txtTimeInfo);
        _tryLink("AddTimeInfo", out m_txtAddTimeInfo);
        _tryLink("RtrmBannerADRemove", out m_rtrmBannerADRemove);
        _tryLink("RtrmBannerIncome2x", out m_rtrmBannerIncome2x);
        // The callback is read at the moment of the tap, so it can be assigned or replaced after
        // the popup is linked; without one the tap does nothing.
        _tryLinkButton("BtnAddBoost", () => OnClickAddTime?.Invoke());
        _tryLinkButton("BtnBanner", () => OnClickGoToShop?.Invoke(), out m_btnBanner);
    }
}
