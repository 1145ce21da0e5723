/*
 * Builds every floor with its view when the stage is created, then carries simulation results to
 * the views and clicks back to the floors. On each step a built floor works first, its view takes
 * the worker positions, and then the floor's queued events are drained into that view. Purchase
 * buttons, upgrade signs and the lock are not part of the step: they change only when the methods
 * for them are called. Floors and views are paired by floor number, and a floor's place in the
 * list is its floor index.
 */
namespace PellinoMagnar.Stage;

// The half that faces the scene: it joins each floor to its view, and keeps the buttons and the lock up to date.
public sealed partial class StageBuilding
{
    private const int SpareFloorsAboveLock = 3;
    private const int SpareFloorsAboveLastFloor = 6;

    private ContextOfManagerTask m_ctx = null!;
    private InGameStageView m_stageView = null!;

    // A stage without scenery has neither.
    private StageFloorLock? m_floorLock;
    /// <summary>
    /// Both stay null when the stage's resource record can't be found, so code that uses them has
    /// to allow for that.
    /// </summary>
    private StageFloorLockView? m_floorLockView;

    /// <summary>
    /// The three purchase callbacks are looked up at the moment of the click, so the owner may set
    /// or replace them after the floors have been bound.
    /// </summary>
    public Action? OnClickExpandFirstFloor { get; set; }

    public Action? OnClickExpandFloor { get; set; }

    public Action? OnClickExpandFloorCash { get; set; }

    /// <summary>There is room for another floor, and no lock stands in the way.</summary>
    public bool CanExpand =>
        StageData.ActiveFloorCount < m_floorList.Count && StageData.ActiveFloorCount != StageData.LockFloor;

    public static StageBuilding Create(
        ContextOfManagerTask context, InGamePlayData userPlayData, InGameStageView stageView, Node? parent)
    {
        StageBuilding building = UtilCode.CreateObjectAs<StageBuilding>();
        building.Node.SetParent(parent);
        building.m_ctx = context;
        building.m_userPlayData = userPlayData;
        building.m_stageView = stageView;
        // Needs the context, play data and stage view set above, since it reads all three while it
        // makes the floors.
        building.updateFloors(userPlayData.Stage.GetID());
        return building;
    }

    /// <summary>One fixed step of every built floor.</summary>
    public void UpdateDelta(TimeUnit deltaTime)
    {
        for (int i = 0; i < StageData.ActiveFloorCount; i++)
        {
            StageFloor floor = m_floorList[i];
            StageFloorView view = viewOf(floor);
            // The returned record shares its work list with the floor, so the view sees the
            // positions of this very step before the events that belong to it.
            view.UpdateWorker(floor.UpdateWorker(deltaTime));
            while (floor.TryPopViewEvent(out IGameEvent? viewEvent))
                handOn(viewEvent, view);
        }
    }

    /// <summary>Places the lock just above the block of five that holds the floor with that display number.</summary>
    public void SetLockFloor(int activeFloorCount)
    {
        // Rounds down to the first index of the block, then goes one block up. With blocks of
        // five, floor 7 gives 6 - 1 = 5 and the slot at index 10; floor 5 gives 4 - 4 = 0 and
        // index 5. With no floor built, -1 % 5 is -1, so the start is 0 and the slot is again
        // index 5.
        int blockStart = activeFloorCount - 1 - (activeFloorCount - 1) % LockInfo.FloorsPerBlock;
        var slot = FloorNumber.Index(blockStart + LockInfo.FloorsPerBlock);
        m_stageView.SetScrollLimit(
            slot, activeFloorCount == m_floorList.Count ? SpareFloorsAboveLastFloor : SpareFloorsAboveLock);
        if (m_floorLockView is not null)
            m_stageView.SetLockFloorLocation(m_floorLockView, slot);
        UpdateFloorLockCondition();
    }

    /// <summary>Brings the purchase buttons and the upgrade signs in line with the wallet.</summary>
    public void CheckAndUpdateToUpgrade()
    {
        // A stage with all its floors built counts as locked here too, because there is no next
        // floor to sell.
        _updateFloorExpand(isOnFloorLock: !CanExpand);
        _updateFloorCheckAbleToUpgrade();
    }

    public void UpdateFloorExpandOnFloorLock() => _updateFloorExpand(isOnFloorLock: true);

    public void UpdateFloorLockCondition() => m_floorLock?.CheckCondition();

    /// <summary>
    /// The view lookup may find nothing, and then the call does nothing.
    /// </summary>
    public void SetManagerBuffView(ActiveManagerSkillViewEvent viewEvent, ManagerData managerData) =>
        m_stageView.GetFloor(managerData.DeployedInfo.GetFloorNumber())?.SetManagerBuff(viewEvent);

    public void UpdateManagerPlace(bool visible)
    {
        // Goes through the unbuilt floors as well, unlike the HUD switch below.
        foreach (StageFloor floor in m_floorList)
            viewOf(floor).UpdateManagerPlace(visible);
    }

    public void SetVisibleHUD(bool visible)
    {
        for (int i = 0; i < StageData.ActiveFloorCount; i++)
            viewOf(m_floorList[i]).SetVisibleHUD(visible);
    }

    /// <summary>
    /// Every floor in the list must have a view under its number; callers use the result without a
    /// null check.
    /// </summary>
    private StageFloorView viewOf(StageFloor floor) => m_stageView.GetFloor(floor.GetFloorNumber())!;

    private void updateFloors(string stageID)
    {
        GameData clientData = m_ctx.clientData;
        // Runs in ascending order from the first floor, which is what makes the list position
        // equal to the floor index that lookups rely on.
        for (FloorNumber fn = FloorNumber.First; fn.AsIndex() < StageData.GetMaxFloorCount(); fn = fn.GetNext())
        {
            var data = StageFloorData.Create(clientData, stageID, fn.AsDisplay(), StageData.GetFloorLevel(fn));
            // Creating the floor also fills the work list that this local record shares, so the
            // view is later given the right number of workers.
            var floor = StageFloor.Create(clientData, m_userPlayData, data, Node);
            floor.Node.Name = fn.AsDisplayText();
            m_floorList.Add(floor);

            StageFloorView view = viewOf(floor);
            bind(floor, view);
            view.UpdateView(data);
            view.UpdateProductAmount(ProductViewEvent.Zero);
            view.UpdateExpandButtonVisible(GetTopFloorNumber());

            ManagerData manager = managerAt(fn);
            floor.UpdateManagerDeployed(manager);
            view.UpdateManagerPlace(manager);
        }

        // Has to wait until the list is complete: the check for room compares the built floors
        // with the list's count, and a half-filled list would look like a full stage.
        _updateFloorExpand(isOnFloorLock: !CanExpand);
        createLock(stageID);
    }

    private void bind(StageFloor floor, StageFloorView view)
    {
        view.OnClickCharView = floor.SendInput_Click;
        view.OnClickLevelUp = _ => TaskOfUpgradeStageObject.Begin(
            m_ctx.clientData, m_userPlayData, floor, view, StageData.GetFloorAddr(floor.GetFloorNumber()));
        // The floor and its view are captured together, so each dialog works on the floor whose
        // button was pressed.
        view.OnClickOpenInven_Manager = _ => TaskOfDeployManager.BeginAtFloor(floor, view, m_ctx);
        view.OnClickActiveManagerSkill = floor.ActiveManagerSkill;
        view.OnClickFirstFloor = () => OnClickExpandFirstFloor?.Invoke();
        view.OnClickExpandFloor = () => OnClickExpandFloor?.Invoke();
        view.OnClickExpandFloorByCash = () => OnClickExpandFloorCash?.Invoke();
    }

    private void createLock(string stageID)
    {
        if (!m_ctx.clientData.Stage.TryGetResInfo(stageID, out StageResInfo resInfo))
        {
            SystemLog.ErrorFormat("Stage res error : {0}", stageID);
            return;
        }

        m_floorLockView = StageFloorLockView.CreateAt(null, resInfo.Chapter);
        // The lock's view starts hidden.
        m_floorLockView.Node.Active = false;
        m_floorLock = StageFloorLock.Create(m_ctx.clientData, m_userPlayData, this, m_floorLockView, Node);
    }

    private void handOn(IGameEvent viewEvent, StageFloorView view)
    {
        // The event has already left the queue, so a kind without a case here is dropped silently.
        // The two animator cases are told apart by their value name.
        switch (viewEvent)
        {
            case CharViewEvent e:
                view.SetWorkerAniTrigger(e.Index, e.TriggerName);
                view.SetWorkerLookAt(e.Index, e.LookDir);
                break;
            case ProductViewEvent e:
                view.UpdateProductAmount(e);
                if (e.ShowFloater)
                    view.ShowFloater(e.AmountAdded, StageData.GetUsedMaterialIcon());
                break;
            case CharAniValueEvent { ValueName: CharAniValueEvent.WORKEFFECT } e:
                view.PlayHarvestingEffect(e.FloatValue);
                break;
            case CharAniValueEvent { ValueName: CharAniValueEvent.WAKEUPSIGN } e:
                view.WakeUpSign(e.Index, e.FloatValue);
                break;
            case ActiveManagerSkillViewEvent e:
                view.SetManagerBuff(e);
                break;
            case ManagerBuffEvent e:
                // Goes back into the model instead of the view: the floor is chosen by the event's
                // own index, and an index outside the list is ignored.
                SetManagerBuff(e);
                break;
        }
    }

    private void _updateFloorExpand(bool isOnFloorLock)
    {
        // With nothing built the top floor has index -1, which the lookup below can't take.
        if (StageData.ActiveFloorCount == 0)
            return;

        // The offer for the next floor is shown on the highest built one, so only that view is
        // touched.
        StageFloor top = GetFloor(GetTopFloorNumber());
        StageFloorView view = viewOf(top);
        if (isOnFloorLock)
        {
            view.UpdateExpandOnFloorLock();
            return;
        }

        BigNumber cost = top.CalcExpandCost();
        view.UpdateExpandButtonVisible(top.GetFloorNumber());
        view.UpdateExpandCost(cost, m_userPlayData.CheckAbleToPurchase(cost));

        // Fails when managed floors earn nothing, since no earning time can be worked out, and
        // when the price reaches the upper limit. The gem button is then hidden and its old price
        // left alone.
        bool hasCashCost = top.TryCalcExpandCashCost(out BigNumber cash);
        if (hasCashCost)
            view.UpdateExpandCashCost(cash, m_userPlayData.CheckAbleToCash(cash));
        view.SetVisibleExpandButtonByCash(hasCashCost);
    }

    private void _updateFloorCheckAbleToUpgrade()
    {
        // Read once, so all floors are judged against the same sum.
        BigNumber coin = m_userPlayData.GetCoinAmount();
        for (int i = 0; i < StageData.ActiveFloorCount; i++)
            viewOf(m_floorList[i]).UpdateUpgradeSign(m_floorList[i].CheckAbleToUpgrade(coin));
    }
}
