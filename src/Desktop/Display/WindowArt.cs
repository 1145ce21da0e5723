using SkiaSharp;
using Svg.Skia;

namespace PellinoMagnar.Desktop;

/// <summary>The pictures that belong to the window rather than to the game.</summary>
internal static class WindowArt
{
    /// <summary>Scales the picture until it covers <paramref name="area"/>, and cuts its top or its sides.</summary>
    public static void DrawCovering(SKCanvas canvas, string path, SKSizeI area)
    {
        string file = Path.Combine(AppContext.BaseDirectory, "resources", path + ".svg");
        using var svg = new SKSvg();
        if (!File.Exists(file) || svg.Load(file) is not { } picture)
            return;

        SKSize size = picture.CullRect.Size;
        float scale = MathF.Max(area.Width / size.Width, area.Height / size.Height);
        var placement = SKMatrix.CreateScaleTranslation(
            scale, scale, (area.Width - size.Width * scale) / 2, area.Height - size.Height * scale);
        canvas.DrawPicture(picture, in placement);
    }

    public static SKBitmap DrawIcon()
    {
        var icon = new SKBitmap(128, 128, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(icon);
        canvas.Clear();
        DrawCovering(canvas, "UI/AppIcon", icon.Info.Size);
        return icon;
    }
}
