using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.IO.Compression;

namespace VornCore.Client;

/// <summary>Small routines that everything shares: numbers and bytes here, the scene in the other half.</summary>
public static partial class UtilCode
{
    private static Random sm_random => Runtime.Current.Random;

    public static float SafeDivideByZero(float n, float d) => d == 0 ? 0 : n / d;

    /// <summary>Where <paramref name="current"/> lies between the two; not clamped.</summary>
    public static float GetRatio(float begin, float end, float current) => SafeDivideByZero(current - begin, end - begin);

    /// <summary>An ease-out from 0 at <paramref name="a"/> to 1 at <paramref name="b"/> and beyond.</summary>
    public static float Sine90(float a, float b, float t) => t > b ? 1 : MathF.Sin(GetRatio(a, b, t) * (MathF.PI / 2));

    /// <summary>A bump from 0 through 1 back to 0 at <paramref name="b"/>; beyond that it is 1.</summary>
    public static float Sine180(float a, float b, float t) => t > b ? 1 : MathF.Sin(GetRatio(a, b, t) * MathF.PI);

    public static int GetRandom(int minIn, int maxEx) => sm_random.Next(minIn, maxEx);

    public static int GetRandom(int maxEx) => GetRandom(0, maxEx);

    /// <summary>Unlike <see cref="Math.Clamp(long, long, long)"/> it accepts crossed bounds; the upper one wins.</summary>
    public static long Clamp(long val, long min, long max) => Math.Min(Math.Max(val, min), max);

    public static double Abs(double a) => Math.Abs(a);

    public static bool CheckIndex<T>([NotNullWhen(true)] IReadOnlyList<T>? list, int index) =>
        list is not null && index >= 0 && index < list.Count;

    /// <summary>Reads a colour code without its "#". A text that is none gives white, which tints nothing.</summary>
    public static Color GetColorFrom(string? hexaDecimal) =>
        Color.TryParseHtml("#" + hexaDecimal, out Color color) ? color : Color.White;

    public static byte[] Compress(byte[] data)
    {
        // The writer leaves nothing at all for no input, which is not a gzip stream.
        if (data.Length == 0)
            return [0x1F, 0x8B, 8, 0, 0, 0, 0, 0, 0, 3, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0];

        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            gzip.Write(data);
        return packed.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are not a gzip stream.</exception>
    public static byte[] Decompress(byte[] data)
    {
        using var gzip = new GZipStream(new MemoryStream(data), CompressionMode.Decompress);
        using var plain = new MemoryStream();
        gzip.CopyTo(plain);

        // The reader takes a stream that was cut short for a whole one; the length in the trailer tells them apart.
        if (data.Length < sizeof(uint) || BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(^4)) != (uint)plain.Length)
            throw new InvalidDataException("The gzip stream is cut short.");
        return plain.ToArray();
    }
}
