/*
 * Seals the state callbacks so that the timing always runs before the subclass hooks _onEnter and
 * _onUpdate. SetStateMachine must come before the first entry, since _machine is null until then.
 */
namespace PellinoMagnar.Framework;

/// <summary>A state that knows its machine and the game time since it was entered.</summary>
public abstract class TimedState<tMODEL> : AState
{
    private StateMachineTemplate<tMODEL> m_stateMachine = null!;
    private double m_beginTick;

    protected TimeUnit _elapsedTime { get; private set; }

    protected StateMachineTemplate<tMODEL> _machine => m_stateMachine;

    public sealed override void OnEnter()
    {
        m_beginTick = Runtime.Current.Clock.StepTime;
        // A reused state still holds the time of its last stay, so this is reset before _onEnter
        // can read it.
        _elapsedTime = TimeUnit.Zero;
        _onEnter();
    }

    public sealed override void OnUpdate(TimeUnit deltaTime)
    {
        // Measured from the entry time rather than summed from deltaTime, so rounding does not
        // build up.
        _elapsedTime = TimeUnit.Sec((float)(Runtime.Current.Clock.StepTime - m_beginTick));
        _onUpdate(deltaTime);
    }

    public sealed override void OnLeave() => _onLeave();

    /// <summary>
    /// The cast throws if the machine is built over another model type.
    /// </summary>
    public sealed override void SetStateMachine(AStateMachine machine) =>
        m_stateMachine = (StateMachineTemplate<tMODEL>)machine;

    public sealed override void OnInput(AStateInput input) => _onStateInput(input);

    protected virtual void _onStateInput(AStateInput input) { }

    protected virtual void _onEnter() { }

    protected virtual void _onUpdate(TimeUnit deltaTime) { }

    protected virtual void _onLeave() { }
}
