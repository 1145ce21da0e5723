/*
 * Keeps an upgrade popup in step with one stage object and sells it levels for coins. Begin stores
 * the data and calls setup, which opens the popup; from there onToggle works out how many levels
 * the chosen toggle stands for and redraws. That count, m_plusLevel, is what the popup shows and
 * what the next click buys. A click checks level and wallet, writes the new level, redraws,
 * charges and hands out grade rewards. Paging starts another task for the neighbouring object and
 * closes this popup.
 */
namespace PellinoMagnar.Flow;

/// <summary>Runs the upgrade popup of one branch, the elevator or the depot, and ends with it.</summary>
public sealed class TaskOfUpgradeStageObject : InGameTask
{
    private const int LevelsForLongSound = 3;

    private GameData m_clientData = null!;
    private InGamePlayData m_playData = null!;
    private string m_txtUsedCurrencyIcon = "";
    private StageObjectAddress m_addr;
    /// <summary>
    /// Set by updateUI on each redraw. It is 0 when a fixed step is chosen at the highest level,
    /// which tryCheckUpgradeCondition turns away.
    /// </summary>
    private int m_plusLevel = 1;
    private UpgradeToggleIndex m_toggleIndex;
    private UIUpgradePopup m_uiUpgradePopup = null!;
    private StageGradeObject m_obj = null!;
    private StageObjectView? m_objView;

    private string StageID => m_playData.Stage.GetID();
    private BigNumber UserCoin => m_playData.GetCoinAmount();
    /// <summary>
    /// Worked out on each read, so it follows the stage being played.
    /// </summary>
    private int MaxLevel => m_addr.CalcMaxLevel(m_clientData, StageID);

    /// <summary>The depot needs no <paramref name="objView"/>: its view follows its record at every step.</summary>
    public static TaskOfUpgradeStageObject Begin(
        GameData clientData, InGamePlayData playData, StageGradeObject obj, StageObjectView? objView,
        StageObjectAddress addr)
    {
        TaskOfUpgradeStageObject task = UtilCode.CreateObjectAs<TaskOfUpgradeStageObject>();
        task.m_clientData = clientData;
        task.m_playData = playData;
        task.m_obj = obj;
        task.m_objView = objView;
        task.m_addr = addr;
        task.setup();
        return task;
    }

    public override void OnChangeCurrency(string stageID, BigNumber coin)
    {
        // Only the MAX toggle depends on the wallet. If new coins raise the affordable levels from
        // 4 to 5, the popup is redrawn; as long as the count stays the same, only the cost check
        // below is renewed.
        if (m_toggleIndex == UpgradeToggleIndex.MAX && calcPlusLevelByToggleIndex(m_toggleIndex) != m_plusLevel)
            onToggle(m_toggleIndex);

        // Not the amount reported, which may be that of another chapter's wallet.
        m_uiUpgradePopup.UpdateCheckCost(UserCoin);
    }

    /// <summary>
    /// Choosing the same toggle again reads the discount anew, and with it the level count and the
    /// cost.
    /// </summary>
    public override void OnChangeDeactiveManagerBuff() => onToggle(m_toggleIndex);

    /// <summary>At least one, so that a player who cannot afford a level still sees what it costs.</summary>
    private static int calcPlusLevel(int current, int limit, int max) => Math.Max(Math.Min(limit, max) - current, 1);

    private void setup()
    {
        m_addr.PlayOpenPopupSound();
        string dkWorld = m_clientData.World.GetDataKeyByStageID(StageID);
        m_txtUsedCurrencyIcon =
            GameIcon.GetUsedCurrencyTextIcon(m_clientData, dkWorld, m_playData.World.GetPrestigeLevel(dkWorld));

        m_uiUpgradePopup = UIUpgradePopup.Create(m_addr.GetToggleIndex());
        m_uiUpgradePopup.SetUnitStatVisible(!m_addr.DepartmentIsElevator);
        var look = CharViewVariationPresenter.Create(m_clientData);
        TaskOfCharViewVariation.SetRandomVariation(StageID, m_addr.Department, look);
        m_uiUpgradePopup.SetCharView(look, m_addr.Department);
        // Comes before OnToggle is hooked up, so the popup has its first figures, and m_plusLevel
        // its value, before the player can click.
        onToggle(m_addr.GetToggleIndex());

        // The tutorial puts its own action in place of OnClose, so the task also ends when the popup is gone.
        m_uiUpgradePopup.OnClose = m_uiUpgradePopup.OnUIDestoyed = _endTask;
        m_uiUpgradePopup.OnToggle = onToggle;
        m_uiUpgradePopup.OnClickUpgrade = onClickUpgrade;
        m_uiUpgradePopup.OnClickMoveToObj = onMovePage;
    }

    /// <summary>
    /// An address without a NameKey gets no update, since the choice of toggle is stored under that
    /// key.
    /// </summary>
    private void onToggle(UpgradeToggleIndex toggleIndex)
    {
        if (m_addr.NameKey is { } objName)
            onToggleFor(m_obj, objName, toggleIndex);
    }

    private void onToggleFor(StageGradeObject obj, string objName, UpgradeToggleIndex toggleIndex)
    {
        m_toggleIndex = toggleIndex;
        updateUI(obj, calcPlusLevelByToggleIndex(toggleIndex));
        UIPlayData.SetToggleValue(objName, (int)toggleIndex);
    }

    private int calcPlusLevelByToggleIndex(UpgradeToggleIndex toggleIndex)
    {
        int level = m_obj.Level;
        int step = UpgradePopupData.GetIndexPlusLevel(toggleIndex);
        // A fixed step is cut to the levels that are left: a step of 10 at level 95 of 100 gives
        // 5, and at level 100 it gives 0.
        if (step != UpgradePopupData.MAX_PLUS_LV)
            return Math.Min(MaxLevel - level, step);

        // The wallet is scaled up instead of the prices down: with a multiplier of 0.5, 1000 coins
        // count as a budget of 2000 at full price.
        BigNumber budget = m_obj.TryGetUpgradePriceDiscountMult(out float discount)
            ? UserCoin.Multiply(UtilCode.SafeDivideByZero(1, discount))
            : UserCoin;
        // At level 95 of 100 with a budget that reaches 98, this gives 3. At level 100 it still
        // gives 1, so the target of 101 is stopped later by checkAndSetLevelUpButtonInteraction.
        int plusLevel = calcPlusLevel(level, m_addr.GetMaxLevelByCost(m_clientData, StageID, level, budget), MaxLevel);

        // The inverse of the discount is rounded, which can put the budget a hair above what the wallet pays.
        return plusLevel > 1 && calcCost(plusLevel) > UserCoin ? plusLevel - 1 : plusLevel;
    }

    private BigNumber calcCost(int plusLevel) => m_obj.CalcUpgradeCost(m_clientData, m_addr, plusLevel);

    private void updateUI(StageGradeObject obj, int plusLevel)
    {
        m_plusLevel = plusLevel;
        UpgradePopupData data = m_addr.GetPopupData(obj, m_clientData, plusLevel);
        // True means that no further level can be sold, so there is no cost to work out or show.
        // The level count has been stored by then all the same.
        if (m_uiUpgradePopup.UpdateIfMaxLevel(data, obj.GetStatus(), MaxLevel))
            return;

        m_uiUpgradePopup.UpdateView(data);
        BigNumber cost = calcCost(plusLevel);
        showCost(cost);
        if (cost < BigNumber.Zero)
            SystemLog.ErrorFormat("Error cost < 0 : {0}, {1}", data.DataKey, cost.GetTextDisplay());
    }

    private void showCost(BigNumber cost) =>
        m_uiUpgradePopup.UpdateCost(cost, UserCoin, m_obj.TryGetUpgradePriceDiscountMult(out _), m_txtUsedCurrencyIcon);

    private void onClickUpgrade()
    {
        if (!tryCheckUpgradeCondition(out int targetLevel, out BigNumber cost))
            return;

        // Kept before applyLevel changes it, because the rewards are counted from the old level:
        // from 7 to 10, bought is 3 and the grades are looked up from 7. The cost, too, was worked
        // out at the old level and must not be recalculated after this.
        int fromLevel = m_obj.Level;
        int bought = targetLevel - fromLevel;
        applyLevel(targetLevel);
        // Under MAX this counts with coins that are not charged yet; OnChangeCurrency corrects the
        // count when the new amount is reported.
        onToggle(m_toggleIndex);

        // Charged last, so that whoever hears of the spending finds the new level in place.
        m_playData.SpendCoin(cost);
        grantGradeRewards(fromLevel, bought);
        SoundSystem.PlaySound(
            bought >= LevelsForLongSound ? FixedSound.UPGRADE_COMPLETE_LONG : FixedSound.UPGRADE_COMPLETE);
    }

    private bool tryCheckUpgradeCondition(out int targetLevel, out BigNumber cost)
    {
        targetLevel = m_obj.Level + m_plusLevel;
        cost = BigNumber.Zero;
        if (m_plusLevel <= 0 || !checkAndSetLevelUpButtonInteraction(targetLevel))
            return false;

        // Calculated at the click and not taken from the popup, since the discount may have
        // changed after the last redraw. The player sees the same figure that is charged.
        cost = calcCost(m_plusLevel);
        showCost(cost);
        return m_playData.CheckAbleToPurchase(cost);
    }

    private bool checkAndSetLevelUpButtonInteraction(int level)
    {
        if (level <= MaxLevel)
            return true;

        m_uiUpgradePopup.UpdateCostButtonInteractable(false);
        return false;
    }

    private void applyLevel(int level)
    {
        // The record comes first, because SetupFromPlayData reads the live object back from it and
        // the view is then drawn from that object. Another order would show the old level.
        m_playData.Stage.SetObjLevel(m_addr, level);
        switch (m_obj)
        {
            case StageDepot depot:
                depot.SetupFromPlayData();
                break;
            case StageElevator elevator:
                elevator.SetupFromPlayData();
                (m_objView as StageElevatorView)?.UpdateFactor(elevator.GetPlayData());
                break;
            case StageFloor floor:
                floor.SetupFromPlayData();
                (m_objView as StageFloorView)?.UpdateView(floor.GetPlayData());
                break;
        }
    }

    private void grantGradeRewards(int fromLevel, int plusLevel)
    {
        string dkGrade = m_clientData.Stage.GetObjectData(m_obj.DataKey)?.DKEY_gradeData ?? GameData.INVALID_DATAKEY;
        var presenter = ItemDataPresenter.Create(_app!);
        // Amounts of the same item are added up over all grades bought, so that it appears once:
        // rewards of 5 and 10 become one entry of 15. Empty rewards are dropped, and if none
        // remain no popup opens.
        foreach ((string dkItem, long amount) in m_clientData.Stage.GetGradeDataList(dkGrade, fromLevel, plusLevel)
            .Select(grade => grade.RewardData)
            .Where(reward => reward.Amount > 0)
            .AggregateBy(reward => reward.DKEY_item_reward, 0L, (sum, reward) => sum + reward.Amount))
        {
            TaskOfInventory.InsertItem(dkItem, (ulong)amount);
            // The list is not cleared between items, so the one popup shows them together.
            presenter.Setup(dkItem, specificDesc: null, $"{amount}", clearList: false);
        }

        if (presenter.ItemCount > 0)
            UIShop_Result.Open().UpdateView(presenter);
    }

    private void onMovePage(int dir)
    {
        InGamePlayStageData stage = m_playData.Stage;
        // Without an active floor there is nothing to leaf through, and during a locked tutorial
        // step the player has to stay.
        if (InGameTutorialSystem.IsLockFunctions || stage.ActiveFloorCount == 0)
            return;

        StageObjectAddress next = m_addr;
        next.MovePage(dir, stage.ActiveFloorCount);
        if (next.DepartmentIsElevator)
            next = stage.GetElevatorAddr();

        GameStageObjectSet objects = _app!.StageObjectSet;
        Begin(m_clientData, m_playData, objects.GetObject(next), objects.GetView(next), next);
        // This is still the popup of the present task. Its OnClose ends this task, while the one
        // just begun goes on with its own.
        m_uiUpgradePopup.Close();
    }
}
