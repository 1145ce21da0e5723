namespace PellinoMagnar.Flow;

/// <summary>Asks how many items of a boost stack to use, and turns them into booster time.</summary>
public sealed class TaskOfUseBoost : InGameTask
{
    private string m_dkItem = "";
    private UIBoost_Use m_ui = null!;
    private UIBoostPopup? m_uiBoostPopup;
    private GameData m_clientData = null!;
    private InGamePlayData m_userPlayData = null!;
    private AdBoostInfoPresenter m_adBoostInfoPresenter = null!;

    private InventoryBoost Stacks => m_userPlayData.Inven.Boost;

    /// <summary>Opens nothing for an item that the player does not have.</summary>
    public static TaskOfUseBoost Begin(string dkItem)
    {
        TaskOfUseBoost task = UtilCode.CreateObjectAs<TaskOfUseBoost>();
        task.m_dkItem = dkItem;
        task.run();
        return task;
    }

    private void run()
    {
        UISys.TryGetPopupUI(out m_uiBoostPopup);
        m_clientData = ClientData;
        m_userPlayData = PlayData;
        m_adBoostInfoPresenter = AdBoostInfoPresenter.Create(m_clientData, m_userPlayData);
        if (Stacks.GetDataPresenterByDataKey(m_dkItem) is not { } stack)
        {
            _endTask();
            return;
        }

        m_ui = UIBoost_Use.Open();
        m_ui.OnClickUse = use;
        m_ui.OnClose = m_ui.OnUIDestoyed = _endTask;
        m_ui.UpdateView(stack);
    }

    private void use(long count)
    {
        if (Stacks.GetDataPresenterByDataKey(m_dkItem) is { } stack
            && m_clientData.Item.Get(m_dkItem) is { } item
            && m_clientData.AuraEffect.Get(item.DKEY_contentID) is { } effect
            && Stacks.TryUse(m_dkItem, count))
        {
            UIBoost_Use_Result.Open().UpdateView(stack);

            // A booster that has run out but is still listed would be extended from its old end, which lies behind us.
            m_userPlayData.Aura.RemoveIncomeBoosterOverTime();
            m_userPlayData.Aura.AddIncomeBooster(
                m_userPlayData.Stage.GetID(),
                item.DKEY_contentID,
                item.DurationSecond * count,
                (int)MathF.Round(effect.EffectMultiplier, MidpointRounding.ToEven));
        }

        refreshBoostPopup();
    }

    private void refreshBoostPopup()
    {
        if (!m_uiBoostPopup.IsAlive())
            return;

        if (_hasDoubleIncome)
            m_uiBoostPopup.OffMostPopular();
        m_uiBoostPopup.Refresh(Stacks);
        m_uiBoostPopup.UpdateActivateState(m_userPlayData.Aura, m_adBoostInfoPresenter, m_userPlayData.Stage.GetID());
    }
}
