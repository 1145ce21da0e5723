using System.Diagnostics;
using SkiaSharp;

namespace PellinoMagnar.Engine;

/// <summary>What a <see cref="Graphic"/> draws with, and the look that it inherits from the nodes above it.</summary>
public sealed class DrawContext
{
    private const int MostFilters = 512;

    private readonly SKPaint m_imagePaint = new();
    private readonly SKPaint m_fillPaint = new() { IsAntialias = true };
    private readonly Dictionary<(SKColor Tint, int Brightness, bool Greyed), SKColorFilter> m_filters = [];

    public SKCanvas Canvas { get; internal set; } = null!;

    /// <summary>Device pixels for each canvas pixel: the scale to rasterise for.</summary>
    public float PixelScale { get; internal set; }

    public Color AmbientLight { get; internal set; }

    public float Opacity => Look.Opacity;

    internal InheritedLook Look { get; set; }

    internal SpriteAtlas? Atlas { get; set; }

    /// <summary>The <see cref="Stopwatch"/> time after which this picture makes no new sprite image.</summary>
    internal long NewArtUntil { get; set; } = long.MaxValue;

    /// <summary>Whether this picture makes new images in a hurry: it leaves out those whose shapes it would read.</summary>
    internal bool RationsArt => NewArtUntil != long.MaxValue;

    internal bool StandInsAllowed { get; set; }

    /// <summary>
    /// While set, a sprite is not drawn: the cache only notes the image that drawing it would make at once.
    /// </summary>
    internal bool Foresees { get; set; }

    public void DrawSprite(
        Sprite sprite, Rect area, SKPaint paint, SpriteFill fill = SpriteFill.Stretched, Material? material = null)
    {
        bool mayMake = Stopwatch.GetTimestamp() < NewArtUntil;
        if (Foresees)
            sprite.Foresee(Canvas, area, fill, material, mayMake, !RationsArt, StandInsAllowed);
        else
            sprite.Draw(Canvas, area, paint, fill, material, Atlas, mayMake, !RationsArt, StandInsAllowed);
    }

    /// <summary>
    /// A paint that draws an image multiplied by <paramref name="tint"/>. It is good until the next call.
    /// </summary>
    public SKPaint ImagePaint(Color tint)
    {
        m_imagePaint.Color = (Color.White with { A = tint.A * Opacity }).ToSkia();
        var key = ((tint with { A = 1 }).ToSkia(), (int)MathF.Round(Look.Brightness * 50), Look.Greyed);
        m_imagePaint.ColorFilter = key == (SKColors.White, 50, false) ? null : filterFor(key, tint);
        return m_imagePaint;
    }

    /// <summary>A paint that fills a shape with <paramref name="color"/>. It is good until the next call.</summary>
    public SKPaint FillPaint(Color color)
    {
        m_fillPaint.Color = Shade(color).ToSkia();
        return m_fillPaint;
    }

    /// <summary>The colour as it looks here: faded, brightened or greyed.</summary>
    public Color Shade(Color color)
    {
        if (Look.Greyed)
        {
            float grey = 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;
            color = new Color(grey, grey, grey, color.A);
        }

        return color * new Color(Look.Brightness, Look.Brightness, Look.Brightness, Opacity);
    }

    private SKColorFilter filterFor((SKColor, int, bool) key, Color tint)
    {
        if (m_filters.TryGetValue(key, out SKColorFilter? filter))
            return filter;

        if (m_filters.Count >= MostFilters)
        {
            foreach (SKColorFilter stale in m_filters.Values)
                stale.Dispose();
            m_filters.Clear();
        }

        // Shading is linear, so what it does to the three primaries is its matrix.
        Color r = Shade(new Color(tint.R, 0, 0));
        Color g = Shade(new Color(0, tint.G, 0));
        Color b = Shade(new Color(0, 0, tint.B));
        float[] matrix = [r.R, g.R, b.R, 0, 0, r.G, g.G, b.G, 0, 0, r.B, g.B, b.B, 0, 0, 0, 0, 0, 1, 0];
        return m_filters[key] = SKColorFilter.CreateColorMatrix(matrix);
    }
}

internal readonly record struct InheritedLook(float Opacity, float Brightness, bool Greyed);
