namespace VornCore.Client;

public abstract class AStateMachine
{
    public abstract void SetInput(AStateInput input);

    public abstract void OnUpdate(TimeUnit deltaTime);
}
