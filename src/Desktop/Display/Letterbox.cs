/*
 * Surrounds the picture with a backdrop, a soft shadow and a border, kept together as one image so
 * that a frame usually costs a single draw. Draw compares the window's size with that of its
 * previous call to tell whether a resize has settled, and only then has paint make a new image. It
 * leaves the picture's own area untouched.
 */
using SkiaSharp;

namespace PellinoMagnar.Desktop;

/// <summary>Fills what the portrait picture leaves free of the window with a quiet landscape.</summary>
internal sealed class Letterbox : IDisposable
{
    private static readonly SKColor s_ink = new(0x3B, 0x24, 0x17);

    private SKImage? m_painted;
    private SKSizeI m_window;
    private long m_framesAtSize;

    public void Draw(SKCanvas canvas, SKSizeI window, SKRectI picture)
    {
        if (picture.Size == window)
            return;

        // While the window is being resized the old painting is stretched, since a new one takes several frames.
        m_framesAtSize = window == m_window ? m_framesAtSize + 1 : 0;
        m_window = window;
        // The count is 0 on the first draw at a new size, so the repaint comes on the twelfth.
        if (m_painted == null || (m_painted.Info.Size != window && m_framesAtSize > 10))
        {
            m_painted?.Dispose();
            m_painted = paint(window, picture);
        }

        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(picture, SKClipOperation.Difference);
        canvas.DrawImage(m_painted, SKRect.Create(window), SKSamplingOptions.Default);
    }

    public void Dispose() => m_painted?.Dispose();

    private static SKImage paint(SKSizeI window, SKRectI picture)
    {
        using var surface = SKSurface.Create(new SKImageInfo(window.Width, window.Height));
        surface.Canvas.Clear(s_ink);
        WindowArt.DrawCovering(surface.Canvas, "Desktop/backdrop", window);

        // A picture 960 pixels high gives a unit of 4: a border 4 pixels wide, over a shadow cast
        // from 12.
        float unit = picture.Height / 240f;
        using var shadow = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4 * unit);
        using var frame = new SKPaint { Color = s_ink.WithAlpha(150), MaskFilter = shadow };
        surface.Canvas.DrawRect(SKRect.Inflate(picture, 3 * unit, 3 * unit), frame);
        frame.MaskFilter = null;
        frame.Color = s_ink;
        surface.Canvas.DrawRect(SKRect.Inflate(picture, unit, unit), frame);
        return surface.Snapshot();
    }
}
