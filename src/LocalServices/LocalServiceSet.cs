using System.Net;
using System.Net.Sockets;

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
        string folder = Directory.CreateDirectory(FolderIn(runtime.DataFolder)).FullName;
        runtime.AddService<IAccountService>(new LocalAccount(folder));
        if (settings.LauncherServerHost == "")
            startServer(runtime, Path.Combine(folder, "server"));

        runtime.AddService<IAnalyticsService>(new LocalAnalytics(runtime));
        runtime.AddService<IAttributionService>(new LocalAttribution(runtime));
        runtime.AddService<INotificationService>(new LocalNotificationService(runtime));
        runtime.AddService<IAppUpdateService>(new LocalUpdateService());
        runtime.AddService<IStoreService>(new LocalStore(folder));
        runtime.AddService<IRewardedVideoService>(new LocalVideoService(runtime));
    }

    /// <summary>Without the server the game still runs, as it does without a network.</summary>
    private static void startServer(Runtime runtime, string folder)
    {
        try
        {
            MailData welcome = Sys.LocaleIsKorea ? WelcomeMail.Korean : WelcomeMail.English;
            var server = new LocalGameServer(new ServerStore(folder, runtime.Time, welcome));
            runtime.AddService(server);
            VornSession.LauncherServerHost = server.Address;
            server.Started.ContinueWith(
                start => runtime.Post(() => report(start.Exception!)), TaskContinuationOptions.OnlyOnFaulted);
        }
        catch (Exception error) when (error is SocketException or HttpListenerException)
        {
            report(error);
        }

        static void report(Exception error) => SystemLog.Error($"The local game server cannot start: {error.Message}");
    }
}
