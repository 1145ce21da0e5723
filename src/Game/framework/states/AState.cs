using System.Diagnostics.CodeAnalysis;

namespace VornCore.Client;

/// <summary>A state. It is made once and reused, so it resets its own fields in <see cref="OnEnter"/>.</summary>
public abstract class AState
{
    private object? m_dataPack;

    public abstract void OnEnter();

    public abstract void OnUpdate(TimeUnit deltaTime);

    public abstract void OnLeave();

    /// <summary>Called once, right after the state is made.</summary>
    public abstract void SetStateMachine(AStateMachine machine);

    public abstract void OnInput(AStateInput input);

    public void SetDataPack(object? dataPack) => m_dataPack = dataPack;

    /// <summary>What the latest transition to this state handed over, if it is a <typeparamref name="T"/>.</summary>
    public bool TryGetDataPack<T>([NotNullWhen(true)] out T? dataPack)
    {
        dataPack = m_dataPack is T pack ? pack : default;
        return m_dataPack is T;
    }
}
