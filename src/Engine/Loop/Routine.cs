namespace PellinoMagnar.Engine;

/// <summary>A running sequence of steps and waits. It goes on while its node is inactive and ends with the node.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> m_steps;
    private Wait m_wait;
    private long m_waitingSince;
    private double m_dueTime;
    private bool m_ended;

    internal Routine(Component owner, IEnumerable<Wait> steps) => (Owner, m_steps) = (owner, steps.GetEnumerator());

    public bool IsRunning => !m_ended && !Owner.Node.IsDestroyed;

    internal Component Owner { get; }

    public void Stop() => m_ended = true;

    /// <param name="moment">Where the loop stands; null for the first run, which waits for nothing.</param>
    internal void ResumeIfDue(WaitKind? moment)
    {
        Clock clock = Owner.Runtime.Clock;
        try
        {
            if (!IsRunning || (moment is not null && !isDue(moment.Value, clock)))
                return;
            if (!m_steps.MoveNext())
            {
                m_ended = true;
                return;
            }

            m_wait = m_steps.Current;
            m_waitingSince = m_wait.Kind == WaitKind.Step ? clock.StepCount : clock.FrameCount;
            m_dueTime = (m_wait.Kind == WaitKind.RealTime ? clock.RealTime : clock.Time) + m_wait.Duration;
        }
        catch (Exception exception)
        {
            m_ended = true;
            Owner.Runtime.Report(exception);
        }
    }

    private bool isDue(WaitKind moment, Clock clock) => m_wait.Kind switch
    {
        WaitKind.Step => moment == WaitKind.Step && clock.StepCount > m_waitingSince,
        WaitKind.EndOfFrame => moment == WaitKind.EndOfFrame,
        _ when moment != WaitKind.Frame || clock.FrameCount == m_waitingSince => false,
        WaitKind.RealTime => clock.RealTime >= m_dueTime,
        _ => clock.HasReached(m_dueTime) && (m_wait.Condition?.Invoke() ?? true),
    };
}

internal sealed class RoutineList
{
    private readonly List<Routine> m_routines = [];

    public Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        m_routines.Add(routine);
        routine.ResumeIfDue(null);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (Routine routine in m_routines.Where(routine => routine.Owner == owner))
            routine.Stop();
    }

    public void Resume(WaitKind moment)
    {
        for (int i = 0, count = m_routines.Count; i < count; i++)
            m_routines[i].ResumeIfDue(moment);
        m_routines.RemoveAll(routine => !routine.IsRunning);
    }
}
