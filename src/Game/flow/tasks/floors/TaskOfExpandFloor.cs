namespace PellinoMagnar.Flow;

/// <summary>
/// Buys the next floor for coins, all within the call that begins it. The wallet is tested first and charged last, so
/// that whoever hears of the spending finds the floor already there.
/// </summary>
public class TaskOfExpandFloor : InGameTask
{
    protected GameData _clientData { get; private set; } = null!;

    protected InGamePlayData _playData { get; private set; } = null!;

    protected StageBuilding _building { get; private set; } = null!;

    protected StageElevator _elevator { get; private set; } = null!;

    protected StageDepot _depot { get; private set; } = null!;

    protected InGameStageView _stageView { get; private set; } = null!;

    public static T BeginAs<T>(
        GameData clientData, InGamePlayData playData, StageBuilding building, StageElevator elevator, StageDepot depot,
        InGameStageView stageView)
        where T : TaskOfExpandFloor, new()
    {
        T task = UtilCode.CreateObjectAs<T>();
        task._clientData = clientData;
        task._playData = playData;
        task._building = building;
        task._elevator = elevator;
        task._depot = depot;
        task._stageView = stageView;
        if (building.CanExpand)
            task._process();
        return task;
    }

    protected override void OnFrame() => _endTask();

    protected virtual void _process()
    {
        BigNumber cost = _calcCost(_playData.Stage);
        if (!_playData.CheckAbleToPurchase(cost))
            return;

        _createFloor(_playData.Stage.ExpandFloor(level: 1));
        _playData.SpendCoin(cost);
        GameFunc.SaveAndUploadData();
    }

    protected virtual BigNumber _calcCost(InGamePlayStageData stageData) =>
        _building.GetFloor(stageData.GetTopFloor()).CalcExpandCost();

    /// <summary>Brings the simulation and the scene in line with a floor that the play data has just gained.</summary>
    protected void _createFloor(FloorNumber fn)
    {
        SoundSystem.PlaySound(FixedSound.FLOOR_PURCHASE);
        InGamePlayStageData stage = _playData.Stage;
        StageFloor floor = _building.GetFloor(fn);
        floor.SetupFromPlayData();
        _elevator.SetupFromPlayData();

        StageFloorView view = _stageView.GetFloor(fn)!;
        view.UpdateView(floor.GetPlayData());
        view.PlayBranchGrow();
        _stageView.Elevator.UpdateFactor(_elevator.GetPlayData());
        _stageView.UpdateTopFloor(fn);
        _building.SetLockFloor(stage.LockFloor);
        VornFirebaseEvent.Log(FBEvent.FORMAT_FloorPurchase, stage.GetID(), fn.AsDisplay());
    }
}
