/*
 * Opens the boost popup for one chapter, refreshes it every second and keeps its shop banner in
 * step with what the player owns. The popup's callbacks drive the rest: one opens the shop, which
 * reports purchases back here, and one closes the popup and starts a video. Closing or destroying
 * the popup ends the task, which also stops the refresh loop.
 */
namespace PellinoMagnar.Flow;

/// <summary>Runs the popup that counts a chapter's video boost down and offers more of it.</summary>
public sealed class TaskOfAdBoostInfo : InGameTask
{
    private string m_dkChapter = "";
    private UIAdBoost m_uiAdBoostPopup = null!;
    private AdBoostInfoPresenter m_adBoostInfoPresenter = null!;

    public static TaskOfAdBoostInfo Begin(string dkChapter)
    {
        TaskOfAdBoostInfo task = UtilCode.CreateObjectAs<TaskOfAdBoostInfo>();
        task.m_dkChapter = dkChapter;
        task.run();
        return task;
    }

    private void run()
    {
        m_uiAdBoostPopup = UIAdBoost.Create();
        m_uiAdBoostPopup.OnClose = m_uiAdBoostPopup.OnUIDestoyed = _endTask;
        m_uiAdBoostPopup.OnClickGoToShop = onClickGoToShop;
        m_uiAdBoostPopup.OnClickAddTime = onClickAddTime;

        m_adBoostInfoPresenter = AdBoostInfoPresenter.Create(ClientData, PlayData);
        m_adBoostInfoPresenter.SetupToSpecificChapter(m_dkChapter);
        // One banner at a time: ad removal until it is owned, then double income, and none once
        // both are owned.
        showBanner(adRemove: !_hasAdRemove, doubleIncome: _hasAdRemove && !_hasDoubleIncome);
        StartRoutine(refreshEverySecond());
    }

    private IEnumerable<Wait> refreshEverySecond()
    {
        while (!HasEnded)
        {
            // The presenter is set up again on each pass, before the view reads it, so that the
            // countdown moves.
            m_adBoostInfoPresenter.Setup();
            m_uiAdBoostPopup.UpdateView(m_adBoostInfoPresenter);
            yield return Wait.Seconds(1);
        }
    }

    private void showBanner(bool adRemove, bool doubleIncome)
    {
        m_uiAdBoostPopup.SetActive_BannerADRemove(adRemove);
        m_uiAdBoostPopup.SetActive_BannerIncome2x(doubleIncome);
        if (adRemove || doubleIncome)
            m_uiAdBoostPopup.OpenShopBanner();
        else
            m_uiAdBoostPopup.CloseShopBanner();
    }

    private void onClickGoToShop() => TaskOfShop.BeginFor(this, onBuyMostPopular);

    /// <summary>
    /// Moves the banner on after a purchase made in the shop, while this popup stays open; other
    /// products leave it unchanged.
    /// </summary>
    private void onBuyMostPopular(string dkShop)
    {
        if (dkShop == FixedShopProduct.ADREMOVE.ToDataKey())
            showBanner(adRemove: false, doubleIncome: true);
        else if (dkShop == FixedShopProduct.DOUBLE_INCOME.ToDataKey())
            showBanner(adRemove: false, doubleIncome: false);
    }

    private void onClickAddTime()
    {
        // Closed first: otherwise each round's popups would stack above the last, and in the end above the shop.
        m_uiAdBoostPopup.Close();
        // This overload asks for the information popup afterwards, so a paid video leads back to a
        // new one of these tasks.
        TaskOfAdBoost.Begin(_app!);
    }
}
