using SkiaSharp;

namespace PellinoMagnar.Engine;

/// <summary>A square texture whose pixels can be replaced piece by piece, even while a frame draws from it.</summary>
public interface ISpriteSheet : IDisposable
{
    SKImage Texture { get; }

    /// <param name="pixels">Premultiplied RGBA, row after row.</param>
    void Write(SKRectI area, ReadOnlySpan<uint> pixels);
}
