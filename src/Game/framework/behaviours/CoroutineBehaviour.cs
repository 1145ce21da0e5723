namespace VornCore.Client;

/// <summary>Waits, then calls. Unlike <see cref="TaskOfDelay"/> it stays in the scene and can be begun again.</summary>
public sealed class CoroutineBehaviour : Component
{
    private float _waitSec;

    public Action? OnBegin { get; set; }
    public Action? OnEnd { get; set; }

    public static CoroutineBehaviour Create(TimeUnit waitSec)
    {
        CoroutineBehaviour behaviour = UtilCode.CreateObjectAs<CoroutineBehaviour>();
        behaviour._waitSec = waitSec.AsSec();
        return behaviour;
    }

    public void Begin()
    {
        OnBegin?.Invoke();
        StartRoutine(run());
    }

    private IEnumerable<Wait> run()
    {
        yield return Wait.Seconds(_waitSec);
        OnEnd?.Invoke();
    }
}
