namespace PellinoMagnar.Stage;

/// <summary>A phase in which the worker reacts to a tap.</summary>
public abstract class TappableWorkState<tMODEL> : WorkState<tMODEL>
    where tMODEL : IStageWorker
{
    protected sealed override void _onStateInput(AStateInput input)
    {
        if (input is not StateInputClick)
            return;

        _worker.AddViewEventTrigger(StageCharView.TRG_TOUCH, StageCharView.DIRECTION.NULL);
        SoundSystem.PlaySound(FixedSound.UNIT_REACTION);
        _onClickInput();
    }

    protected virtual void _onClickInput() { }
}

/// <summary>A phase of a floor worker's trip.</summary>
public abstract class FloorWorkState_Base : TappableWorkState<FloorChar>;

/// <summary>A phase of the elevator's trip.</summary>
public abstract class ElevatorState_Base : TappableWorkState<StageElevator>;

/// <summary>A phase of a depot worker's trip.</summary>
public abstract class DepotCharState_Base : TappableWorkState<DepotChar>;
