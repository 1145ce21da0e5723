using System.Collections.Concurrent;

namespace PellinoMagnar.Engine;

/// <summary>The packaged files, addressed by path without extension and loaded on first use.</summary>
public sealed class ResourceStore
{
    private static readonly Lazy<ResourceStore> s_packaged =
        new(() => new ResourceStore(Path.Combine(AppContext.BaseDirectory, "resources")));

    private readonly string[] m_folders;
    private readonly Dictionary<string, string> m_files = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<(Type, string), Lazy<object>> m_loaded = new();

    /// <param name="folders">A file in a later folder hides the file of the same path in an earlier one.</param>
    public ResourceStore(params string[] folders)
    {
        m_folders = folders;

        // Listed once, so that look-ups are case-sensitive on every system and no path leads out of the folders.
        foreach (string folder in folders.Where(Directory.Exists))
        {
            foreach (string file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
                m_files[Path.GetRelativePath(folder, file).Replace('\\', '/')] = file;
        }
    }

    /// <summary>The resources beside the executable.</summary>
    public static ResourceStore Packaged => s_packaged.Value;

    /// <summary>These resources with the files of <paramref name="folder"/> laid over them.</summary>
    public ResourceStore With(string folder) => new([.. m_folders, folder]);

    public bool Exists<T>(string path) where T : class, IResource<T> => m_files.ContainsKey(path + T.Extension);

    /// <summary>The resource at <paramref name="path"/>, or null when there is no such file.</summary>
    /// <remarks>
    /// Safe on any thread. A thread that asks for a resource that another is loading waits for it rather than load it
    /// a second time. A load that fails is tried again at the next call.
    /// </remarks>
    public T? Load<T>(string path) where T : class, IResource<T>
    {
        (Type, string) key = (typeof(T), path);
        if (!m_loaded.TryGetValue(key, out Lazy<object>? entry))
        {
            if (!m_files.TryGetValue(path + T.Extension, out string? file))
                return null;
            entry = m_loaded.GetOrAdd(key, new Lazy<object>(() => T.Load(new ResourceFile(this, path, file))));
        }

        try
        {
            return (T)entry.Value;
        }
        catch
        {
            m_loaded.TryRemove(new KeyValuePair<(Type, string), Lazy<object>>(key, entry));
            throw;
        }
    }

    /// <summary>The paths of all resources of one kind that begin with <paramref name="prefix"/>, sorted.</summary>
    public IEnumerable<string> List<T>(string prefix = "") where T : class, IResource<T> => m_files.Keys
        .Where(file => file.StartsWith(prefix, StringComparison.Ordinal)
            && file.EndsWith(T.Extension, StringComparison.Ordinal))
        .Select(file => file[..^T.Extension.Length])
        .Order(StringComparer.Ordinal);

    /// <summary>The bytes of a data file (.json or .txt), read anew on each call; null when there is none.</summary>
    public byte[]? ReadBytes(string path) =>
        m_files.TryGetValue(path + ".json", out string? file) || m_files.TryGetValue(path + ".txt", out file)
            ? File.ReadAllBytes(file)
            : null;
}
