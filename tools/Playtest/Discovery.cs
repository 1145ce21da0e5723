namespace PellinoMagnar.Playtest;

/// <summary>
/// Finds verbs and lists of shots by their interface, so that a new one is a new file and nothing more.
/// </summary>
internal static class Discovery
{
    public static IEnumerable<T> CreateAll<T>() => typeof(Discovery).Assembly.GetTypes()
        .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(T)))
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type)!);
}
