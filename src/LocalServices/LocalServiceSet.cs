namespace PellinoMagnar.LocalServices;

/// <summary>Everything that answers on a desktop in place of the online services.</summary>
public static class LocalServiceSet
{
    /// <summary>Where the services keep their state.</summary>
    public static string FolderIn(string dataFolder) => Path.Combine(dataFolder, "services");

    /// <summary>
    /// Gives the current runtime its settings and services. Every host calls this before it loads a scene.
    /// </summary>
    public static void Install(Runtime runtime, GameSettings settings)
    {
        GameSettings.Current = settings;
        Directory.CreateDirectory(FolderIn(runtime.DataFolder));
        runtime.AddService<IAnalyticsService>(new LocalAnalytics(runtime));
        runtime.AddService<IAttributionService>(new LocalAttribution(runtime));
        runtime.AddService<IRewardedVideoService>(new LocalVideoService(runtime));
    }
}
