using SkiaSharp;

namespace PellinoMagnar.Engine;

/// <summary>
/// The images made from sprites, least recently drawn out first. Scales are rounded up to steps of half an octave, so a
/// springing popup or a dragged window edge needs a handful of images and not one for each frame.
/// </summary>
internal sealed class RasterCache(long budgetBytes)
{
    private const int MaxSide = 4096;
    private const int CoarsestStep = -8;
    private const int InUseMilliseconds = 5000;
    private const long MostBytesInUse = 256 << 20;

    // A picture may be enlarged by this much before a finer image is made: breathing and overshoot stay on one step.
    private const float Tolerance = 1.1f;

    private readonly Dictionary<Key, LinkedListNode<Entry>> m_entries = [];
    private readonly LinkedList<Entry> m_oldestFirst = [];
    private long m_bytes;

    public static RasterCache Shared { get; } = new(12 << 20);

    /// <summary>Hold this from <see cref="Get"/> until the image has been drawn.</summary>
    public Lock Gate { get; } = new();

    /// <summary>The scale of the images that serve for <paramref name="scale"/>.</summary>
    public static float ScaleFor(float scale) => float.Exp2(stepFor(scale) / 2f);

    /// <param name="scale">Device pixels for each pixel of the sprite.</param>
    /// <returns>
    /// Null when the image is not made yet and <paramref name="mayMake"/> is false, or its shapes are not read yet,
    /// <paramref name="mayRead"/> is false and the background reader has been asked for them.
    /// </returns>
    public SKImage? Get(SvgArt art, Vector2 scale, in Look look, bool mayMake = true, bool mayRead = true)
    {
        if (art.IsSoft)
            scale = Vector2.One;

        int stepX = stepFor(scale.X), stepY = stepFor(scale.Y);
        if (Math.Abs(stepX - stepY) == 1)
            stepX = stepY = Math.Max(stepX, stepY);

        var key = new Key(art, art.Bounds, pixelsAt(art, stepX, stepY), ArtLayer.Plain, look);
        if ((find(key) ?? find(key with { Pixels = pixelsAt(art, stepX + 1, stepY + 1) })) is { } cached)
            return cached;
        if (!mayMake || (!mayRead && isLeftToReader(art, look)))
            return null;

        evictToBudget();
        return add(key, look == default ? art.Rasterise(ArtLayer.Plain, art.Bounds, key.Pixels) : bake(key));
    }

    /// <summary>Lets go of what has not been drawn for a while, as far as it exceeds the budget.</summary>
    public void Trim()
    {
        lock (Gate)
            evictToBudget();
    }

    // Both asked for, not one after the other: the reader takes them in the next turn.
    private static bool isLeftToReader(SvgArt art, in Look look) =>
        art.TryReadAhead(materialed: look != default) | (look.Pattern?.TryReadAhead(materialed: true) ?? false);

    private SKImage bake(in Key key)
    {
        LookBaker.Layers? pattern = key is { Look.Pattern: { } sheet, Art.PatternOrigin: { } origin }
            ? layersOf(sheet, key.Area with { Min = key.Area.Min + origin }, key.Pixels)
            : null;
        return LookBaker.Bake(layersOf(key.Art, key.Area, key.Pixels), pattern, key.Look);
    }

    private LookBaker.Layers layersOf(SvgArt art, Rect area, SKSizeI pixels)
    {
        SKImage none = get(ArtLayer.Fixed);
        return new LookBaker.Layers(none, get(ArtLayer.FirstThree), art.Uses(3) ? get(ArtLayer.Fourth) : none);

        SKImage get(ArtLayer layer)
        {
            var key = new Key(art, area, pixels, layer, default);
            return find(key) ?? add(key, art.Rasterise(layer, area, pixels));
        }
    }

    private SKImage? find(in Key key)
    {
        if (!m_entries.TryGetValue(key, out LinkedListNode<Entry>? entry))
            return null;
        m_oldestFirst.Remove(entry);
        m_oldestFirst.AddLast(entry);
        entry.ValueRef.DrawnAt = Environment.TickCount64;
        return entry.Value.Image;
    }

    private SKImage add(in Key key, SKImage image)
    {
        m_entries.Add(key, m_oldestFirst.AddLast(new Entry(key, image, Environment.TickCount64)));
        m_bytes += key.Bytes;
        return image;
    }

    private void evictToBudget()
    {
        while (m_bytes > budgetBytes && m_oldestFirst.First is { Value: var (key, image, drawnAt) })
        {
            // On a large display one screen can exceed the budget. Making it anew for each frame would be far worse.
            if (Environment.TickCount64 - drawnAt < InUseMilliseconds && m_bytes < MostBytesInUse)
                return;

            m_oldestFirst.RemoveFirst();
            m_entries.Remove(key);
            m_bytes -= key.Bytes;
            image.Dispose();
        }
    }

    private static int stepFor(float scale) =>
        (int)Math.Clamp(MathF.Ceiling(2 * MathF.Log2(scale / Tolerance)), CoarsestStep, 2 * MathF.Log2(MaxSide));

    private static SKSizeI pixelsAt(SvgArt art, int stepX, int stepY) =>
        new(side(art.Bounds.Width, stepX), side(art.Bounds.Height, stepY));

    private static int side(float length, int step) =>
        (int)Math.Clamp(MathF.Ceiling(length * float.Exp2(step / 2f)), 1, MaxSide);

    private record struct Entry(Key Key, SKImage Image, long DrawnAt);

    private readonly record struct Key(SvgArt Art, Rect Area, SKSizeI Pixels, ArtLayer Layer, Look Look)
    {
        public long Bytes => 4L * Pixels.Width * Pixels.Height;
    }
}
