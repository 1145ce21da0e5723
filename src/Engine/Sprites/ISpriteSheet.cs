using SkiaSharp;

namespace PellinoMagnar.Engine;

/// <summary>A square texture whose pixels can be replaced piece by piece, even while a frame draws from it.</summary>
public interface ISpriteSheet : IDisposable
{
    SKImage Texture { get; }

    /// <param name="pixels">Premultiplied RGBA, row after row.</param>
    void Write(SKRectI area, ReadOnlySpan<uint> pixels);

    /// <summary>
    /// A texture of its own for an image too large for the sheet, which the caller then owns, or null if none can be
    /// had. Drawn as it is, the image would be copied to a texture all the same, and its pixels kept twice.
    /// </summary>
    SKImage? Upload(SKImage image);
}
