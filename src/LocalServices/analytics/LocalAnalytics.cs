/*
 * Passes event names to a journal once collection has been enabled; those logged earlier are
 * dropped, not kept for later.
 */
namespace PellinoMagnar.LocalServices;

/// <summary>Writes analytics events to a local journal.</summary>
public sealed class LocalAnalytics(Runtime runtime) : IAnalyticsService
{
    private readonly Journal m_journal = new(runtime, "analytics");

    public bool IsAvailable { get; set; } = true;

    public bool IsCollecting { get; private set; }

    public void CheckDependencies(Action<bool> onChecked) => runtime.Post(() => onChecked(IsAvailable));

    public void EnableCollection() => IsCollecting = true;

    public void LogEvent(string eventName)
    {
        if (IsCollecting)
            m_journal.Write(eventName);
    }
}
