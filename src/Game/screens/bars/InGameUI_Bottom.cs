/*
 * Static bar that forwards its button taps to callbacks and lets its owner switch the buttons on
 * and off. Create opens the bar and links its parts before handing it out, so the other methods
 * can rely on the fields. The video boost button has two faces, on and off, which UpdateBoost
 * swaps only while m_adBoostEnable is set. The scroll buttons follow the popup count instead,
 * hidden while a popup is open.
 */
namespace PellinoMagnar.Screens;

/// <summary>The bar along the bottom of the stage, with the scroll buttons and the stage's title banner.</summary>
public sealed class InGameUI_Bottom : UICommon
{
    private Node m_rtrmScrollButtons = null!;
    private Button m_btnShop = null!;
    private Button m_btnBoost = null!;
    private Button m_btnCommunity = null!;
    private Button m_btnWorldMap = null!;
    private Image m_imgNewBoostSign = null!;
    private Node m_rtrmBoostOn = null!;
    private Node m_rtrmBoostOff = null!;
    private Node m_rtrmComingSoon = null!;
    private Slider m_sliderAdBoost = null!;
    private Text m_txtBoostRemain = null!;
    private UISubStageTitle m_uiTitle = null!;
    /// <summary>
    /// Starts false, so UpdateBoost leaves both faces of the boost button alone until
    /// SetButtonEnableAdBoost or SetButtonEnableAll has enabled them.
    /// </summary>
    private bool m_adBoostEnable;
    private UIPopCoinEffector? m_coinEffector;

    public Action? OnClickScrollUp { get; set; }
    public Action? OnClickScrollDown { get; set; }
    public Action? OnClickOpenWorldMap { get; set; }
    public Action? OnClickCommunity { get; set; }
    public Action? OnClickOpenShop { get; set; }
    public Action? OnClickOpenBoostInven { get; set; }
    public Action? OnClickAdBoost { get; set; }

    public override UIRegisterType UILayer => UIRegisterType.STATIC;

    public UISubJackpotPlace JackpotPlace { get; private set; } = null!;

    public static InGameUI_Bottom Create()
    {
        InGameUI_Bottom bar = _openStatic<InGameUI_Bottom>(nameof(InGameUI_Bottom));
        bar.initComponents();
        return bar;
    }

    public void BeginTitleShow(string title) => m_uiTitle.BeginShow(title);

    public void UpdateBoost(AdBoostInfoPresenter presenter)
    {
        if (m_adBoostEnable)
        {
            m_rtrmBoostOn.Active = presenter.IsOn;
            m_rtrmBoostOff.Active = !presenter.IsOn;
        }

        // Written even while the button is disabled, so the gauge and the time are already current
        // when a face appears.
        m_sliderAdBoost.Value = presenter.SliderRatio;
        m_txtBoostRemain.Value = presenter.RemainTimeText;
    }

    /// <summary>
    /// Covers the shop, boost, video boost and world map buttons and the coming soon node. The
    /// community button is left as it is; SetButtonEnableCommunityAndWorldMap switches that one.
    /// </summary>
    public void SetButtonEnableAll(bool enable)
    {
        SetButtonEnableShop(enable);
        SetButtonEnableBoost(enable);
        SetButtonEnableAdBoost(enable);
        m_btnWorldMap.Node.Active = enable;
        m_rtrmComingSoon.Active = enable;
        // With the flag now off, UpdateBoost no longer touches the faces, so they are hidden here.
        // Enabling shows neither of them, since only UpdateBoost knows which one applies.
        if (!enable)
            m_rtrmBoostOn.Active = m_rtrmBoostOff.Active = false;
    }

    public void SetButtonEnableShop(bool enable) => m_btnShop.Node.Active = enable;

    public void SetButtonEnableBoost(bool enable) => m_btnBoost.Node.Active = enable;

    /// <summary>Lets <see cref="UpdateBoost"/> show the button's faces, from its next call on.</summary>
    public void SetButtonEnableAdBoost(bool enable) => m_adBoostEnable = enable;

    public void SetButtonEnableCommunityAndWorldMap(bool enable) =>
        m_btnWorldMap.Node.Active = m_btnCommunity.Node.Active = enable;

    /// <summary>
    /// The path must match the node tree of the bar's template; moving or renaming a node on it
    /// means changing this text too.
    /// </summary>
    public Node GetAdBoostButtonRect() => Node.Require("Bottom/MainMenu/rtrmAdBooster");

    public Node GetBoostInvenButtonRect() => Node.Require("Bottom/MainMenu/btnBoost");

    public void UpdateNewBoostSign(bool isOn) => m_imgNewBoostSign.Node.Active = isOn;

    public override void OnNewPopup(int totalPopupCount)
    {
        if (totalPopupCount > 0)
            m_rtrmScrollButtons.Active = false;
    }

    public override void OnDeletePopup(int totalPopupCount)
    {
        // Closing one of several popups leaves the count above 0 and the scroll buttons hidden;
        // only the call that reports 0 brings them back.
        if (totalPopupCount == 0)
            m_rtrmScrollButtons.Active = true;
    }

    protected override void OnFrame()
    {
        // A developer key: Q plays the coin effect, and does nothing in a normal run of the game.
        if (!Runtime.Input.WentDown(Key.Q) || !StartScene.IsDeveloperScene)
            return;

        // One effector is kept between key presses and replaced only when it is no longer alive.
        if (!m_coinEffector.IsAlive())
            m_coinEffector = UIPopCoinEffector.Create();
        m_coinEffector.Run();
    }

    private void initComponents()
    {
        _offOpenSound();
        _tryLinkButton("BtnScrollUp", () => OnClickScrollUp?.Invoke());
        _tryLinkButton("BtnScrollDown", () => OnClickScrollDown?.Invoke());
        _tryLink("BtnGroupScrollUpDown", out m_rtrmScrollButtons);
        _tryLinkButton("BtnShop", () => OnClickOpenShop?.Invoke(), out m_btnShop);
        _tryLinkButton("BtnBoost", onClickBoost, out m_btnBoost);
        _tryLink("ImgNewBoostSign", out m_imgNewBoostSign);
        // Both faces raise the same callback, so the handler has to find out for itself whether
        // the boost is running.
        _tryLinkButton("BtnBoostOn", () => OnClickAdBoost?.Invoke());
        _tryLinkButton("BtnBoostOff", () => OnClickAdBoost?.Invoke());
        _tryLinkButton("BtnCommunity", () => OnClickCommunity?.Invoke(), out m_btnCommunity);
        _tryLinkButton("BtnWorldMap", () => OnClickOpenWorldMap?.Invoke(), out m_btnWorldMap);
        _tryLink("RtrmBoostOn", out m_rtrmBoostOn);
        _tryLink("RtrmBoostOff", out m_rtrmBoostOff);
        _tryLink("BtnComingSoon", out m_rtrmComingSoon);
        _tryLink("AdBoostSlider", out m_sliderAdBoost);
        _tryLink("TxtBoostRemain", out m_txtBoostRemain);
        m_uiTitle = UISubStageTitle.CreateAt(Node, nameof(UISubStageTitle));
        JackpotPlace = UISubJackpotPlace.CreateAt(Node, nameof(UISubJackpotPlace));
    }

    private void onClickBoost()
    {
        // The sign is cleared after the callback, so it ends up off even if the handler has just
        // turned it on, and also when no handler is set.
        OnClickOpenBoostInven?.Invoke();
        UpdateNewBoostSign(false);
    }
}
