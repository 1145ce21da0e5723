using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace PellinoMagnar.Services;

/// <summary>Sends analytics events, fire and forget. In a scene without it they are dropped.</summary>
public sealed class VornFirebaseEvent : Component
{
    public const string INSTANCENAME = "Firebase";

    public static bool TryGet([NotNullWhen(true)] out VornFirebaseEvent? logger) =>
        (logger = Runtime.Current.Scene.Find(INSTANCENAME)?.Get<VornFirebaseEvent>()) is not null;

    public static void Log(string eventName)
    {
        if (TryGet(out VornFirebaseEvent? logger))
            logger.send(eventName);
    }

    /// <summary>Fills one of the formats of <see cref="FBEvent"/> and sends it.</summary>
    public static void Log(string format, params object[] args) =>
        Log(string.Format(CultureInfo.InvariantCulture, format, args));

    private void send(string eventName)
    {
        if (Runtime.FindService<IAnalyticsService>() is not { } analytics)
            return;

        analytics.CheckDependencies(isAvailable =>
        {
            if (isAvailable)
                analytics.LogEvent(eventName);
            else
                SystemLog.Error($"Analytics is not available: dropped the event {eventName}");
        });
    }
}
