/*
 * Holds one square texture that OpenGL and Skia share: the constructor allocates it and hands it
 * to Skia as an image, and Write then replaces parts of it in place. Both libraries use the same
 * context, so bind must tell Skia about each binding made behind its back. The context has to be
 * current on the calling thread for construction and for writes.
 */
using SkiaSharp;
using static SDL.SDL3;

namespace PellinoMagnar.Desktop;

/// <summary>
/// The atlas's texture. It is written through OpenGL itself, since Skia would copy all of it for each change.
/// </summary>
internal sealed unsafe class OpenGlSheet : ISpriteSheet
{
    private const uint GL_TEXTURE_2D = 0x0DE1;
    private const uint GL_RGBA = 0x1908;
    private const uint GL_UNSIGNED_BYTE = 0x1401;

    /// <summary>
    /// These initialisers run before the constructor's body, so the context must be current before
    /// the object is made.
    /// </summary>
    private readonly delegate* unmanaged<int, uint*, void> m_genTextures =
        (delegate* unmanaged<int, uint*, void>)SDL_GL_GetProcAddress("glGenTextures");

    private readonly delegate* unmanaged<uint, uint, void> m_bindTexture =
        (delegate* unmanaged<uint, uint, void>)SDL_GL_GetProcAddress("glBindTexture");

    private readonly delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void> m_texImage =
        (delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void>)
        SDL_GL_GetProcAddress("glTexImage2D");

    private readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> m_texSubImage =
        (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)
        SDL_GL_GetProcAddress("glTexSubImage2D");

    private readonly GRContext m_skia;
    private readonly uint m_name;

    public OpenGlSheet(GRContext skia, int side)
    {
        uint name;
        m_genTextures(1, &name);
        (m_skia, m_name) = (skia, name);
        bind();
        // The null pointer reserves the storage without filling it: the texels are undefined until
        // Write covers them.
        m_texImage(GL_TEXTURE_2D, 0, OpenGlSurface.GL_RGBA8, side, side, 0, GL_RGBA, GL_UNSIGNED_BYTE, null);

        using var texture = new GRBackendTexture(
            side, side, mipmapped: false, new GRGlTextureInfo(GL_TEXTURE_2D, name, OpenGlSurface.GL_RGBA8));
        // Adopting passes ownership of the texture to the image, which is why Dispose deletes no
        // texture name itself.
        Texture = SKImage.FromAdoptedTexture(skia, texture, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888);
    }

    public SKImage Texture { get; }

    /// <summary>
    /// OpenGL gets a bare pointer and cannot check the length: an area of 64 by 32 needs 2048
    /// values.
    /// </summary>
    public void Write(SKRectI area, ReadOnlySpan<uint> pixels)
    {
        bind();
        fixed (uint* first = pixels)
        {
            m_texSubImage(
                GL_TEXTURE_2D, 0, area.Left, area.Top, area.Width, area.Height, GL_RGBA, GL_UNSIGNED_BYTE, first);
        }
    }

    public SKImage? Upload(SKImage image) => image.ToTextureImage(m_skia);

    public void Dispose() => Texture.Dispose();

    private void bind()
    {
        m_bindTexture(GL_TEXTURE_2D, m_name);

        // Skia remembers which texture it has bound.
        m_skia.ResetContext(GRGlBackendState.TextureBinding);
    }
}
