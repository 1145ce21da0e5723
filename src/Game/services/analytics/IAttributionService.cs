namespace PellinoMagnar.Services;

/// <summary>The service that learns what becomes of an install.</summary>
public interface IAttributionService
{
    void LogEvent(string eventName);

    void LogPurchase(string productId, string price);
}
