namespace VornCore.Client;

public abstract class AStateMachine
{
    public abstract void SetInput(AStateInput input);

    public abstract void OnUpdate(TimeUnit deltaTime);

    /// <summary>Whether the current state is an <typeparamref name="S"/>, which may be a base or an interface.</summary>
    public abstract bool IsRunningState<S>();
}
