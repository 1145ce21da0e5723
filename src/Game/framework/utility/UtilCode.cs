using System.Diagnostics.CodeAnalysis;

namespace VornCore.Client;

/// <summary>Small routines that everything shares: numbers here; bytes, links and the scene beside it.</summary>
public static partial class UtilCode
{
    private static Random sm_random => Runtime.Current.Random;

    public static float SafeDivideByZero(float n, float d) => d == 0 ? 0 : n / d;

    /// <summary>Where <paramref name="current"/> lies between the two; not clamped.</summary>
    public static float GetRatio(float begin, float end, float current) =>
        SafeDivideByZero(current - begin, end - begin);

    /// <summary>An ease-out from 0 at <paramref name="a"/> to 1 at <paramref name="b"/> and beyond.</summary>
    public static float Sine90(float a, float b, float t) => t > b ? 1 : MathF.Sin(GetRatio(a, b, t) * (MathF.PI / 2));

    /// <summary>A bump from 0 through 1 back to 0 at <paramref name="b"/>; beyond that it is 1.</summary>
    public static float Sine180(float a, float b, float t) => t > b ? 1 : MathF.Sin(GetRatio(a, b, t) * MathF.PI);

    public static int GetRandom(int minIn, int maxEx) => sm_random.Next(minIn, maxEx);

    public static int GetRandom(int maxEx) => GetRandom(0, maxEx);

    /// <summary>Unlike <see cref="Math.Clamp(long, long, long)"/> it takes crossed bounds; the upper wins.</summary>
    public static long Clamp(long val, long min, long max) => Math.Min(Math.Max(val, min), max);

    public static double Abs(double a) => Math.Abs(a);

    public static bool CheckIndex<T>([NotNullWhen(true)] IReadOnlyList<T>? list, int index) =>
        list is not null && index >= 0 && index < list.Count;

    /// <summary>Reads a colour code without its "#". A text that is none gives white, which tints nothing.</summary>
    public static Color GetColorFrom(string? hexaDecimal) =>
        Color.TryParseHtml("#" + hexaDecimal, out Color color) ? color : Color.White;
}
