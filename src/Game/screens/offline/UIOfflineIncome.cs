/*
 * Shows the offline income popup from the texts of an OfflineIncomeDataPresenter and raises
 * callbacks for the shop, ad and gem offers. UpdateView is a plain copy, so a caller that counts
 * the income up changes the presenter and calls it again for each step. The bonus line, the shop
 * banner and the two doubling banners are driven separately, by methods that the caller times
 * itself. Nothing here computes or grants income.
 */
namespace PellinoMagnar.Screens;

/// <summary>Welcomes the player back with what was earned meanwhile, and the offers to multiply it.</summary>
public sealed class UIOfflineIncome : UICommon
{
    private const float FADEOUTTIME = 1;
    private const string BannerTrigger = "banner";

    private Text m_txtDesc = null!;
    private Text m_txtIncome = null!;
    private Text m_txtBonusIncome = null!;
    private Slider m_slider = null!;
    private Text m_txtTimer = null!;
    private Text m_txtTimeLimit = null!;
    private Text m_txtCashMult = null!;
    private Text m_txtCashPrice = null!;
    private Node m_rtrmIncomeTextGroup = null!;
    private Node m_rtrmBonusTextGroup = null!;
    private Node m_rtrmBannerIncome2x = null!;
    private Node m_rtrmBannerOffline2x = null!;
    private Animator m_aniBanner = null!;
    private UISubCoinHeap m_coins = null!;

    public Action? OnClickGoToShop { get; set; }
    public Action? OnClickGetRewardByAd { get; set; }
    public Action? OnClickGetRewardByCash { get; set; }

    public override bool FixedSortOrder => true;

    public static UIOfflineIncome Create() => _openPopup<UIOfflineIncome>("UIIdleGoldGain");

    public void UpdateView(OfflineIncomeDataPresenter presenter)
    {
        m_txtDesc.Value = presenter.Desc;
        m_txtIncome.Value = withCoin(presenter.IncomeText);
        m_txtBonusIncome.Value =
            StringTable.Format(FixedStr.OFFLINE_INCOME_BY_BOOST_FORMAT, withCoin(presenter.BoostBonusIncomeText));
        m_txtTimer.Value = presenter.TimerText;
        // The slider shows the counted time as a share of the limit: 3 hours of a 12-hour limit
        // fill a quarter.
        m_slider.Value = presenter.GetOfflineTimeRatio();
        m_txtTimeLimit.Value = StringTable.Format(FixedStr.OFFLINE_TIME_LIMIT_FORMAT, presenter.TimerLimitText);
        m_txtCashMult.Value = StringTable.Format("OFFLINE_MULTIPLY_FORMAT", presenter.CashOffer.Mult);
        m_txtCashPrice.Value = $"{presenter.CashOffer.Price}";
        m_coins.SetCoinIcon(presenter.CoinIcon);

        string withCoin(string amount) => GameIcon.WithIcon(presenter.IncomeCoinTextIcon, amount);
    }

    /// <summary>Slides the bonus line into the income line, and returns how many seconds that takes.</summary>
    public float Play_BonusIncomeTextFadeOut()
    {
        // The routine runs on after this method returns. The returned length is the same constant
        // that times the slide, so a caller can wait for it before its next step.
        StartRoutine(slideBonus());
        return FADEOUTTIME;
    }

    public void Hide_BonusIncomeText() => m_rtrmBonusTextGroup.Active = false;

    public void OpenShopBanner() => m_aniBanner.SetTrigger(BannerTrigger);

    public void CloseShopBanner()
    {
        // A trigger that the animator has not yet consumed would stay set and could open the
        // banner again after the jump to the hidden state.
        m_aniBanner.ResetTrigger(BannerTrigger);
        m_aniBanner.Play("Hidden");
    }

    public void SetActive_BannerIncome2x(bool active) => m_rtrmBannerIncome2x.Active = active;

    public void SetActive_BannerOffline2x(bool active) => m_rtrmBannerOffline2x.Active = active;

    protected override void _onInitComponent()
    {
        _tryLink("TxtDesc", out m_txtDesc);
        _tryLink("TxtIncome", out m_txtIncome);
        _tryLink("TxtBonusIncome", out m_txtBonusIncome);
        _tryLink("Slider", out m_slider);
        _tryLink("TxtOffTime", out m_txtTimer);
        _tryLink("TxtTimeLimit", out m_txtTimeLimit);
        _tryLink("TxtCashMult", out m_txtCashMult);
        _tryLink("TxtCashPrice", out m_txtCashPrice);
        _tryLink("RtrmIncomeGroup", out m_rtrmIncomeTextGroup);
        _tryLink("RtrmBonusIncomeGroup", out m_rtrmBonusTextGroup);
        _tryLink("RtrmBannerIncome2x", out m_rtrmBannerIncome2x);
        _tryLink("RtrmBannerOffline2x", out m_rtrmBannerOffline2x);
        _tryLink("ShopBanner", out m_aniBanner);
        _tryLink("Coins", out m_coins);
        _tryLinkButton("BtnGoToShop", () => OnClickGoToShop?.Invoke());
        _tryLinkButton("BtnAdReward", () => OnClickGetRewardByAd?.Invoke());
        _tryLinkButton("BtnCashReward", () => OnClickGetRewardByCash?.Invoke());
        // Only this button is wired to close the popup; the offer buttons just raise their
        // callbacks, and closing is then up to the listener.
        _setCloseButton("BtnOK");
    }

    private IEnumerable<Wait> slideBonus()
    {
        m_rtrmBonusTextGroup.Active = true;
        // Both ends are read once, before the first step, so the path stays fixed while the line
        // itself moves. At ratio 0.5 it is halfway between its own place and the income line.
        Vector2 from = m_rtrmBonusTextGroup.WorldPosition;
        Vector2 to = m_rtrmIncomeTextGroup.WorldPosition;
        foreach (Wait wait in YieldFunc.Begin_Sine90(place, TimeUnit.Sec(FADEOUTTIME)))
            yield return wait;

        // Reached only when the slide has run to its end. The group is hidden where it arrived and
        // is not moved back to its starting place.
        Hide_BonusIncomeText();

        void place(float ratio) => m_rtrmBonusTextGroup.WorldPosition = Vector2.Lerp(from, to, ratio);
    }
}
