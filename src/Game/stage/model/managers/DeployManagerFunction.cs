/*
 * Runs the manager popup for one place at a time: _addr names the place, and _obj and _objView are
 * its stage object and view. SetContext must come before Setup, because Setup builds the popup and
 * at once reads the context. Paging and tab taps both end in onToggleTab, which corrects the
 * address, reloads the pair and redraws. Deploying and withdrawing change the player's managers
 * first, then pass the result to object, view and popup through updateManager. When the popup
 * goes, so does the task.
 */
namespace PellinoMagnar.Stage;

/// <summary>
/// What the player can do in a manager place's popup: deploy, withdraw, rename and sell managers, start a skill, move
/// to another place and go hiring.
/// </summary>
public sealed class DeployManagerFunction
{
    private StageGradeObject _obj;
    private StageObjectView _objView;
    private UIInventory_Manager m_uiInven = null!;
    /// <summary>
    /// Null until a sale is first opened, and again once sell has run.
    /// </summary>
    private UIInventory_Sell? m_uiSell;

    private DeployManagerFunction(StageGradeObject obj, StageObjectView objView, StageObjectAddress address) =>
        (_obj, _objView, _addr) = (obj, objView, address);

    public ContextOfManagerTask _ctx { get; private set; } = null!;

    public InGameTask m_task { get; private set; } = null!;

    /// <summary>The place that is shown.</summary>
    public StageObjectAddress _addr { get; private set; }

    private InventoryManager Managers => _ctx.playData.Inven.Manager;

    private InGamePlayAuraData Auras => _ctx.playData.Aura;

    private int FloorCount => _ctx.playData.Stage.ActiveFloorCount;

    // A swipe is seen through whatever lies on top, and must not change the place that a dialog asks about.
    private bool CanLeavePlace =>
        !InGameTutorialSystem.IsLockFunctions && UISys.CreateOnce()?.GetTopPopup() == m_uiInven;

    public static DeployManagerFunction Create(
        StageGradeObject obj, StageObjectView objView, StageObjectAddress address) => new(obj, objView, address);

    public void SetContext(ContextOfManagerTask context) => _ctx = context;

    /// <summary>Opens the popup. The task ends with it.</summary>
    public void Setup(InGameTask task)
    {
        m_task = task;
        _createInvenUI(_addr.Department);
    }

    public void RefreshManagerInfo() => m_uiInven.UpdateView(_ctx.clientData, _ctx.playData.Inven, Auras, _obj, _addr);

    /// <summary>Steps left (-1) or right (+1) in the ring of elevator, floors and depot.</summary>
    public void MoveDepartment(int dir)
    {
        if (!CanLeavePlace)
            return;

        StageObjectAddress address = _addr;
        address.MovePage(dir, FloorCount);
        // Stored before the call because onToggleTab starts from _addr; the index may be out of
        // range until it is clamped there.
        _addr = address;
        onToggleTab(address.Department);
    }

    private void _createInvenUI(StageObjectType department)
    {
        m_uiInven = UIInventory_Manager.Create();
        m_uiInven.OnTryToDeploy = _onTryToDeploy;
        m_uiInven.OnTryActivateSkill = onClickActiveSkill;
        m_uiInven.OnClickRename = onClickRename;
        m_uiInven.OnClickSell = onClickSell;
        m_uiInven.OnTryToCancelDeploy = _onTryToCancelDeploy;
        m_uiInven.OnClickPickManager = _onClickHireManager;
        // A refused tap still goes through onToggleTab, with the present department, so the popup
        // shows the current tab again instead of the one tapped.
        m_uiInven.OnToggleTab = tab => onToggleTab(CanLeavePlace ? tab : _addr.Department);
        m_uiInven.OnClickMoveFloor = MoveDepartment;
        // Closing and destruction share one handler, so it has to bear being called for both.
        m_uiInven.OnClose = m_uiInven.OnUIDestoyed = () => TaskObject.TryDestroy(m_task);
        onToggleTab(department);
    }

    /// <summary>
    /// The floor index is clamped before the object is looked up by it. With 5 floors, index 5
    /// becomes 4 and -1 becomes 0; with no floors the upper bound is -1, and the outer Max still
    /// gives 0.
    /// </summary>
    private void onToggleTab(StageObjectType department)
    {
        StageObjectAddress address = _addr;
        address.MovePageTo(department);

        // Paging off either end of the tree leaves an index behind that names no built floor.
        if (address.DepartmentIsFloor)
            address.SetFloorNumber(FloorNumber.Index(Math.Max(0, Math.Min(address.FloorIndex, FloorCount - 1))));

        _addr = address;
        refreshObject();
        m_uiInven.ShowTab(department);
        RefreshManagerInfo();
    }

    /// <summary>
    /// For the NULL department the previous pair stays in place, so _obj may then belong to another
    /// place than _addr.
    /// </summary>
    private void refreshObject()
    {
        if (_addr.Department != StageObjectType.NULL)
            (_obj, _objView) = (_ctx.stageObjectSet.GetObject(_addr), _ctx.stageObjectSet.GetView(_addr));
    }

    private void _onTryToDeploy(ulong uid) => updateManager(Managers.Deploy(uid, _addr));

    /// <summary>
    /// Expects _obj and _objView to match _addr. The popup is redrawn last because it reads _obj.
    /// </summary>
    private void updateManager(ManagerData manager)
    {
        _obj.UpdateManagerDeployed(manager);
        _objView.UpdateManagerPlace(manager);
        RefreshManagerInfo();
    }

    private void _onTryToCancelDeploy()
    {
        ManagerData old = Managers.GetDeployed(_addr);
        // Only a manager whose aura is active needs the player's consent; any other is withdrawn
        // at once.
        if (!Auras.CheckManagerAuraActive(old.UID))
        {
            cancelDeploy(old);
            return;
        }

        var box = UIMsgBox.CreateYesNo(
            StringTable.GetText(FixedStr.MSG_WARNING_MANAGER_CANCEL_DEPLOY_TITLE),
            StringTable.GetText(FixedStr.MSG_WARNING_MANAGER_CANCEL_DEPLOY_DESC));
        // The manager is the one captured when the question opened, but cancelDeploy empties
        // whatever _addr names at the answer. CanLeavePlace keeps the two together by refusing to
        // page while the box is on top.
        box.OnClickYes = () => cancelDeploy(old);
    }

    private void cancelDeploy(ManagerData old)
    {
        // Both the buff task and the aura record are cancelled for the old manager before the
        // place is emptied.
        TaskOfBuff.CancelBuff(old.UID);
        Auras.CancelBuff(old);
        ManagerData withdrawn = Managers.CancelDeploy(_addr);
        // Nulled so that the object and view are handed an empty manager and show the place as
        // vacant.
        withdrawn.SetToNull();
        updateManager(withdrawn);
    }

    private void onClickActiveSkill(ulong uid)
    {
        ManagerAuraInfo aura = Auras.GetManagerAura(uid);
        // The state is worked out for the present tick before it is tested, so the check does not
        // rest on an earlier result.
        aura.CalcState(Sys.NowTicks);
        if (_addr.Department == StageObjectType.NULL || aura.State != ManagerAuraState.READY)
            return;

        SoundSystem.PlaySound(FixedSound.MANAGER_SKILL_ACTIVATE);
        _obj.ActiveManagerSkill(Managers.Get(uid));
        RefreshManagerInfo();
    }

    private void onClickRename(ulong uid) => UIEditTextConfirm.Create().OnInputDone = name =>
    {
        // The dialog opens empty, so confirming it untouched would wipe the name.
        if (string.IsNullOrWhiteSpace(name))
            return;

        Managers.Rename(uid, name);
        RefreshManagerInfo();
    };

    private void onClickSell(ulong uid)
    {
        if (Managers.Get(uid) is not { IsValid: true } manager)
            return;

        var presenter = ManagerDataPresenter.Create(_ctx.clientData, _ctx.stageID);
        presenter.Setup(manager);
        m_uiSell = UIInventory_Sell.Open();
        m_uiSell.UpdateView(presenter);
        // Both ways of selling end in sell and differ in the share paid: the plain one pays the
        // price times PlainSaleShare, the ad one the price times 1, and only from the reward
        // callback.
        m_uiSell.OnClickSell = (sold, price) => sell(sold, price, UIInventory_Sell.PlainSaleShare);
        m_uiSell.OnClickSellAd = (sold, price) => TaskOfAd.Begin(
            _ctx.playData, TaskOfAppLovinMax.Manager_Hiring_Fire, true, () => sell(sold, price, 1), feature: m_uiSell);
    }

    private void sell(ulong uid, BigNumber price, float mult)
    {
        // Payment hangs on the deletion succeeding, so a repeated call for a manager already gone
        // pays nothing. The dialog is closed in either case.
        if (Managers.Delete(uid))
        {
            Auras.DeleteManagerAura(uid);
            _ctx.playData.Income(_ctx.stageID, price.Multiply(mult));
            RefreshManagerInfo();
        }

        m_uiSell?.Close();
        m_uiSell = null;
    }

    private void _onClickHireManager()
    {
        // The hiring task keeps this pair, and its end casts it to the department's own types, so
        // object and view must match _addr here. A department without a case starts no hiring.
        refreshObject();
        switch (_addr.Department)
        {
            case StageObjectType.FLOOR:
                TaskOfHireManager.Begin<HireFloorManagerFunc>(_ctx, _obj, _objView, _addr);
                break;
            case StageObjectType.ELEVATOR:
                TaskOfHireManager.Begin<HireElevatorManagerFunc>(_ctx, _obj, _objView, _addr);
                break;
            case StageObjectType.DEPOT:
                TaskOfHireManager.Begin<HireDepotManagerFunc>(_ctx, _obj, _objView, _addr);
                break;
        }
    }
}
