/*
 * Drives the elevator's round trip as a ring of states: wait, ride up, empty a floor, ride down,
 * unload, wait again. Riding up and emptying alternate until the car is over full or the top floor
 * has nothing more to give. The states hold little themselves; position, boxes and effects belong
 * to the StageElevator, and ActiveFloorNumber carries the stop from the ride to the collecting.
 */
using static PellinoMagnar.Stage.StageCharView;

namespace PellinoMagnar.Stage;

/// <summary>Waits on the ground.</summary>
public sealed class ElevatorState_Await : AwaitState<StageElevator, ElevatorState_GoingTo>;

/// <summary>Rides up to the next floor.</summary>
public sealed class ElevatorState_GoingTo : ElevatorState_Base
{
    protected override void _onEnter()
    {
        _worker.AddViewEventTrigger(TRG_IDLE, DIRECTION.NULL);
        _worker.AddViewEventTrigger(TRG_MOVE, DIRECTION.NULL);
    }

    protected override void _onUpdate(TimeUnit deltaTime)
    {
        StageElevatorMoveResult result = _worker.MoveUp(_worker.CalcMoveAmount(deltaTime));
        if (!result.ArriveAtFloor)
            return;

        // Set before the transition, because the collecting state looks up its floor by this
        // number.
        _worker.ActiveFloorNumber = result.Floor;
        _machine.Transition<ElevatorState_CollectFromFloor>();
    }
}

/// <summary>Empties a floor's basket, and turns back when the car is full or the floor was the last.</summary>
public sealed class ElevatorState_CollectFromFloor : ElevatorState_Base
{
    /// <summary>The stream is still to be started at this stop.</summary>
    private bool m_showEffect;

    protected override void _onEnter()
    {
        _worker.SetInBoxViewCapacity();
        m_showEffect = true;
    }

    protected override void _onUpdate(TimeUnit deltaTime)
    {
        StageFloor floor = _worker.GetFloor(_worker.ActiveFloorNumber);
        BigNumber popped = floor.PopProductAmount(_worker.CalcWorkSpeedWithBuff(deltaTime.AsSec()));
        // Waits for the first real load, so a stop at an empty basket starts no stream.
        if (!popped.IsZero && m_showEffect)
        {
            _worker.SetProductInEffect(true);
            m_showEffect = false;
        }

        // Full means above capacity, not at it. With room for 100 and 95 aboard, a pop of 10 makes
        // 105 and the car turns back, even if the basket holds more; at exactly 100 it goes on
        // collecting.
        bool isFull = _worker.AddInBoxAmount(popped);
        if (isFull || (popped.IsZero && _worker.CheckOnTop()))
            _machine.Transition<ElevatorState_BackTo>();
        else if (popped.IsZero)
            _machine.Transition<ElevatorState_GoingTo>();
    }

    protected override void _onLeave() => _worker.SetProductInEffect(false);
}

/// <summary>Rides down without a stop.</summary>
public sealed class ElevatorState_BackTo : ElevatorState_Base
{
    protected override void _onEnter() => _worker.AddViewEventTrigger(TRG_MOVE, DIRECTION.NULL);

    protected override void _onUpdate(TimeUnit deltaTime)
    {
        _worker.MoveDown(_worker.CalcMoveAmount(deltaTime));
        if (_worker.CheckOnBottom())
            _machine.Transition<ElevatorState_Return>();
    }
}

/// <summary>Pours the load into the out-box.</summary>
public sealed class ElevatorState_Return : ElevatorState_Base
{
    private BigNumber m_amountDelta;
    private bool m_showEffect;

    protected override void _onEnter()
    {
        _worker.SetOutBoxViewCapacity();
        // Fixed once for the whole unloading, so a buff that changes meanwhile counts from the
        // next trip.
        m_amountDelta = _worker.CalcWorkSpeedWithBuff(Clock.StepSeconds);
        m_showEffect = true;
    }

    protected override void _onUpdate(TimeUnit deltaTime)
    {
        // True only when nothing moved, so unloading takes one step beyond the last load: 25 at 10
        // a step moves 10, 10, 5, then 0. An empty car leaves at once, without a stream.
        if (_worker.InBoxToOutBox(m_amountDelta))
        {
            _machine.Transition<ElevatorState_Await>();
        }
        else if (m_showEffect)
        {
            _worker.SetProductOutEffect(true);
            m_showEffect = false;
        }
    }

    protected override void _onLeave() => _worker.SetProductOutEffect(false);
}
