namespace PellinoMagnar.Playtest;

/// <summary>How a <see cref="Player"/> starts. As it is: the game, for the first time, on an English device.</summary>
public sealed record PlayerOptions
{
    /// <summary>No scene and no local services: a bare runtime for the test to fill.</summary>
    public static PlayerOptions Empty { get; } = new() { LoadsScene = false, InstallsServices = false };

    public bool LoadsScene { get; init; } = true;
    public bool InstallsServices { get; init; } = true;

    /// <summary>A developer scene to load in place of the game.</summary>
    public string? Scene { get; init; }

    /// <summary>The system language, such as "Korean".</summary>
    public string Language { get; init; } = "English";

    public int Seed { get; init; } = 1;

    /// <summary>The wall clock at the start; its offset is the device's time zone.</summary>
    public DateTimeOffset Now { get; init; } = new(2030, 5, 14, 10, 0, 0, TimeSpan.Zero);

    /// <summary>A folder to play in and to keep. Without one, a temporary folder is made and removed.</summary>
    public string? DataFolder { get; init; }

    public ResourceStore Resources { get; init; } = ResourceStore.Packaged;

    /// <summary>Files to lay over the <see cref="Resources"/>, each by its path with the extension.</summary>
    public IReadOnlyList<(string Path, string Text)> Files { get; init; } = [];

    /// <summary>Changes the packaged settings.</summary>
    public Func<GameSettings, GameSettings>? Settings { get; init; }

    /// <summary>Runs once, before the first scene is loaded: the place to write a save.</summary>
    public Action<Player>? Prepare { get; init; }

    /// <summary>Runs at every start, after the services are installed: the place to replace one.</summary>
    public Action<Runtime>? Services { get; init; }
}
