using System.Diagnostics.CodeAnalysis;

namespace PellinoMagnar.Framework;

/// <summary>Reads values from texts. A number that cannot be read is 0.</summary>
public static class StringEx
{
    /// <exception cref="ArgumentException">The text is neither a number nor the exact name of a member.</exception>
    public static T ToEnum<T>(this string? src) where T : struct, Enum =>
        Enum.TryParse(src, out T value) ? value : throw new ArgumentException($"{src} is not in {typeof(T).Name}");

    /// <summary>Every text but "false", in any case, is true.</summary>
    public static bool ToBoolean(this string src) => !src.Equals("FALSE", StringComparison.OrdinalIgnoreCase);

    public static byte ToByte(this string? src) => parseOrZero<byte>(src);
    public static sbyte ToSByte(this string? src) => parseOrZero<sbyte>(src);
    public static short ToInt16(this string? src) => parseOrZero<short>(src);
    public static ushort ToUInt16(this string? src) => parseOrZero<ushort>(src);
    public static int ToInt32(this string? src) => parseOrZero<int>(src);
    public static uint ToUInt32(this string? src) => parseOrZero<uint>(src);
    public static long ToInt64(this string? src) => parseOrZero<long>(src);
    public static ulong ToUInt64(this string? src) => parseOrZero<ulong>(src);
    public static float ToFloat(this string? src) => parseOrZero<float>(src);
    public static double ToDouble(this string? src) => parseOrZero<double>(src);

    public static bool IsNull([NotNullWhen(false)] this string? src) => string.IsNullOrEmpty(src);

    public static bool IsNumeric(this string? src) => decimal.TryParse(src, out _);

    /// <summary>The length in UTF-8 bytes. A high surrogate is taken for the start of a pair unchecked.</summary>
    public static int BytesLength(this string str)
    {
        int bytes = 0;
        for (int i = 0; i < str.Length; i += char.IsHighSurrogate(str[i]) ? 2 : 1)
        {
            bytes += str[i] switch
            {
                < '\u0080' => 1,
                < '\u0800' => 2,
                var unit when char.IsHighSurrogate(unit) => 4,
                _ => 3,
            };
        }

        return bytes;
    }

    private static T parseOrZero<T>(string? src) where T : struct, IParsable<T> =>
        T.TryParse(src, null, out T value) ? value : default;
}
