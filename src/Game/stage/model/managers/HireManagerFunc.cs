namespace PellinoMagnar.Stage;

/// <summary>Binds the hiring task to one department's candidates, timer and hire count.</summary>
public abstract class HireManagerFunc(StageObjectType department)
{
    // Set by Create, the only way to a usable instance.
    protected ContextOfManagerTask _ctx = null!;
    protected StageGradeObject _obj = null!;
    protected StageObjectView _objView = null!;

    private InGamePlayHireManagerData Hiring => _ctx.playData.HireManager;

    public static T Create<T>(StageGradeObject obj, StageObjectView objView, ContextOfManagerTask context)
        where T : HireManagerFunc, new() => new() { _obj = obj, _objView = objView, _ctx = context };

    /// <summary>Leads back to the popup of the place that the hiring was for.</summary>
    public abstract void OnTaskDone();

    public virtual int GetRefreshTimeSec(InGameManagerSystem managerSys, string stageID) =>
        managerSys.GetRefreshTimeSec(stageID, department);

    public virtual ManagerHireData GetHireData() => Hiring.GetFor(department);

    /// <summary>Renews the list when it is due or <paramref name="force"/> is set, and prices it either way.</summary>
    public virtual void RefreshData(bool force)
    {
        if (force)
        {
            Hiring.CreateData(department, _ctx.managerSys);
        }
        else
        {
            Hiring.Refresh(department, _ctx.managerSys);
        }

        Hiring.UpdateCost(_ctx.managerSys);
    }

    public virtual void AddAdRewardTime() => Hiring.AddAdRewardTime(department);

    public virtual void OnHireComplete() => Hiring.AddHireCount(department);

    /// <summary>Puts the manager to work at the address.</summary>
    public void UpdateManager(ManagerData manager, StageObjectAddress address)
    {
        _ctx.playData.Inven.Manager.Deploy(manager.UID, address);
        _obj.UpdateManagerDeployed(manager);
        _objView.UpdateManagerPlace(manager);
    }
}

public sealed class HireFloorManagerFunc() : HireManagerFunc(StageObjectType.FLOOR)
{
    public override void OnTaskDone() =>
        TaskOfDeployManager.BeginAtFloor((StageFloor)_obj, (StageFloorView)_objView, _ctx);
}

public sealed class HireElevatorManagerFunc() : HireManagerFunc(StageObjectType.ELEVATOR)
{
    public override void OnTaskDone() =>
        TaskOfDeployManager.BeginAtElevator((StageElevator)_obj, (StageElevatorView)_objView, _ctx);
}

public sealed class HireDepotManagerFunc() : HireManagerFunc(StageObjectType.DEPOT)
{
    public override void OnTaskDone() =>
        TaskOfDeployManager.BeginAtDepot((StageDepot)_obj, (StageDepotView)_objView, _ctx);
}
