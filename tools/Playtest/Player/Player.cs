using Microsoft.Extensions.Time.Testing;
using PellinoMagnar.LocalServices;

namespace PellinoMagnar.Playtest;

/// <summary>
/// Plays the real game without a window, on a virtual clock. An error line in the log that was not taken with
/// <see cref="ExpectError"/> fails <see cref="Dispose"/>.
/// </summary>
public sealed partial class Player : IDisposable
{
    private static readonly Lazy<GameSettings> s_packagedSettings = new(() => GameSettings.Load());

    private readonly PlayerOptions m_options;
    private readonly ResourceStore m_resources;
    private readonly List<string> m_errors = [];
    private readonly List<string> m_log = [];
    private Runtime? m_runtime;
    private int m_starts;

    private Player(PlayerOptions options)
    {
        m_options = options;
        DataFolder = options.DataFolder is { } folder
            ? Directory.CreateDirectory(folder).FullName
            : Directory.CreateTempSubdirectory("pellino-").FullName;
        m_resources = options.Files.Count == 0 ? options.Resources : options.Resources.With(writeFiles());
        Device = new VirtualDevice { Language = options.Language };
        Time = new FakeTimeProvider(options.Now.ToUniversalTime());
        Time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Playtest", options.Now.Offset, null, null));
    }

    public Runtime Runtime => m_runtime ?? throw new PlaytestException("The game is not running.");
    public bool IsRunning => m_runtime is not null;
    public string DataFolder { get; }
    public VirtualDevice Device { get; }
    public FakeTimeProvider Time { get; }

    /// <summary>Every line of every run so far, of all levels.</summary>
    public IReadOnlyList<string> Log => m_log;

    /// <summary>The error lines that nobody has expected yet.</summary>
    public IReadOnlyList<string> Errors => m_errors;

    public IReadOnlyList<string> OpenedUrls => Device.OpenedUrls;

    /// <summary>The names of the clips that could be heard, in the order in which they began.</summary>
    public IEnumerable<string> Sounds => Device.Voices.Where(voice => !voice.Mute).Select(voice => voice.Clip.Name);

    /// <summary>Loads the scene. No frame has run yet, and the runtime is current on the calling thread.</summary>
    public static Player Start(PlayerOptions? options = null)
    {
        var player = new Player(options ?? new PlayerOptions());
        try
        {
            player.launch();
            return player;
        }
        catch
        {
            player.release();
            throw;
        }
    }

    /// <summary>A bare runtime, with <paramref name="files"/> laid over the packaged resources.</summary>
    public static Player StartEmpty(params (string Path, string Text)[] files) =>
        Start(PlayerOptions.Empty with { Files = files });

    /// <summary>Closes the window.</summary>
    public Player Quit()
    {
        m_runtime?.Quit();
        return Crash();
    }

    /// <summary>Ends the run without telling the game.</summary>
    public Player Crash()
    {
        m_runtime?.MakeCurrent();
        m_runtime?.Dispose();
        m_runtime = null;
        return this;
    }

    /// <summary>Quits if the game still runs, stays away for a while, and starts it again on the same data.</summary>
    public Player Restart(TimeSpan away = default)
    {
        Quit().JumpClock(away);
        launch();
        return this;
    }

    /// <summary>Takes the error lines that contain <paramref name="part"/>; there must be one.</summary>
    public Player ExpectError(string part)
    {
        lock (m_log)
            return m_errors.RemoveAll(line => line.Contains(part)) > 0 ? this : throw fault($"No error says '{part}'.");
    }

    /// <summary>Takes all error lines so far, for a test that judges them itself.</summary>
    public string[] TakeErrors()
    {
        lock (m_log)
        {
            string[] errors = [.. m_errors];
            m_errors.Clear();
            return errors;
        }
    }

    /// <summary>Empties <see cref="Log"/> and <see cref="Sounds"/>, which would pass for a leak.</summary>
    public void ForgetRecords()
    {
        Device.Voices.Clear();
        lock (m_log)
            m_log.Clear();
    }

    public void Dispose()
    {
        release();
        if (m_errors.Count == 0)
            return;

        PlaytestException unexpected = fault("The run was not clean.");
        m_errors.Clear();
        throw unexpected;
    }

    private string writeFiles()
    {
        string folder = Path.Combine(DataFolder, "resources");
        foreach ((string path, string text) in m_options.Files)
        {
            var file = new FileInfo(Path.Combine(folder, path));
            file.Directory!.Create();
            File.WriteAllText(file.FullName, text);
        }

        return folder;
    }

    private void launch()
    {
        bool isFirst = m_starts == 0;
        m_runtime = new Runtime(new RuntimeOptions
        {
            DataFolder = DataFolder,
            Device = Device,
            Time = Time,
            Resources = m_resources,
            Seed = m_options.Seed + m_starts++,
        });
        Runtime.Log.Written += note;
        Runtime.AddService<IAudioOutput>(Device);

        GameSettings settings = m_options.Settings?.Invoke(s_packagedSettings.Value) ?? s_packagedSettings.Value;
        if (m_options.InstallsServices)
            LocalServiceSet.Install(Runtime, settings);
        else
            GameSettings.Current = settings;

        m_options.Services?.Invoke(Runtime);
        if (isFirst)
            m_options.Prepare?.Invoke(this);
        if (m_options.LoadsScene)
            StartScene.Load(Runtime, m_options.Scene);
    }

    private void note(LogLevel level, string line)
    {
        lock (m_log)
        {
            m_log.Add(line);
            if (level == LogLevel.Error)
                m_errors.Add(line);
        }
    }

    private void release()
    {
        Crash();
        if (m_options.DataFolder is null && Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }

    private PlaytestException fault(string message) =>
        new(string.Join("\nThe game logged: ", m_errors.Distinct().Take(5).Prepend(message)));
}
