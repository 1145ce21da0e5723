/*
 * Runs a floor worker's endless round: wait, walk out, pick, walk back, drop, wait again. Each
 * state prepares its walk or work on entry and names its successor to the state machine; the two
 * walks do so from the callback given along with the path. The load sits in the worker's box from
 * the end of picking until the drop, which alone touches the floor's basket.
 */
using static PellinoMagnar.Stage.StageCharView;

namespace PellinoMagnar.Stage;

/// <summary>Waits at the basket. Managed workers leave in a file, a quarter of the path apart.</summary>
public sealed class FloorWorkState_Await : AwaitState<FloorChar, FloorWorkState_GoingTo>
{
    private const float Spacing = 0.25f;

    /// <summary>
    /// Progress 0.2 in the worker ahead holds this one back, 0.25 lets it go. Without a manager, or
    /// with nobody ahead, the spacing does not apply.
    /// </summary>
    protected override bool _mustHoldBack => _worker.IsManagerDeployed
        && _worker.TryGetPrevIndexChar(out FloorChar? prev)
        && prev.WorkProgress.GetProgress() < Spacing;

    protected override void _onEnter()
    {
        base._onEnter();
        _worker.SetWorkPosition(0);
        _worker.AddViewEventTrigger(TRG_IDLE, DIRECTION.RIGHT);
    }
}

/// <summary>Walks out to the fruit.</summary>
public sealed class FloorWorkState_GoingTo : FloorWorkState_Base
{
    protected override void _onEnter()
    {
        _worker.SetupWorkPathFromBegin(() => _machine.Transition<FloorWorkState_Harvesting>());
        _worker.AddViewEventTrigger(TRG_MOVE, DIRECTION.RIGHT);
    }

    protected override void _onUpdate(TimeUnit deltaTime) => _worker.Walk(deltaTime);
}

/// <summary>Picks one full load. A level or a skill gained meanwhile counts from the next one.</summary>
public sealed class FloorWorkState_Harvesting : FloorWorkState_Base
{
    private const float EffectIntervalSeconds = 0.5f;

    /// <summary>What is still to pick.</summary>
    private BigNumber m_capacity;
    private BigNumber m_amount;
    private BigNumber m_amountDelta;
    private float m_elapsedTickFromLastEffect;

    protected override void _onEnter()
    {
        m_capacity = m_amount = _worker.CalcCapacityWithBuff();
        // Sized for one fixed step, not for the time passed to the update, so each update must
        // stand for exactly one such step.
        m_amountDelta = _worker.CalcWorkSpeedWithBuff(Clock.StepSeconds);
        _worker.AddViewEventTrigger(TRG_PICK, DIRECTION.RIGHT);
        shakeLeaves();
    }

    protected override void _onUpdate(TimeUnit deltaTime)
    {
        m_elapsedTickFromLastEffect += deltaTime.AsSec();
        if (m_elapsedTickFromLastEffect >= EffectIntervalSeconds)
            shakeLeaves();

        // A load of 10 at 3 a step leaves 7, 4, 1 and ends on the fourth step; a load of 9 leaves
        // 6, 3, 0 and also ends on the fourth. The box gets the full amount, not the sum of the
        // steps, so rounding never changes the load.
        if (m_capacity < m_amountDelta)
        {
            _machine.Transition<FloorWorkState_BackTo>();
            _worker.Box.AddAmount(m_amount);
        }
        else
        {
            m_capacity -= m_amountDelta;
        }
    }

    protected override void _onLeave() => _worker.CreateHarvestingEffectEvent(0);

    private void shakeLeaves()
    {
        _worker.CreateHarvestingEffectEvent(1);
        m_elapsedTickFromLastEffect = 0;
    }
}

/// <summary>Carries the load to the basket.</summary>
public sealed class FloorWorkState_BackTo : FloorWorkState_Base
{
    protected override void _onEnter()
    {
        _worker.SetupWorkPathFromEnd(() => _machine.Transition<FloorWorkState_Return>());
        _worker.AddViewEventTrigger(TRG_MOVERETURN, DIRECTION.LEFT);
    }

    protected override void _onUpdate(TimeUnit deltaTime) => _worker.Walk(deltaTime);
}

/// <summary>Drops the load, which takes a single step.</summary>
public sealed class FloorWorkState_Return : WorkState<FloorChar>
{
    protected override void _onUpdate(TimeUnit deltaTime)
    {
        _worker.ReturnToFloor();
        _machine.Transition<FloorWorkState_Await>();
    }
}
