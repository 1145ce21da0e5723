/*
 * Runs the shop popup: it links the wallets, the jump buttons and the four section components, and
 * works out scroll positions from the sections' heights. Open only notes the wanted category;
 * OnEndOfFrame scrolls there over the next frames, while the layout settles. Later jumps go
 * through jumpTo and scrollTo, and each movement of the view ends in markSectionInSight, which
 * lights the matching button. Sections are filled from outside through the public properties.
 */
namespace PellinoMagnar.Screens;

/// <summary>The market stall: one scrolled page of four sections, with wallets above and jump buttons below.</summary>
public sealed class UIShop : UICommon
{
    // The sections are sure of their heights only once they have been filled and laid out.
    private const int FramesBeforeJump = 4;

    private UISubStageCoin m_uiCoin = null!;
    private UISubStageCash m_uiCash = null!;
    private Node m_scrollRect = null!;
    private Button m_btnGotoMostPoppular = null!;
    private Button m_btnGotoBoost = null!;
    private Button m_btnGotoSuperCash = null!;
    private Button m_btnGotoInstantCoin = null!;
    private ShopCategory m_startCategory;
    /// <summary>
    /// Frames left until the opening jump; zero or less means that none is pending.
    /// </summary>
    private int m_waitSetCategoryCount = -1;

    /// <summary>Raised with the shop key once the player has confirmed.</summary>
    public Action<string>? OnBuyMostPopular { get; set; }

    public Action? OnClick_LinkWithdrawSubscription { get; set; }

    public UIShop_MostPopular MostPopular { get; private set; } = null!;
    public UIShop_Boost Boost { get; private set; } = null!;
    public UIShop_SuperCash SuperCash { get; private set; } = null!;
    public UIShop_InstantCoin InstantCoin { get; private set; } = null!;

    public override bool FixedSortOrder => true;

    public static UIShop Open(ShopCategory shopCategory)
    {
        UIShop shop = _openPopup<UIShop>("Shop/UIShop");
        shop.m_waitSetCategoryCount = FramesBeforeJump;
        shop.m_startCategory = shopCategory;
        return shop;
    }

    public void UpdateCoin(BigNumber amount) => m_uiCoin.UpdateAmount(amount);

    public void SetCurrencyIcon(Sprite? icon) => m_uiCoin.UpdateCurrencyIcon(icon);

    public void UpdateCash(long amount) => m_uiCash.UpdateAmount(amount);

    public void BuyRandomBoost(string dkItemInfo) => Boost.Sold(dkItemInfo);

    protected override void _onInitComponent()
    {
        _tryLink("Coin", out m_uiCoin);
        m_uiCoin.Setup();
        m_uiCoin.OnClickGoToShop = () => jumpTo(ShopCategory.INSTANT_COIN);
        _tryLink("Cash", out m_uiCash);
        m_uiCash.Setup();
        m_uiCash.OnClickGoToShop = () => jumpTo(ShopCategory.SUPER_CASH);

        _tryLinkButton("BtnGoToMostPopular", () => jumpTo(ShopCategory.MOST_POPUALR), out m_btnGotoMostPoppular);
        _tryLinkButton("BtnGoToBoost", () => jumpTo(ShopCategory.BOOST), out m_btnGotoBoost);
        _tryLinkButton("BtnGoToSuperCash", () => jumpTo(ShopCategory.SUPER_CASH), out m_btnGotoSuperCash);
        _tryLinkButton("BtnGoToInstantCoin", () => jumpTo(ShopCategory.INSTANT_COIN), out m_btnGotoInstantCoin);
        _tryLinkButton("BtnLinkWithdrawSubscription", () => OnClick_LinkWithdrawSubscription?.Invoke());
        _tryLink("BtnScrollRect", out m_scrollRect);
        // Dragging the page has to update the lit button too, not just jumps.
        m_scrollRect.GetInParents<ScrollView>()?.OnMove = _ => markSectionInSight();

        MostPopular = section<UIShop_MostPopular>();
        Boost = section<UIShop_Boost>();
        SuperCash = section<UIShop_SuperCash>();
        InstantCoin = section<UIShop_InstantCoin>();
        MostPopular.OnClickBuy = confirmMostPopular;

        if (_tryLink("RtrmWithdrawSubscription", out Node withdrawal))
            withdrawal.Active = Sys.LocaleIsKorea;
    }

    protected override void OnEndOfFrame()
    {
        if (m_waitSetCategoryCount <= 0)
            return;

        // Meanwhile as well as it goes, or the first pictures would show the top of the page.
        scrollTo(m_startCategory);
        // With a start of 4, the first three frames scroll silently. The fourth counts down to 0
        // and goes on to jumpTo, so the scroll sound is heard once, at the final position.
        if (--m_waitSetCategoryCount > 0)
            return;

        m_waitSetCategoryCount = -1;
        jumpTo(m_startCategory);
    }

    private static float heightIfShown(Component section) => section.Node.Active ? section.Node.Height : 0;

    /// <summary>
    /// Inactive sections are searched as well, because one that is hidden still has to be linked.
    /// </summary>
    private T section<T>() where T : Component => Node.GetInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"The shop's template has no {typeof(T).Name}.");

    /// <summary>
    /// Adds up the heights of the sections above. With heights of 300, 500 and 400 the tops are 0,
    /// 300, 800 and 1200. A hidden MostPopular or SuperCash counts as 0, while Boost is counted at
    /// its full height in either case.
    /// </summary>
    private float topOf(ShopCategory category) => category switch
    {
        ShopCategory.BOOST => heightIfShown(MostPopular),
        ShopCategory.SUPER_CASH => topOf(ShopCategory.BOOST) + Boost.Node.Height,
        ShopCategory.INSTANT_COIN => topOf(ShopCategory.SUPER_CASH) + heightIfShown(SuperCash),
        _ => 0,
    };

    private void jumpTo(ShopCategory category)
    {
        SoundSystem.PlaySound(FixedSound.SCROLL);
        scrollTo(category);
    }

    private void scrollTo(ShopCategory category)
    {
        // Leftover momentum would otherwise carry the page away from the position set next.
        m_scrollRect.GetInParents<ScrollView>()?.StopMovement();
        UtilCode.SetAnchoredPositionY(m_scrollRect, topOf(category));
        markSectionInSight();
    }

    /// <summary>Lights the button of the section that fills the middle of the view.</summary>
    private void markSectionInSight()
    {
        // The order has to follow the numeric values of ShopCategory, since the index is compared
        // with them below.
        Button[] buttons = [m_btnGotoMostPoppular, m_btnGotoBoost, m_btnGotoSuperCash, m_btnGotoInstantCoin];
        float middle = m_scrollRect.Y + m_scrollRect.Parent!.Height / 2;
        // Picks the last section that starts at or above the middle. With tops of 0, 300, 800 and
        // 1200, a scroll of 700 in a view 600 high gives a middle of 1000, hence SUPER_CASH. A
        // hidden section shares its top with the next one, which wins by coming later.
        ShopCategory inSight = Enum.GetValues<ShopCategory>().LastOrDefault(category => topOf(category) <= middle);
        foreach ((int index, Button button) in buttons.Index())
            button.Node.Require("On").Active = index == (int)inSight;
    }

    /// <summary>
    /// The callback is looked up when the player clicks yes, and the key is the one that was chosen
    /// when the confirmation opened.
    /// </summary>
    private void confirmMostPopular(string dkShop) =>
        TaskOfTrade.OpenConfirmation().OnClickYes = () => OnBuyMostPopular?.Invoke(dkShop);
}
