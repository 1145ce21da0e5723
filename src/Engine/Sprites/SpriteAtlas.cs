using SkiaSharp;

namespace PellinoMagnar.Engine;

/// <summary>
/// Keeps the small images in use side by side on one sheet. A graphics card draws a run of sprites from one texture in
/// a single call, where a screen of creatures would otherwise take hundreds.
/// </summary>
/// <param name="sheet">A square surface on the device that is drawn to. The atlas owns it.</param>
public sealed class SpriteAtlas(SKSurface sheet) : IDisposable
{
    private const int ShelfStep = 8;

    // Where one screen needs more than a sheet, the rest is drawn singly rather than packed anew in every frame.
    private const int FramesBetweenClearings = 300;

    private readonly Dictionary<SKImage, SKPoint> m_placed = [];
    private readonly HashSet<SKImage> m_wanted = [];
    private readonly List<Shelf> m_shelves = [];
    private SKImage? m_picture;
    private long m_framesSinceClearing;
    private bool m_isFull;

    public int Side { get; } = sheet.Canvas.DeviceClipBounds.Width;

    /// <summary>Takes in what the last frame missed. The sheet must not change while a frame draws from it.</summary>
    internal void BeginFrame()
    {
        if (++m_framesSinceClearing > FramesBetweenClearings && m_isFull)
            clear();
        if (m_wanted.Count == 0)
            return;

        // Let go first, or the surface would copy itself to keep the old picture intact.
        m_picture?.Dispose();
        lock (RasterCache.Shared.Gate)
        {
            foreach (SKImage image in m_wanted.Where(image => image.Handle != 0))
                place(image);
        }

        m_wanted.Clear();
        m_picture = sheet.Snapshot();
    }

    /// <summary>Where to draw <paramref name="image"/> from: the sheet if it is there, or else the image itself.</summary>
    internal (SKImage Texture, SKPoint Corner) Locate(SKImage image)
    {
        if (m_placed.TryGetValue(image, out SKPoint corner))
            return (m_picture!, corner);

        if (!m_isFull && Math.Max(image.Width, image.Height) <= Side / 10)
            m_wanted.Add(image);
        return (image, default);
    }

    public void Dispose()
    {
        m_picture?.Dispose();
        sheet.Dispose();
    }

    private void place(SKImage image)
    {
        // Its edge is repeated once all round, so that filtering picks up no neighbour and tiles show no seam.
        var size = new SKSizeI(image.Width + 2, image.Height + 2);
        if (shelfFor(size) is not { } shelf)
        {
            m_isFull = true;
            return;
        }

        var corner = new SKPoint(shelf.Used + 1, shelf.Top + 1);
        using SKShader pixels = image.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(corner.X, corner.Y));
        using var copy = new SKPaint { Shader = pixels, BlendMode = SKBlendMode.Src };
        sheet.Canvas.DrawRect(shelf.Used, shelf.Top, size.Width, size.Height, copy);
        shelf.Used += size.Width;
        m_placed[image] = corner;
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

    private void clear()
    {
        m_placed.Clear();
        m_shelves.Clear();
        (m_isFull, m_framesSinceClearing) = (false, 0);
    }

    private sealed record Shelf(int Top, int Height)
    {
        public int Used { get; set; }
    }
}
