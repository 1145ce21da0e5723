/*
 * Passes figures from outside on to the coin and cash counters, the production report and the shop
 * shortcuts, and hands taps on mail, menu and the eye button to callbacks. The nodes are linked in
 * _onInitComponent, and the update methods rely on that having run. A new popup hides the
 * additional display and folds the report; when the last popup goes, the display comes back but
 * the report stays folded. The eye button switches the top bar on and off together with the bottom
 * bar beside it.
 */
namespace PellinoMagnar.Screens;

/// <summary>The bar across the top of the stage: the wallets, the production report, offers, mail and menu.</summary>
public sealed class InGameUI_Top : UICommon
{
    private Node m_rtrmTop = null!;
    private Node m_rtrmAdditionalDisplay = null!;
    private Node m_rtrmTopLeftDisplay = null!;
    private Node m_rtrmSaveIndicator = null!;
    private Node m_rtrmNewMail = null!;
    private Image m_imgHUDEye = null!;
    private UISubStageCoin m_uiCoin = null!;
    private UISubStageCash m_uiCash = null!;
    private UISubBottleneckReport m_uiBottleneckReport = null!;
    private UISubTopShortCutToShop m_uiBMShortCut = null!;

    /// <summary>Told whether the interface is now visible.</summary>
    public Action<bool>? OnClickToggleHUD { get; set; }

    public Action? OnClickMail { get; set; }
    public Action? OnClickMenu { get; set; }

    public override UIRegisterType UILayer => UIRegisterType.STATIC;

    public UISubBottleneckReport BottleneckReport => m_uiBottleneckReport;

    public static InGameUI_Top Create() => _openStatic<InGameUI_Top>("Top/InGameUI_Top");

    public void UpdateCoin(BigNumber coin) => m_uiCoin.UpdateAmount(coin);

    public void UpdateCash(long cash) => m_uiCash.UpdateAmount(cash);

    public void SetCurrencyIcon(Sprite? sprite) => m_uiCoin.UpdateCurrencyIcon(sprite);

    public void UpdateBottleneck(
        GameData clientData, InGamePlayData playData, StageBuilding building, StageElevator elevator,
        StageDepot depot) =>
        m_uiBottleneckReport.UpdateView(clientData, playData, building, elevator, depot);

    public void UpdateBMShortCut(InGamePlayData playData) => m_uiBMShortCut.UpdateView(playData);

    public void SetBMShortCutVisible(bool visible) => m_uiBMShortCut.Node.Active = visible;

    /// <summary>A permanent product was bought: its shortcut goes, and the purchase is saved soon.</summary>
    public void OnPurchaseByBMShortCut(string dkShop)
    {
        // The key has to be a whole number in text form. With any other text no shortcut is hidden
        // and nothing is saved.
        if (!int.TryParse(dkShop, out int product))
            return;

        m_uiBMShortCut.OnBuyProduct(product);
        // Runs for a product without a shortcut too, since OnBuyProduct passes over numbers it
        // does not know.
        GameFunc.SaveAndUploadData();
    }

    public void ShowStarterPack(InGamePlayData playData) => m_uiBMShortCut.ShowStarterPackIfDeserve(playData);

    public void SetSaveDataIndicatorVisible(bool visible) => m_rtrmSaveIndicator.Active = visible;

    public void SetExistNewMail(bool exists) => m_rtrmNewMail.Active = exists;

    public override void OnNewPopup(int totalPopupCount)
    {
        if (totalPopupCount <= 0)
            return;

        m_rtrmAdditionalDisplay.Active = false;
        m_uiBottleneckReport.ForceFoldDetails();
    }

    public override void OnDeletePopup(int totalPopupCount)
    {
        // Waits for the last popup: when one of two closes the count is 1, and the display stays
        // hidden.
        if (totalPopupCount == 0)
            m_rtrmAdditionalDisplay.Active = true;
    }

    protected override void _onInitComponent()
    {
        _offOpenSound();
        _tryLink("Top", out m_rtrmTop);
        _tryLink("AdditionalDisplay", out m_rtrmAdditionalDisplay);
        _tryLink("TopLeftDisplay", out m_rtrmTopLeftDisplay);
        _tryLink("BMShortShop", out m_uiBMShortCut);
        // The report gets its component from CreateAt, which also links its parts, so it can be
        // updated as soon as this returns.
        m_uiBottleneckReport = UISubBottleneckReport.CreateAt(Node, "Top/Resources/UISubBottleneckReport");
        _tryLinkButton("BtnToggleHUD", toggleHUD);
        _tryLink("ImgToggleHUD", out m_imgHUDEye);
        _tryLinkButton("BtnMail", () => OnClickMail?.Invoke());
        _tryLinkButton("BtnMenu", () => OnClickMenu?.Invoke());
        _tryLink("ImgSaveIndicator", out m_rtrmSaveIndicator);
        _tryLink("ImgNewMail", out m_rtrmNewMail);

        _tryLink("UI_Coin", out m_uiCoin);
        _tryLink("UI_Cash", out m_uiCash);
        // Setup finds the icon and the text that the update methods write to, so it must come
        // after the links and before the first amount. Until then the counter reads "0".
        m_uiCoin.Setup();
        m_uiCash.Setup();
        m_uiCoin.OnClickGoToShop = () => TaskOfShop.Begin(ShopCategory.INSTANT_COIN);
        m_uiCash.OnClickGoToShop = () => TaskOfShop.Begin(ShopCategory.SUPER_CASH);
    }

    private void toggleHUD()
    {
        // The state is read from the node and not kept in a field, so a tap reverses whatever is
        // on the screen now.
        bool visible = !m_rtrmTop.Active;
        m_rtrmTop.Active = visible;
        m_rtrmTopLeftDisplay.Active = visible;
        // Inactive nodes are searched too, or a bottom bar hidden by the last tap could not be
        // found and shown again. Without a parent or a bottom bar this step is passed over.
        Node.Parent?.GetInChildren<InGameUI_Bottom>(includeInactive: true)?.Node.Active = visible;
        m_imgHUDEye.Sprite = GameIcon.GetInGameSprite(visible ? "ui_icon_eye_on" : "ui_icon_eye_off");
        OnClickToggleHUD?.Invoke(visible);
    }
}
