/*
 * Joins a state machine, which decides what the worker does, to a path progress, which says where
 * it stands, and a queue of view events. The owner calls AddTime; the running state may set up a
 * path, call Walk and push events, which the owner then takes with MoveViewEventQueueTo. Speed,
 * capacity and manager come from the owner on each call, so a buff counts from the next step.
 */
namespace PellinoMagnar.Stage;

/// <summary>A worker of a floor or the depot. Its owner advances it and collects its events.</summary>
public abstract class StageChar : Component, IStageWorker
{
    private readonly GameEventQueue m_gameEventQueue = new();
    /// <summary>
    /// Null until _setupStateMachine has run, which must come before AddTime, OnInput_Click and
    /// IsWaitingForTap.
    /// </summary>
    private AStateMachine m_stateMachine = null!;

    public AutoWorkingCount AutoWorkCounter { get; } = new();

    public WorkerPathProgress WorkProgress { get; } = new();

    public bool IsManagerDeployed => _owner.IsManagerDeployed;

    protected abstract StageGradeObject _owner { get; }

    public abstract void SetWorkPosition(float f);

    public abstract float GetWorkPosition();

    public bool CheckAutoWorkCondition() => IsManagerDeployed || AutoWorkCounter.HasWorkToDo;

    public bool IsWaitingForTap => m_stateMachine.IsRunningState<IAwaitState>() && !CheckAutoWorkCondition();

    public float GetMoveSpeed() => _owner.GetMoveSpeedWithBuff();

    public BigNumber CalcCapacityWithBuff() => _owner.CalcCapacityWithBuff();

    public BigNumber CalcWorkSpeedWithBuff(float deltaSec) => _owner.CalcWorkSpeedWithBuff(deltaSec);

    /// <summary>
    /// The distance is read once here, so a later change affects only the next walk. The callback
    /// replaces that of the walk before.
    /// </summary>
    public void SetupWorkPathFromBegin(Action onArrive)
    {
        WorkProgress.SetupFromBegin(_distance());
        WorkProgress.OnProgressDone = onArrive;
    }

    public void SetupWorkPathFromEnd(Action onArrive)
    {
        WorkProgress.SetupFromEnd(_distance());
        WorkProgress.OnProgressDone = onArrive;
    }

    /// <summary>Takes one step along the path that was set up last.</summary>
    public void Walk(TimeUnit deltaTime)
    {
        // On arrival this runs the callback, which may already set up the way back. The position
        // read next is then the start of the new path, 1, which is also where the way out ended.
        WorkProgress.AddTime(deltaTime.AsSec(), GetMoveSpeed());
        SetWorkPosition(WorkProgress.GetProgress());
    }

    public void AddTime(TimeUnit deltaSec) => m_stateMachine.OnUpdate(deltaSec);

    public void OnInput_Click() => m_stateMachine.SetInput(StateInputClick.Default);

    public void AddViewEventTrigger(string triggerName, StageCharView.DIRECTION lookDir) =>
        _pushEvent(CharViewEvent.Create(Node, triggerName, lookDir));

    /// <summary>
    /// Switching off sends -1, not 0.
    /// </summary>
    public void AddWakeUpSign(bool isOn) => _pushValue(CharAniValueEvent.WAKEUPSIGN, isOn ? 1 : -1);

    public void MoveViewEventQueueTo(GameEventQueue otherQueue) => m_gameEventQueue.MoveEventTo(otherQueue);

    protected abstract float _distance();

    /// <summary>The worker must stand among its siblings by now: its first events already carry its index.</summary>
    protected void _setupStateMachine<TWorker, TFirstState>(TWorker worker)
        where TFirstState : WorkState<TWorker>, new()
    {
        var machine = StateMachineTemplate<TWorker>.Create(worker);
        // Stored before the first transition, so that a state which reaches back through the
        // worker while it is entered finds the machine.
        m_stateMachine = machine;
        machine.Transition<TFirstState>();
    }

    protected void _pushEvent(IGameEvent e) => m_gameEventQueue.PushBack(e);

    protected void _pushValue(string valueName, float value) =>
        _pushEvent(CharAniValueEvent.Create(Node.SiblingIndex, valueName, value));
}
