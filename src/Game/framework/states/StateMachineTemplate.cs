/*
 * Runs one current state at a time and passes updates and input to it; before the first Transition
 * there is none, and both do nothing. Transition takes the state from m_workStates, or creates it
 * and hands it this machine, so each state class has one instance per machine.
 */
using System.Diagnostics.CodeAnalysis;

namespace VornCore.Client;

/// <summary>A state machine over a model. It switches within the call, and makes a state on first entry.</summary>
public class StateMachineTemplate<tMODEL> : AStateMachine
{
    private readonly tMODEL _model;
    private readonly Dictionary<string, AState> m_workStates = [];
    private AState? m_currentState;

    protected StateMachineTemplate(tMODEL model) => _model = model;

    public static StateMachineTemplate<tMODEL> Create(tMODEL model) => new(model);

    public tMODEL GetModel() => _model;

    /// <summary>Leaves the current state and enters <typeparamref name="S"/>, also when they are the same.</summary>
    public void Transition<S>(object? dataPack = null) where S : AState, new()
    {
        m_currentState?.OnLeave();
        S next = getState<S>() ?? createState<S>();
        m_currentState = next;
        // The pack is set before OnEnter so that the state can read it there; a null replaces the
        // pack of an earlier entry. The state is already current, so a Transition called from its
        // OnEnter leaves it properly.
        next.SetDataPack(dataPack);
        next.OnEnter();
    }

    public override void OnUpdate(TimeUnit deltaTime) => m_currentState?.OnUpdate(deltaTime);

    public override void SetInput(AStateInput input) => m_currentState?.OnInput(input);

    public string GetCurrStateName() => tryGetCurrentState(out AState? state) ? state.GetType().Name : "Null state";

    public override bool IsRunningState<S>() => m_currentState is S;

    private bool tryGetCurrentState([NotNullWhen(true)] out AState? state) => (state = m_currentState) is not null;

    private S? getState<S>() where S : AState => m_workStates.GetValueOrDefault(StateName.Get<S>().Text) as S;

    private S createState<S>() where S : AState, new()
    {
        var state = new S();
        state.SetStateMachine(this);
        // The key is the short type name, so two state classes of one machine must not share it:
        // Add throws on a duplicate.
        m_workStates.Add(StateName.Get<S>().Text, state);
        return state;
    }
}
