/*
 * Begin hands out a canvas in ordinary memory, Flush converts its pixels into SDL's window
 * surface, and Present shows that surface, so they must be called in this order.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace PellinoMagnar.Desktop;

/// <summary>Draws on the processor and copies the picture to the window: slow, but it works everywhere.</summary>
internal sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    private SKSurface? m_surface;
    private SKSizeI m_size;

    public string Description => "software";

    public SKCanvas Begin(SKSizeI pixels)
    {
        if (m_surface == null || m_size != pixels)
        {
            m_surface?.Dispose();
            m_surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Bgra8888));
            m_size = pixels;
        }

        return m_surface.Canvas;
    }

    public void Flush()
    {
        // Asked for on each flush, since SDL invalidates the surface when the window is resized.
        SDL_Surface* target = SDL_GetWindowSurface(window);
        if (target == null || m_surface == null)
            return;

        using SKPixmap picture = m_surface.PeekPixels();
        // The two sizes can differ during a resize, so only the part common to both is copied.
        SDL_ConvertPixels(
            Math.Min(picture.Width, target->w), Math.Min(picture.Height, target->h),
            SDL_PIXELFORMAT_BGRX32, picture.GetPixels(), picture.RowBytes,
            target->format, target->pixels, target->pitch);
    }

    public void Present() => SDL_UpdateWindowSurface(window);

    public void Dispose() => m_surface?.Dispose();
}
