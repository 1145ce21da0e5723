namespace PellinoMagnar.Engine;

/// <summary>
/// A running sequence of steps and waits. It goes on while its node is inactive and ends with the node. However it
/// ends, its <c>using</c> and <c>finally</c> blocks are left properly.
/// </summary>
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
            m_dueTime = clock.Time + m_wait.Duration;
        }
        catch (Exception exception)
        {
            m_ended = true;
            Owner.Runtime.Report(exception);
        }
    }

    internal void Release() => Owner.Runtime.Guard(m_steps.Dispose);

    private bool isDue(WaitKind moment, Clock clock) => moment == m_wait.Kind && (moment == WaitKind.Step
        ? clock.StepCount > m_waitingSince
        : clock.FrameCount > m_waitingSince && clock.HasReached(m_dueTime) && (m_wait.Condition?.Invoke() ?? true));
}
