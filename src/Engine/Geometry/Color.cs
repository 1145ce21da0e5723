/*
 * Holds a colour as four floats and converts it from hex text and to Skia's bytes. Nothing
 * confines the channels to their range, so products and blends may leave it; only the conversion
 * to bytes clamps.
 */
using System.Globalization;
using SkiaSharp;

namespace PellinoMagnar.Engine;

/// <summary>Red, green, blue and alpha from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Clear => default;

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Lerp(Color from, Color to, float t) => new(
        float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t),
        float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    /// <summary>Reads #RGB, #RGBA, #RRGGBB or #RRGGBBAA. Anything else gives false and <see cref="Clear"/>.</summary>
    public static bool TryParseHtml(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. var digits] || digits.Length is not (3 or 4 or 6 or 8))
            return false;

        // Short forms have one digit a channel, divided by 15, so that F gives 1 just as FF / 255
        // does.
        int width = digits.Length <= 4 ? 1 : 2;
        // Alpha starts at 1 and stays so for the forms without it.
        Span<float> channels = [0, 0, 0, 1];
        for (int i = 0; i * width < digits.Length; i++)
        {
            if (!byte.TryParse(digits.Slice(i * width, width), NumberStyles.AllowHexSpecifier, null, out byte value))
                return false;
            channels[i] = value / (width == 1 ? 15f : 255f);
        }

        color = new Color(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    public SKColor ToSkia() => new(toByte(R), toByte(G), toByte(B), toByte(A));

    /// <summary>
    /// Clamping comes before the cast, so 1.2 gives 255; 0.5 gives 127.5, which rounds to 128.
    /// </summary>
    private static byte toByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
