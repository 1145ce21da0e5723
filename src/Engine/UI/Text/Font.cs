using System.Collections.Concurrent;
using SkiaSharp;

namespace PellinoMagnar.Engine.UI;

/// <summary>A typeface and the widths of its letters.</summary>
public sealed class Font : IResource<Font>
{
    public const string DefaultPath = "fonts/NanumSquareRoundEB";

    private const float MeasuringSize = 1000;

    private readonly SKTypeface m_typeface;
    private readonly ConcurrentDictionary<int, Glyph> m_glyphs = new();

    private Font(SKTypeface typeface) => m_typeface = typeface;

    public static string Extension => ".ttf";

    public static Font Load(ResourceFile file) =>
        new(SKTypeface.FromFile(file.FullPath) ?? throw new InvalidDataException($"{file.Path} is not a font."));

    public bool Has(int codePoint) => codePoint == '?' || GetGlyph(codePoint).Id != GetGlyph('?').Id;

    /// <summary>A character that the typeface lacks gives the question mark, so that it does not vanish.</summary>
    internal Glyph GetGlyph(int codePoint) =>
        m_glyphs.GetOrAdd(codePoint, static (code, font) => font.measure(code), this);

    // Unhinted, so that a text has the same shape and breaks at the same places in a window of any size.
    internal SKFont ToSkia(float size) => new(m_typeface, size)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        Subpixel = true,
    };

    private Glyph measure(int codePoint)
    {
        using SKFont font = ToSkia(MeasuringSize);
        ushort id = font.GetGlyph(codePoint);
        if (id == 0)
            id = font.GetGlyph('?');
        return new Glyph(id, font.GetGlyphWidths([id])[0] / MeasuringSize);
    }
}

/// <param name="Advance">The room it takes on the line at a font size of 1.</param>
internal readonly record struct Glyph(ushort Id, float Advance);
