using System.Buffers;
using SkiaSharp;

namespace PellinoMagnar.Engine;

/// <summary>
/// Keeps the small images in use side by side on one sheet, which it owns. A graphics card draws a run of sprites from
/// one texture in a single call, where a screen of creatures would otherwise take hundreds.
/// </summary>
public sealed class SpriteAtlas(ISpriteSheet sheet) : IDisposable
{
    private const int SideAtFullScale = 3072;
    private const int LargestSide = 4096;
    private const int ShelfStep = 8;

    // Should one screen need more than a sheet, the rest is drawn singly rather than all packed anew in every frame.
    private const int FramesBetweenClearings = 30;

    private readonly Dictionary<SKImage, SKPointI> m_placed = [];
    private readonly List<Shelf> m_shelves = [];
    private long m_framesSinceClearing;
    private bool m_isFull;

    public int Side { get; } = sheet.Texture.Width;

    /// <summary>The side of a sheet that holds the busiest screen when that is so many pixels wide.</summary>
    public static int SideFor(int screenWidth) =>
        (int)Math.Min(SideAtFullScale * RasterCache.ScaleFor(screenWidth / Screen.Width), LargestSide);

    public void Dispose() => sheet.Dispose();

    /// <summary>A full sheet starts over and so sheds what is no longer shown: safe only between frames.</summary>
    public void BeginFrame()
    {
        if (++m_framesSinceClearing < FramesBetweenClearings || !m_isFull)
            return;

        m_placed.Clear();
        m_shelves.Clear();
        (m_isFull, m_framesSinceClearing) = (false, 0);
    }

    /// <summary>Where to draw <paramref name="image"/> from: the sheet if it fits there, or else itself.</summary>
    internal (SKImage Texture, SKPointI Corner) Locate(SKImage image) =>
        m_placed.TryGetValue(image, out SKPointI corner) || tryPlace(image, out corner)
            ? (sheet.Texture, corner)
            : (image, default);

    /// <summary>Whether the image never goes on the sheet, and is best drawn from a texture of its own.</summary>
    internal bool IsTooLarge(SKImage image) => Math.Max(image.Width, image.Height) + 2 > Side / 10;

    /// <inheritdoc cref="ISpriteSheet.Upload"/>
    internal SKImage? Upload(SKImage image) => sheet.Upload(image);

    private bool tryPlace(SKImage image, out SKPointI corner)
    {
        corner = default;

        // One uploaded for a smaller sheet has no pixels to copy from.
        if (IsTooLarge(image) || image.IsTextureBacked)
            return false;

        var size = new SKSizeI(image.Width + 2, image.Height + 2);
        if (shelfFor(size) is not { } shelf)
        {
            m_isFull = true;
            return false;
        }

        write(image, SKRectI.Create(shelf.Used, shelf.Top, size.Width, size.Height));
        m_placed[image] = corner = new SKPointI(shelf.Used + 1, shelf.Top + 1);
        shelf.Used += size.Width;
        return true;
    }

    /// <summary>The edge is repeated once all round, so that filtering picks up nothing of a neighbour.</summary>
    private void write(SKImage image, SKRectI area)
    {
        using SKPixmap source = image.PeekPixels();
        ReadOnlySpan<uint> pixels = source.GetPixelSpan<uint>();
        (int width, int height) = (source.Width, source.Height);

        uint[] framed = ArrayPool<uint>.Shared.Rent(area.Width * area.Height);
        for (int y = 0; y < area.Height; y++)
        {
            ReadOnlySpan<uint> from = pixels.Slice(Math.Clamp(y - 1, 0, height - 1) * width, width);
            Span<uint> to = framed.AsSpan(y * area.Width, area.Width);
            from.CopyTo(to[1..]);
            (to[0], to[^1]) = (from[0], from[^1]);
        }

        sheet.Write(area, framed.AsSpan(0, area.Width * area.Height));
        ArrayPool<uint>.Shared.Return(framed);
    }

    private Shelf? shelfFor(SKSizeI size)
    {
        int height = (size.Height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (m_shelves.Find(shelf => shelf.Height == height && shelf.Used + size.Width <= Side) is { } open)
            return open;

        int top = m_shelves is [.., var last] ? last.Top + last.Height : 0;
        if (top + height > Side)
            return null;

        m_shelves.Add(new Shelf(top, height));
        return m_shelves[^1];
    }

    private sealed record Shelf(int Top, int Height)
    {
        public int Used { get; set; }
    }
}
