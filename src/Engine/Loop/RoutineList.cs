namespace PellinoMagnar.Engine;

/// <summary>The routines of one runtime, in the order in which they were started.</summary>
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
    }

    /// <summary>Not done when a routine is stopped, because it may be stopping itself.</summary>
    public void ReleaseEnded()
    {
        for (int i = 0; i < m_routines.Count; i++)
        {
            if (m_routines[i] is { IsRunning: false } ended)
            {
                m_routines.RemoveAt(i--);
                ended.Release();
            }
        }
    }
}
