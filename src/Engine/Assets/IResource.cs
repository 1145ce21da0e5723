namespace PellinoMagnar.Engine;

/// <summary>
/// A kind of file under resources/. Each file is loaded once and then shared by every runtime of the process, so a
/// resource never changes after loading, and what it caches is safe to reach from several threads.
/// </summary>
public interface IResource<TSelf> where TSelf : class, IResource<TSelf>
{
    /// <summary>The file ending, with its dot.</summary>
    static abstract string Extension { get; }

    static abstract TSelf Load(ResourceFile file);
}

/// <param name="Store">Where to load the resources that this one refers to.</param>
/// <param name="Path">The resource path: folders with "/" between them, and no extension.</param>
/// <param name="FullPath">The file on disk.</param>
public readonly record struct ResourceFile(ResourceStore Store, string Path, string FullPath);
