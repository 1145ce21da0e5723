using SkiaSharp;

namespace PellinoMagnar.Desktop;

/// <summary>A way to get pictures into the window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>Names the way, for the log.</summary>
    string Description { get; }

    /// <summary>The canvas of the next picture, which covers the window's pixels.</summary>
    SKCanvas Begin(SKSizeI pixels);

    /// <summary>The atlas that suits a picture of that size, where one is of any use.</summary>
    SpriteAtlas? AtlasFor(SKSizeI picture) => null;

    /// <summary>Finishes the drawing work.</summary>
    void Flush();

    /// <summary>Shows the picture, which may wait for the display.</summary>
    void Present();
}
