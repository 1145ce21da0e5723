namespace PellinoMagnar.Engine.UI;

/// <summary>
/// Finds the sprite that an icon tag names. Each runtime has one: see <see cref="Runtime.State{T}"/>.
/// </summary>
internal sealed class InlineIcons
{
    /// <summary>An icon is the sprite of that file name at any depth of this folder.</summary>
    private const string Folder = "UI/InGame/";

    private readonly Dictionary<string, Sprite?> m_found = [];

    public Sprite? Find(string name)
    {
        if (m_found.TryGetValue(name, out Sprite? known))
            return known;

        Runtime runtime = Runtime.Current;
        string? path = runtime.Resources.List<Sprite>(Folder)
            .FirstOrDefault(candidate => candidate.EndsWith('/' + name, StringComparison.Ordinal));
        if (path is null)
            runtime.Log.Write(LogLevel.Warning, $"There is no icon '{name}' under {Folder}.");
        return m_found[name] = path is null ? null : runtime.Resources.Load<Sprite>(path);
    }
}
