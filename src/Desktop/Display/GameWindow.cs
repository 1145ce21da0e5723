using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace PellinoMagnar.Desktop;

/// <summary>The resizable window, with the game's portrait picture fitted into its middle.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Pellino Magnar";

    private const float Aspect = Screen.Width / Screen.Height;
    private const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    // SDL has this hint, but the bindings give it no name.
    private const string X11XInput2Hint = "SDL_VIDEO_X11_XINPUT2";

    private readonly IWindowSurface m_surface;
    private readonly Letterbox m_letterbox = new();

    /// <exception cref="FatalException">There is no display to open a window on.</exception>
    public GameWindow()
    {
        SDL_SetAppMetadata(Title, DesktopDevice.Version, DesktopDevice.Identifier);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // On X11, under a window manager that grabs the button to focus on click, SDL's XInput2 path reports a
        // press and a release that come less than a millisecond apart twice, and the second tap lands on whatever
        // the first one opened. The game wants nothing that only XInput2 gives.
        SDL_SetHint(X11XInput2Hint, "0");

        // Without a display SDL falls back on a driver that draws into nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new FatalException("Cannot open a window: there is no display.");

        OpenGlSurface.RequestFormat();
        Handle = create(Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        IWindowSurface? surface = Handle == null ? null : OpenGlSurface.TryCreate(Handle);
        if (surface == null)
        {
            SDL_DestroyWindow(Handle);
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, OperatingSystem.IsLinux() ? "0" : "1");
            Handle = create(Flags);
            if (Handle == null)
                throw new FatalException($"Cannot open a window: {SDL_GetError()}");
            surface = new RasterSurface(Handle);
        }

        m_surface = surface;
        SDL_SetWindowMinimumSize(Handle, 270, 480);
    }

    public SDL_Window* Handle { get; }

    public string Description => $"{SDL_GetCurrentVideoDriver()}, {m_surface.Description}";

    public bool IsMinimised => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public bool IsOutOfSight => IsMinimised || (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_OCCLUDED) != 0;

    /// <summary>The time between two pictures of the display that the window is on.</summary>
    public TimeSpan RefreshInterval
    {
        get
        {
            SDL_DisplayMode* mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
            return TimeSpan.FromSeconds(1 / (mode != null && mode->refresh_rate >= 24 ? mode->refresh_rate : 60));
        }
    }

    private SKSizeI Pixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new SKSizeI(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    private SKRectI Picture
    {
        get
        {
            SKSizeI window = Pixels;
            int width = Math.Clamp((int)MathF.Round(window.Height * Aspect), 1, window.Width);
            int height = width < window.Width
                ? window.Height
                : Math.Min((int)MathF.Round(width / Aspect), window.Height);
            return SKRectI.Create((window.Width - width) / 2, (window.Height - height) / 2, width, height);
        }
    }

    public void Show()
    {
        using SKBitmap icon = WindowArt.DrawIcon();
        SDL_Surface* image = SDL_CreateSurfaceFrom(
            icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(Handle, image);
        SDL_DestroySurface(image);
        SDL_ShowWindow(Handle);
    }

    /// <summary>The point of the game's <see cref="Screen"/> under a point of the window.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        SKRect picture = Picture;
        float density = SDL_GetWindowPixelDensity(Handle);
        return new Vector2(x * density - picture.MidX, picture.MidY - y * density) * (Screen.Height / picture.Height);
    }

    /// <summary>The reverse of <see cref="ToScreen"/>.</summary>
    public Vector2 FromScreen(Vector2 point)
    {
        SKRect picture = Picture;
        point *= picture.Height / Screen.Height;
        return new Vector2(picture.MidX + point.X, picture.MidY - point.Y) / SDL_GetWindowPixelDensity(Handle);
    }

    public void Draw(Renderer renderer)
    {
        (SKSizeI pixels, SKRectI picture) = (Pixels, Picture);
        SKCanvas canvas = m_surface.Begin(pixels);
        m_letterbox.Draw(canvas, pixels, picture);
        renderer.Draw(canvas, picture, m_surface.AtlasFor(picture.Size), standInsAllowed: true);
        m_surface.Flush();
    }

    public void Present() => m_surface.Present();

    public void Dispose()
    {
        m_letterbox.Dispose();
        m_surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static SDL_Window* create(SDL_WindowFlags flags)
    {
        SDL_DisplayID display = SDL_GetPrimaryDisplay();
        float height = 960 * MathF.Max(SDL_GetDisplayContentScale(display), 1);
        SDL_Rect desktop;
        if (SDL_GetDisplayUsableBounds(display, &desktop))
            height = MathF.Min(height, desktop.h * 0.94f);

        int unit = (int)height / 16;
        return SDL_CreateWindow(Title, 9 * unit, 16 * unit, flags);
    }
}
