namespace PellinoMagnar.Engine;

/// <summary>
/// Work that runs off the main thread, such as an HTTP request. A host with a virtual clock lets it finish between two
/// frames, so that game time does not race past the work's time-outs.
/// </summary>
public sealed class BackgroundWork(Runtime runtime)
{
    private readonly List<Task> m_pending = [];

    /// <summary>
    /// Hands the task to <paramref name="onDone"/> on the main thread once it has ended, in whatever way.
    /// </summary>
    public void WhenDone<TTask>(TTask task, Action<TTask> onDone) where TTask : Task
    {
        m_pending.RemoveAll(pending => pending.IsCompleted);
        m_pending.Add(task.ContinueWith(
            _ => runtime.Post(() => onDone(task)),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default));
    }

    /// <summary>Blocks until all work has ended and is posted; false when the real time ran out first.</summary>
    public bool WaitUntilIdle(TimeSpan timeout)
    {
        if (m_pending.Count > 0 && !Task.WaitAll([.. m_pending], timeout))
            return false;
        m_pending.Clear();
        return true;
    }
}
