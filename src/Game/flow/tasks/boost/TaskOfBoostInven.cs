/*
 * Opens the boost popup, connects its buttons to the shop, video and item tasks, and refreshes the
 * active boosts and the remaining video boost time every second. The item stacks are drawn here
 * only on opening; the task that uses an item redraws them itself. Closing or destroying the popup
 * ends this task and with it the loop.
 */
namespace PellinoMagnar.Flow;

/// <summary>Runs the boost popup for as long as it is open, and keeps its clocks ticking.</summary>
public sealed class TaskOfBoostInven : InGameTask
{
    private GameData m_clientData = null!;
    private InGamePlayData m_userPlayData = null!;
    private UIBoostPopup m_uiBoostPopup = null!;
    private AdBoostInfoPresenter m_adBoostInfoPresenter = null!;
    private string m_selectedItemID = "";

    public static TaskOfBoostInven BeginBoosterList()
    {
        TaskOfBoostInven task = UtilCode.CreateObjectAs<TaskOfBoostInven>();
        task.run();
        return task;
    }

    /// <summary>Asks how many of the item to use.</summary>
    public void UseItem(string dkItem)
    {
        m_selectedItemID = dkItem;
        // An empty key is ignored silently, whereas a key missing from the item table is logged as
        // an error; neither opens the use popup.
        if (string.IsNullOrEmpty(m_selectedItemID))
            return;

        if (m_clientData.Item.Get(m_selectedItemID) is null)
            SystemLog.ErrorFormat("Null item data : {0} in item_info.json", m_selectedItemID);
        else
            TaskOfUseBoost.Begin(m_selectedItemID);
    }

    private void run()
    {
        m_clientData = ClientData;
        // Held for the task's whole life, unlike PlayData, which is looked up at each access and
        // changes with a stage load.
        m_userPlayData = PlayData;
        m_adBoostInfoPresenter = AdBoostInfoPresenter.Create(m_clientData, m_userPlayData);

        m_uiBoostPopup = UIBoostPopup.Open();
        m_uiBoostPopup.OnClickBMBoost = () => TaskOfShop.Begin(ShopCategory.BOOST);
        m_uiBoostPopup.OnClickBMMostPopular = () => TaskOfShop.Begin(ShopCategory.MOST_POPUALR);
        // Runs for the chapter being played and opens the boost information popup once the success
        // popup is closed.
        m_uiBoostPopup.OnClickBoost = () => TaskOfAdBoost.Begin(_app!);
        m_uiBoostPopup.OnClickItem = UseItem;
        m_uiBoostPopup.OnClose = m_uiBoostPopup.OnUIDestoyed = _endTask;

        if (_hasDoubleIncome)
            m_uiBoostPopup.OffMostPopular();
        m_uiBoostPopup.Refresh(m_userPlayData.Inven.Boost);
        m_uiBoostPopup.UpdateActivatedBoost(m_clientData);
        StartRoutine(tick());
    }

    /// <summary>
    /// Reads the auras, stage and chapter afresh on each pass, so boosts added while the popup is
    /// open show within about a second.
    /// </summary>
    private IEnumerable<Wait> tick()
    {
        while (!HasEnded)
        {
            InGamePlayAuraData auras = m_userPlayData.Aura;
            m_uiBoostPopup.UpdateActivateState(auras, m_adBoostInfoPresenter, m_userPlayData.Stage.GetID());
            m_uiBoostPopup.UpdateRemainAdBoostTime(
                auras.GetAdBoostRemainTime(m_userPlayData.Stage.GetChapterDataKey()).FormatHHMMSS());
            yield return Wait.Seconds(1);
        }
    }
}
