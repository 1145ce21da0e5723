namespace PellinoMagnar.Framework;

/// <summary>Runs an action after a delay of game time, unless it is ended first.</summary>
public sealed class TaskOfDelay : TaskObject
{
    private float m_sec;
    private Action? m_func;

    public static TaskOfDelay Begin(Action? actionOnTime, TimeUnit duration)
    {
        TaskOfDelay task = UtilCode.CreateObjectAs<TaskOfDelay>();
        (task.m_sec, task.m_func) = (duration.AsSec(), actionOnTime);
        task.StartRoutine(task.run());
        return task;
    }

    private IEnumerable<Wait> run()
    {
        yield return Wait.Seconds(m_sec);
        if (HasEnded)
            yield break;

        _endTask();
        m_func?.Invoke();
    }
}
