using System.Text;

namespace VornCore.Client;

/// <summary>The packaged resources, by path without extension. A missing one gives null.</summary>
public static class ResourceSys
{
    private static readonly char[] LINE_SEPARATOR = ['\r', '\n'];

    private static ResourceStore Store => Runtime.Current.Resources;

    public static Template? Load(string resPath) => Store.Load<Template>(resPath);

    /// <summary>A new copy of the template at the top of the scene.</summary>
    public static Node? CreateInstance(string resPath) => createInstance(resPath);

    public static Node? CreateInstance(string resPath, Vector2 p)
    {
        Node? instance = createInstance(resPath);
        instance?.WorldPosition = p;
        return instance;
    }

    public static T? CreateInstanceAs<T>(string resPath) where T : Component => createInstance(resPath)?.Get<T>();

    /// <summary>A new copy of a template that ships with the game, so that its absence is a fault.</summary>
    public static Node Instantiate(string resPath, Node? parent = null) =>
        Load(resPath)?.Instantiate(parent) ?? throw new FileNotFoundException($"There is no template '{resPath}'.");

    public static Material? LoadMaterial(string resPath) => Store.Load<Material>(resPath);

    public static Sprite? GetSprite(string resPath) => Store.Load<Sprite>(resPath);

    /// <summary>For sprite names that the design data gives with a file ending.</summary>
    public static Sprite? GetSpriteWithoutExtention(string resPath, string extention) =>
        GetSprite(resPath.Replace(extention.ToLowerInvariant(), "", StringComparison.Ordinal));

    public static AudioClip? GetSound(string path) => Store.Load<AudioClip>(path);

    public static string? GetText(string path) =>
        GetBytes(path) is { } bytes ? Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF') : null;

    public static byte[]? GetBytes(string resPath) => Store.ReadBytes(resPath);

    public static string[]? GetTextLines(string resPath) =>
        GetText(resPath)?.Split(LINE_SEPARATOR, StringSplitOptions.RemoveEmptyEntries);

    private static Node? createInstance(string resPath)
    {
        Template? template = Load(resPath);
        if (template is null)
            SystemLog.Write(resPath);
        return template?.Instantiate();
    }
}
