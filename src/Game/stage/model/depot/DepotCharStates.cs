using static PellinoMagnar.Stage.StageCharView;

namespace PellinoMagnar.Stage;

/// <summary>Waits at the depot.</summary>
public sealed class DepotCharState_Await : AwaitState<DepotChar, DepotCharState_GoingTo>
{
    protected override void _onEnter()
    {
        base._onEnter();
        _worker.SetAniStruggleAmount();
        _worker.SetWorkPosition(0);
        _worker.AddViewEventTrigger(TRG_IDLE, DIRECTION.LEFT);
        _worker.SetCartMoveEffect(false);
    }
}

/// <summary>Pushes the empty cart to the elevator.</summary>
public sealed class DepotCharState_GoingTo : DepotCharState_Base
{
    protected override void _onEnter()
    {
        _worker.SetupWorkPathFromBegin(() => _machine.Transition<DepotCharState_CollectFromElevator>());
        _worker.AddViewEventTrigger(TRG_MOVE, DIRECTION.LEFT);
        _worker.SetCartMoveEffect(true);
    }

    protected override void _onUpdate(TimeUnit deltaTime) => _worker.Walk(deltaTime);
}

/// <summary>Fills the cart from the out-box.</summary>
public sealed class DepotCharState_CollectFromElevator : DepotCharState_Base
{
    protected override void _onEnter()
    {
        _worker.AddViewEventTrigger(TRG_IDLE, DIRECTION.LEFT);
        _worker.SetCartMoveEffect(false);
    }

    // The workers share one stream, so each keeps it on against another who leaves.
    protected override void _onUpdate(TimeUnit deltaTime)
    {
        if (_worker.CollectProductFromElevator(deltaTime.AsSec()))
            _machine.Transition<DepotCharState_BackTo>();
        else
            _worker.CreateEffEvent(true);
    }

    protected override void _onLeave()
    {
        _worker.SetAniStruggleAmount();
        _worker.CreateEffEvent(false);
    }
}

/// <summary>Pushes the cart back to the depot.</summary>
public sealed class DepotCharState_BackTo : DepotCharState_Base
{
    protected override void _onEnter()
    {
        _worker.SetupWorkPathFromEnd(() => _machine.Transition<DepotCharState_Return>());
        _worker.AddViewEventTrigger(TRG_MOVE, DIRECTION.RIGHT);
        _worker.SetCartMoveEffect(true);
    }

    protected override void _onUpdate(TimeUnit deltaTime) => _worker.Walk(deltaTime);
}

/// <summary>Unloads the cart and, once it is empty, hands in the whole load as coins.</summary>
public sealed class DepotCharState_Return : DepotCharState_Base
{
    private BigNumber m_totalIncome;

    protected override void _onEnter()
    {
        _worker.AddViewEventTrigger(TRG_IDLE, DIRECTION.RIGHT);
        _worker.SetCartMoveEffect(false);
        m_totalIncome = BigNumber.Zero;
    }

    protected override void _onUpdate(TimeUnit deltaTime)
    {
        BigNumber popped = _worker.ReturnToDepot(deltaTime.AsSec());
        m_totalIncome += popped;
        if (!popped.IsZero)
            return;

        _worker.CreateIncome(m_totalIncome);
        _machine.Transition<DepotCharState_Await>();
    }
}
