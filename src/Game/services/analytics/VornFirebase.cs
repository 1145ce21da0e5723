namespace PellinoMagnar.Services;

/// <summary>Turns analytics collection on when the game starts.</summary>
public sealed class VornFirebase : Component
{
    protected override void OnStart()
    {
        if (Runtime.FindService<IAnalyticsService>() is { } analytics)
            analytics.CheckDependencies(_ => analytics.EnableCollection());
    }
}
