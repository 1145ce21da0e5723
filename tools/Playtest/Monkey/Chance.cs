namespace PellinoMagnar.Playtest;

/// <summary>Random picks from a list.</summary>
internal static class Chance
{
    public static T Any<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];

    public static T Weighted<T>(this Random random, IEnumerable<T> items, Func<T, double> weight) =>
        random.WeightedOrder(items, weight).First();

    /// <summary>A shuffle in which an item comes first as often as its share of the weights says.</summary>
    public static IEnumerable<T> WeightedOrder<T>(this Random random, IEnumerable<T> items, Func<T, double> weight) =>
        items.OrderBy(item => -Math.Log(1 - random.NextDouble()) / weight(item));
}
