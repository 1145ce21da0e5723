namespace PellinoMagnar.Stage;

/// <summary>
/// The car in the trunk, which is its own single worker. It empties the floors' baskets into its in-box and, on the
/// ground, that into its out-box, where the depot's workers fetch the load.
/// </summary>
public sealed class StageElevator : StageGradeObject, IStageWorker
{
    private const float StreamEmission = 20;

    private StateMachineTemplate<StageElevator> m_stateMachine = null!;
    private StageElevatorData m_playData;
    private StageBuilding m_building = null!;
    private ProductBox m_inBox = null!;
    private ProductBox m_outBox = null!;

    public AutoWorkingCount AutoWorkCounter { get; } = new();

    /// <summary>The floor at which the car stopped last.</summary>
    public FloorNumber ActiveFloorNumber { get; set; }

    public int FloorCount => m_playData.TotalFloor;

    public static StageElevator Create(
        GameData clientData, InGamePlayData userPlayData, StageElevatorData objData, StageBuilding building,
        Node? parent)
    {
        StageElevator elevator = _create<StageElevator>(clientData, userPlayData, parent);
        elevator.m_building = building;
        elevator.m_inBox = ProductBox.CreateAt(elevator.Node);
        elevator.m_outBox = ProductBox.CreateAt(elevator.Node);
        elevator.Setup(clientData, objData);
        elevator.m_stateMachine = StateMachineTemplate<StageElevator>.Create(elevator);
        elevator.m_stateMachine.Transition<ElevatorState_Await>();
        return elevator;
    }

    /// <summary>Takes on the whole record, position included. The trip and the boxes go on as they are.</summary>
    public void Setup(GameData clientData, StageElevatorData playData)
    {
        m_playData = playData;
        _setupStatus(clientData, playData.DataKey, playData.Level);
    }

    /// <summary>Takes on the level and the floors that the play data has now, and stays where it is.</summary>
    public void SetupFromPlayData()
    {
        InGamePlayStageData stage = _userPlayData.Stage;
        var data = StageElevatorData.Create(_clientData, stage.GetID(), stage.ActiveFloorCount, stage.ElevatorLevel);
        Setup(_clientData, data with { FloorProgress = m_playData.FloorProgress });
    }

    /// <summary>Replaces the record; the stats stay.</summary>
    public void UpdateData(StageElevatorData playData) => m_playData = playData;

    public void SendInput_Click() => m_stateMachine.SetInput(StateInputClick.Default);

    public StageElevatorData GetPlayData() => m_playData;

    public BigNumber GetOutBoxAmount() => m_outBox.Amount;

    public bool IsReturnState() => m_stateMachine.IsRunningState<ElevatorState_Return>();

    public bool CheckAutoWorkCondition() => IsManagerDeployed || AutoWorkCounter.HasWorkToDo;

    public bool IsWaitingForTap => m_stateMachine.IsRunningState<IAwaitState>() && !CheckAutoWorkCondition();

    /// <summary>The floors that the car passes in that time.</summary>
    public float CalcMoveAmount(TimeUnit deltaTime) =>
        UtilCode.SafeDivideByZero(GetMoveSpeedWithBuff(), m_playData.DistancePerFloor) * deltaTime.AsSec();

    public StageElevatorMoveResult MoveUp(float moveAmount) => m_playData.Move(moveAmount);

    public StageElevatorMoveResult MoveDown(float moveAmount) => m_playData.Move(-moveAmount);

    public bool CheckOnTop() => m_playData.CheckOnTop();

    public bool CheckOnBottom() => m_playData.CheckOnBottom();

    public StageFloor GetFloor(FloorNumber fn) => m_building.GetFloor(fn);

    /// <summary>Returns whether the car now holds more than its capacity.</summary>
    public bool AddInBoxAmount(BigNumber amount)
    {
        m_inBox.AddAmount(amount);
        _pushEvent(ProductViewEvent.Create(m_inBox, ProductBoxIndex.IN));
        return CalcCapacityWithBuff() < m_inBox.Amount;
    }

    /// <summary>Unloads up to <paramref name="amount"/>. Returns true when there was nothing left to unload.</summary>
    public bool InBoxToOutBox(BigNumber amount)
    {
        BigNumber moved = m_inBox.PopAmount(amount);
        m_outBox.AddAmount(moved);
        _pushEvent(ProductViewEvent.Create(m_inBox, ProductBoxIndex.IN));
        _pushEvent(ProductViewEvent.Create(m_outBox, ProductBoxIndex.OUT));
        return moved.IsZero;
    }

    public BigNumber PopFromOutBox(BigNumber tryAmount)
    {
        BigNumber taken = m_outBox.PopAmount(tryAmount);
        _pushEvent(ProductViewEvent.Create(m_outBox, ProductBoxIndex.OUT));
        return taken;
    }

    public void AddViewEventTrigger(string triggerName, StageCharView.DIRECTION lookDir) =>
        _pushEvent(CharViewEvent.Create(Node, triggerName, lookDir));

    public void AddWakeUpSign(bool isOn) =>
        _pushEvent(CharAniValueEvent.Create(Node.SiblingIndex, CharAniValueEvent.WAKEUPSIGN, isOn ? 1 : -1));

    public void SetInBoxViewCapacity() => m_inBox.SetViewCapacity(Capacity);

    public void SetOutBoxViewCapacity() =>
        m_outBox.SetViewCapacity(Capacity.Multiply(m_playData.OutBoxViewCapacityMult));

    public void SetProductInEffect(bool isOn) =>
        _pushEvent(ProductEffectEvent.CreateElevatorIn(enable: true, isOn ? StreamEmission : 0));

    public void SetProductOutEffect(bool isOn) =>
        _pushEvent(ProductEffectEvent.CreateElevatorOut(enable: true, isOn ? StreamEmission : 0));

    /// <summary>What the elevator brings down in a second, before any skill.</summary>
    public BigNumber CalcTotal(GameData clientData, bool checkManagerExist) =>
        !checkManagerExist || _hasManagerAt(_userPlayData.Stage.GetElevatorAddr())
            ? _status.CalcElevatorTotal(FloorCount, clientData.DefaultSetting.GetDefault())
            : BigNumber.Zero;

    public bool CheckAbleToUpgrade(GameData clientData, BigNumber userCoin, string stageID) =>
        _checkAbleToUpgrade(clientData, StageObjectAddress.CreateForElevator(stageID), userCoin);

    protected override void OnStep() => m_stateMachine.OnUpdate(TimeUnit.Sec(Clock.StepSeconds));
}
