namespace PellinoMagnar.LocalServices;

/// <summary>Writes analytics events to a local journal.</summary>
public sealed class LocalAnalytics(Runtime runtime) : IAnalyticsService
{
    private readonly Journal m_journal = new(runtime, "analytics");
    private readonly Queue<string> m_unsent = new();
    private bool m_isCollecting;

    public bool IsAvailable { get; set; } = true;

    public void CheckDependencies(Action<bool> onChecked) => runtime.Post(() => onChecked(IsAvailable));

    public void EnableCollection()
    {
        m_isCollecting = true;
        flush();
    }

    public void LogEvent(string eventName)
    {
        m_unsent.Enqueue(eventName);
        flush();
    }

    private void flush()
    {
        while (m_isCollecting && m_unsent.TryDequeue(out string? eventName))
            m_journal.Write(eventName);
    }
}
