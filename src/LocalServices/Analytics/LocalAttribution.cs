namespace PellinoMagnar.LocalServices;

/// <summary>Writes attribution events to a local journal.</summary>
public sealed class LocalAttribution(Runtime runtime) : IAttributionService
{
    private readonly Journal m_journal = new(runtime, "attribution");

    public void LogEvent(string eventName) => m_journal.Write(eventName);

    public void LogPurchase(string productId, string price) => m_journal.Write($"Purchase {productId} {price}");
}
