using PellinoMagnar.LocalServices;

namespace PellinoMagnar.Desktop;

/// <summary>One run of the game in a window, from the start to the last line of the log.</summary>
internal static class DesktopGame
{
    /// <exception cref="FatalException">The game could not start, or could not go on.</exception>
    public static void Run(string? dataDir, string? settingsFile, string? developerScene)
    {
        NativeHeap.ShareArenas();
        using var signals = new QuitSignals();
        GameSettings settings = GameSettings.Load(settingsFile);
        string scenePath = StartScene.PathOf(ResourceStore.Packaged, developerScene);
        using var folder = new DataFolder(dataDir ?? DataFolder.DefaultPath(developerScene));
        using var log = new LogFile(Path.Combine(folder.FullPath, "game.log"));

        var options = new RuntimeOptions
        {
            DataFolder = folder.FullPath,
            Device = new DesktopDevice(folder.FullPath, log),
        };
        _ = Task.Run(() => Sprite.WarmUp(ResourceStore.Packaged));
        _ = Task.Run(() => LoadWarmUp.Run(options));
        using var window = new GameWindow();
        using Speakers? speakers = Speakers.TryOpen();
        using var runtime = new Runtime(options);
        var repeats = new RepeatedErrors(TimeProvider.System);
        runtime.Log.Written += (level, message) =>
        {
            if (level == LogLevel.Error && !repeats.Admit(message))
                return;

            log.Write(level, message);
            if (level == LogLevel.Error && runtime.FatalError is null)
                Console.Error.WriteLine(message);
        };
        SystemLog.Write($"{GameWindow.Title} {runtime.Device.AppVersion} starts {scenePath}: "
            + $"{window.Description}, {(speakers is null ? "no audio device" : "with sound")}");

        if (speakers is not null)
            runtime.AddService<IAudioOutput>(speakers.Mixer);
        _ = Task.Run(() => readClips(runtime.Resources, decode: speakers is not null));

        runtime.Guard(() => LocalServiceSet.Install(runtime, settings));
        StartScene.Load(runtime, developerScene);
        // A developer scene has no loading screen: it plays from its first frame.
        var loop = new FrameLoop(
            runtime,
            window,
            hasPlayBegun: () => !GameApp.TryGet(out GameApp? app) || app.IsStageInSight,
            isStageBuilt: () => !GameApp.TryGet(out GameApp? app) || app.IsInStage);
        try
        {
            loop.Run(signals);
        }
        catch (Exception failure) when (failure is not FatalException)
        {
            // The game's own callbacks are guarded, so it is the window that has failed, and the game can be saved.
            log.Write(LogLevel.Error, failure.ToString());
            runtime.Quit();
            throw new FatalException($"The window has failed: {failure.Message}", failure);
        }

        runtime.Quit();
        SystemLog.Write(loop.Statistics.ToString());
        if (runtime.FatalError is { } fault)
            throw new FatalException(fault);
    }

    // Ahead of need, so that neither a frame nor the speakers wait for the decoder. Silent, a clip is still read for
    // its length when it is first played: one is read here, so that the reader is compiled by then.
    private static void readClips(ResourceStore resources, bool decode)
    {
        foreach (string path in resources.List<AudioClip>())
        {
            AudioClip? clip = resources.Load<AudioClip>(path);
            if (!decode)
                return;
            clip?.ReadBlocks();
        }
    }
}
