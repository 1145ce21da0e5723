/*
 * Passes every collection to one private forEach that takes null as empty, so callers need no null
 * check.
 */
namespace VornCore.Client;

/// <summary>For-each over collections that may be null.</summary>
public static class Loop
{
    public static void ForArray<T>(T[]? array, Action<T> action) => forEach(array, action);

    public static void ForList<T>(List<T>? list, Action<T> action) => forEach(list, action);

    public static void ForIList<T>(IList<T>? list, Action<T> action) => forEach(list, action);

    public static void ForDictionary<K, V>(Dictionary<K, V>? dictionary, Action<V> action) where K : notnull =>
        forEach(dictionary?.Values, action);

    public static void ForDictionary<K, V>(Dictionary<K, V>? dictionary, Action<K, V> action) where K : notnull =>
        forEach(dictionary, pair => action(pair.Key, pair.Value));

    private static void forEach<T>(IEnumerable<T>? items, Action<T> action)
    {
        // The collection is walked live, not copied: an action that adds to the List it is called
        // from makes the next step throw InvalidOperationException.
        foreach (T item in items ?? [])
            action(item);
    }
}
