using System.Reflection;

namespace PellinoMagnar.Engine;

/// <summary>
/// The game's own assemblies among those loaded, which are the only ones that can hold its components or its
/// self-tests. They all carry the engine's first name; compiled to native code, an assembly cannot tell what it
/// references.
/// </summary>
public static class GameAssemblies
{
    private static readonly string s_family = familyOf(typeof(GameAssemblies).Assembly);

    public static IEnumerable<Assembly> Loaded() => AppDomain.CurrentDomain.GetAssemblies()
        .Where(assembly => !assembly.IsDynamic && familyOf(assembly) == s_family);

    private static string familyOf(Assembly assembly) => (assembly.GetName().Name ?? "").Split('.')[0];
}
