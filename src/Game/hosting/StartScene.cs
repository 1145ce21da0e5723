namespace PellinoMagnar.Framework;

/// <summary>The scene that a run begins with: the game, or one of the developer scenes under Scenes/Dev.</summary>
public static class StartScene
{
    private const string MAIN = "Scenes/Main";
    private const string DEVELOPER_FOLDER = "Scenes/Dev/";

    /// <summary>The development keys act only in such a run.</summary>
    public static bool IsDeveloperScene => Runtime.Current.State<Loaded>().IsDeveloperScene;

    /// <summary>The resource path of the scene's template.</summary>
    /// <param name="developerScene">Null for the game itself.</param>
    /// <exception cref="FatalException">There is no such developer scene.</exception>
    public static string PathOf(ResourceStore resources, string? developerScene)
    {
        if (developerScene is null)
            return MAIN;
        if (resources.Exists<Template>(DEVELOPER_FOLDER + developerScene))
            return DEVELOPER_FOLDER + developerScene;

        IEnumerable<string> names = resources.List<Template>(DEVELOPER_FOLDER)
            .Select(path => path[DEVELOPER_FOLDER.Length..])
            .DefaultIfEmpty("none");
        throw new FatalException($"There is no scene '{developerScene}'. The scenes are: {string.Join(", ", names)}.");
    }

    /// <summary>A scene that cannot be loaded ends the run with <see cref="Runtime.FatalError"/>.</summary>
    public static void Load(Runtime runtime, string? developerScene) => runtime.Guard(() =>
    {
        string path = PathOf(runtime.Resources, developerScene);
        runtime.State<Loaded>().IsDeveloperScene = developerScene is not null;
        try
        {
            runtime.Scene.Load(runtime.Resources.Load<Template>(path) ?? throw new FileNotFoundException());
        }
        catch (Exception e) when (e is not FatalException)
        {
            throw new FatalException($"Cannot load the scene {path}: {e.Message}", e);
        }
    });

    private sealed class Loaded
    {
        public bool IsDeveloperScene { get; set; }
    }
}
