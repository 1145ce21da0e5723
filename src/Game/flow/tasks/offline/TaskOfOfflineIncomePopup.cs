/*
 * Counts the offline income up in the popup, then lets the player raise it by a video or by gems.
 * Both ways meet in multiply, which changes the presenter's total and opens a result popup.
 * Collecting there closes both popups, and closing the main one pays through onEndTask. The gem
 * path pays at once instead, and m_isPaid keeps the later close from crediting again. CanMultiply
 * guards both offers, since their answers arrive after the click.
 */
using System.Globalization;

namespace PellinoMagnar.Flow;

/// <summary>
/// Shows what the stage earned in the player's absence, offers to multiply it, and credits it once, however the popup
/// is closed. Without an application object, as in a developer scene, it only shows.
/// </summary>
public sealed class TaskOfOfflineIncomePopup : InGameTask
{
    private const float ANI_DURATION_PER_STEP = 0.75f;
    private const int VideoMult = 2;

    private OfflineIncomeDataPresenter m_dataPresenter = null!;
    private UIOfflineIncome m_uiPopup = null!;
    private UIOfflineRewardResult? m_uiRewardResult;
    /// <summary>
    /// Set just before the income is credited and not reset, so pay can be called from both the gem
    /// path and the closing of the popup.
    /// </summary>
    private bool m_isPaid;

    private DTOfflineIncomeSetting Setting => ClientData.DefaultSetting.GetDefault().OfflineIncomeSetting;

    /// <summary>
    /// False once a result popup has been created, so one absence is multiplied at most once,
    /// whether by video or by gems.
    /// </summary>
    private bool CanMultiply => !HasEnded && m_uiRewardResult is null;

    public static TaskOfOfflineIncomePopup Begin(OfflineIncomeDataPresenter dataPresenter)
    {
        TaskOfOfflineIncomePopup task = UtilCode.CreateObjectAs<TaskOfOfflineIncomePopup>();
        task.m_dataPresenter = dataPresenter;
        task.run();
        return task;
    }

    private void run()
    {
        // Zeroes the text before the first UpdateView, so the full sum does not flash up before
        // the count begins.
        m_dataPresenter.SetIncomeTextByRatio(0);
        m_uiPopup = UIOfflineIncome.Create();
        m_uiPopup.UpdateView(m_dataPresenter);
        m_uiPopup.OnClose = onEndTask;

        // A popup that is swept away unclosed pays nothing, and the save keeps the absence owed.
        m_uiPopup.OnUIDestoyed = _endTask;
        if (_app is not null)
        {
            m_uiPopup.OnClickGoToShop = onClickGoToShop;
            m_uiPopup.OnClickGetRewardByAd = onClickRewardByAd;
            m_uiPopup.OnClickGetRewardByCash = onClickRewardByCash;
        }

        if (!m_dataPresenter.HasBonus)
            m_uiPopup.Hide_BonusIncomeText();
        StartRoutine(countUp());
    }

    private IEnumerable<Wait> countUp()
    {
        // The plain income is counted first. A bonus then adds two more counts with a fade between
        // them: its own text rises, fades out, and is added to the income text. At 0.75 seconds a
        // count, that makes 2.25 seconds plus the fade, against 0.75 without a bonus.
        foreach (Wait wait in count(m_dataPresenter.SetIncomeTextByRatio))
            yield return wait;

        if (m_dataPresenter.HasBonus)
        {
            foreach (Wait wait in count(m_dataPresenter.SetBoostBonusIncomeTextByRatio))
                yield return wait;
            yield return Wait.Seconds(m_uiPopup.Play_BonusIncomeTextFadeOut());
            foreach (Wait wait in count(m_dataPresenter.AddBonusToIncomeTextByRatio))
                yield return wait;
        }

        if (_app is not null)
            displayBMPoromotion();
    }

    private IEnumerable<Wait> count(Action<float> setText) => YieldFunc.Begin_Sine90(
        ratio =>
        {
            setText(ratio);
            m_uiPopup.UpdateView(m_dataPresenter);
        },
        TimeUnit.Sec(ANI_DURATION_PER_STEP));

    /// <summary>Advertises the first of the two income products that the player lacks.</summary>
    private void displayBMPoromotion()
    {
        // A player with neither product sees the first banner, one with double income alone sees
        // the second, and one with both sees the shop banner close. Buying in the shop runs this
        // again.
        m_uiPopup.SetActive_BannerIncome2x(!_hasDoubleIncome);
        m_uiPopup.SetActive_BannerOffline2x(_hasDoubleIncome && !_hasOfflineDoubleIncome);
        if (_hasDoubleIncome && _hasOfflineDoubleIncome)
            m_uiPopup.CloseShopBanner();
        else
            m_uiPopup.OpenShopBanner();
    }

    private void onClickGoToShop() => TaskOfShop.BeginFor(this, onBuyMostPopular);

    private void onBuyMostPopular(string dkShop)
    {
        // Other products leave this income as it is, so just these two update the presenter and
        // the banners.
        if (FixedItmeDataKey.IsProduct(dkShop, FixedShopProduct.DOUBLE_INCOME)
            || FixedItmeDataKey.IsProduct(dkShop, FixedShopProduct.DOUBLE_OFFLINEINCOME))
        {
            m_dataPresenter.OnBuyPermernant();
            m_uiPopup.UpdateView(m_dataPresenter);
            displayBMPoromotion();
        }
    }

    private void onClickRewardByAd() => TaskOfAd.Begin(
        PlayData, TaskOfAppLovinMax.OfflineIncome_Reward_2x, ableToGetReward: true, onGetRewardByAd, feature: this);

    private void onGetRewardByAd()
    {
        // The video may end after the popup has closed or after gems have already multiplied the
        // income; the reward is then dropped.
        if (CanMultiply)
            multiply(VideoMult);
    }

    private void onClickRewardByCash()
    {
        var trade = TaskOfTrade.Create(_app!);
        // Checked by the trade, so that gems are not wanted any more once a video has multiplied
        // the income or the task has ended.
        trade.IsStillWanted = () => CanMultiply;
        trade.OnOk = onCashRewardOk;
        trade.Begin_SpendCash(Setting.OfflineIncomeCashBoostPrice);
    }

    private void onCashRewardOk()
    {
        multiply(Setting.OfflineIncomeCashBoostMult);

        // Spent gems are saved within seconds, and that save must hold what they bought.
        pay();
        VornFirebaseEvent.Log(FBEvent.Cash_Spend_OfflineIncome);
    }

    private void multiply(float mult)
    {
        // Comes before the result popup is filled, which shows the totals before and after the
        // multiplication.
        m_dataPresenter.MultiplyRewardBonus(mult);
        m_uiRewardResult = UIOfflineRewardResult.Create();

        // The back key collects too: a way back to the offers would multiply the same income without end.
        m_uiRewardResult.OnClickCollect = m_uiRewardResult.OnClose = onClickRewardCollect;
        m_uiRewardResult.SetCoinIcon(m_dataPresenter.CoinIcon);
        // The invariant culture keeps a point in the multiplier on every device: 1.5 reads "1.5",
        // not "1,5".
        m_uiRewardResult.UpdateView(
            mult.ToString(CultureInfo.InvariantCulture),
            m_dataPresenter.GetBeforeTotalIncome(),
            m_dataPresenter.GetTotalIncome());
    }

    private void onClickRewardCollect()
    {
        // Closing the main popup leads to onEndTask, which is where income multiplied by a video
        // gets paid.
        m_uiPopup.Close();
        m_uiRewardResult?.Close();
    }

    private void onEndTask()
    {
        // Pays while the task is still running; after a gem purchase this call finds m_isPaid set
        // and credits nothing.
        pay();
        _endTask();
    }

    private void pay()
    {
        if (m_isPaid || _app is null)
            return;

        m_isPaid = true;
        PlayData.PayOfflineIncome(PlayData.Stage.GetID(), m_dataPresenter.GetTotalIncome());
    }
}
