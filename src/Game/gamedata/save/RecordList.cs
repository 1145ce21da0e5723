namespace PellinoMagnar.Save;

/// <summary>Changes to lists of value records, whose elements cannot be edited where they lie.</summary>
internal static class RecordList
{
    /// <summary>Replaces the first match by its changed copy, and answers whether there was one.</summary>
    public static bool UpdateFirst<T>(this List<T> list, Predicate<T> match, Func<T, T> change)
    {
        var index = list.FindIndex(match);
        if (index >= 0)
            list[index] = change(list[index]);

        return index >= 0;
    }

    /// <summary>Puts the record in the place of the first match, or at the end when there is none.</summary>
    public static void Put<T>(this List<T> list, Predicate<T> match, T record)
    {
        if (!list.UpdateFirst(match, _ => record))
            list.Add(record);
    }

    public static bool RemoveFirst<T>(this List<T> list, Predicate<T> match)
    {
        var index = list.FindIndex(match);
        if (index >= 0)
            list.RemoveAt(index);

        return index >= 0;
    }
}
