namespace PellinoMagnar.Services;

/// <summary>Reports to the install-attribution service, if the host has one.</summary>
public static class Attribution
{
    public const string TutorialEnd = "Tutorial End";

    private static IAttributionService? Service => Runtime.Current.FindService<IAttributionService>();

    public static void LogEvent(string eventName) => Service?.LogEvent(eventName);

    /// <param name="price">As the store shows it, with its currency.</param>
    public static void LogPurchase(string productId, string price) => Service?.LogPurchase(productId, price);
}
