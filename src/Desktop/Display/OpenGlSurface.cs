using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace PellinoMagnar.Desktop;

/// <summary>Draws on the graphics card, straight into the window's frame buffer.</summary>
internal sealed unsafe class OpenGlSurface : IWindowSurface
{
    public const uint GL_RGBA8 = 0x8058;

    private const int StencilBits = 8;
    private const int UnusedTextureMs = 1000;

    private readonly SDL_Window* m_window;
    private readonly SDL_GLContextState* m_context;
    private readonly GRContext m_skia;
    private GRBackendRenderTarget? m_target;
    private SKSurface? m_surface;
    private SpriteAtlas? m_atlas;

    private OpenGlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext skia)
    {
        m_window = window;
        m_context = context;
        m_skia = skia;
    }

    public string Description => "OpenGL";

    /// <summary>Asks for the frame buffer that Skia needs; this must come before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    /// <summary>Gives null when the system has no usable OpenGL.</summary>
    public static OpenGlSurface? TryCreate(SDL_Window* window)
    {
        SDL_GLContextState* context = SDL_GL_CreateContext(window);
        if (context == null)
            return null;

        // GLX hands out an address for any name at all, and Skia would call the EGL ones.
        using GRGlInterface? functions = GRGlInterface.CreateOpenGl(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions == null || GRContext.CreateGl(functions) is not { } skia)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }

        SDL_GL_SetSwapInterval(1);
        return new OpenGlSurface(window, context, skia);
    }

    public SKCanvas Begin(SKSizeI pixels)
    {
        if (m_surface == null || m_target?.Size != pixels)
        {
            m_surface?.Dispose();
            m_target?.Dispose();
            m_target = new GRBackendRenderTarget(
                pixels.Width, pixels.Height, sampleCount: 0, StencilBits, new GRGlFramebufferInfo(0, GL_RGBA8));
            m_surface = SKSurface.Create(m_skia, m_target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return m_surface.Canvas;
    }

    public SpriteAtlas AtlasFor(SKSizeI picture)
    {
        int side = Math.Min(SpriteAtlas.SideFor(picture.Width), m_skia.MaxTextureSize);
        if (m_atlas?.Side != side)
        {
            m_atlas?.Dispose();
            m_atlas = new SpriteAtlas(new OpenGlSheet(m_skia, side));
        }

        return m_atlas;
    }

    public void Flush()
    {
        m_skia.Flush();

        // Left to itself, Skia keeps the texture of every number that was ever shown until they fill 256 MB. A second
        // is enough for what the next frames draw, and the closed popup's art goes before the next popup opens.
        m_skia.PurgeUnusedResources(UnusedTextureMs);
    }

    public void Present() => SDL_GL_SwapWindow(m_window);

    public void Dispose()
    {
        m_atlas?.Dispose();
        m_surface?.Dispose();
        m_target?.Dispose();

        // The sprite images that live on in textures are let go of now, while their context is still current.
        m_skia.AbandonContext(releaseResources: true);
        m_skia.Dispose();
        SDL_GL_DestroyContext(m_context);
    }
}
