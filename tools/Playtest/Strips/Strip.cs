using SkiaSharp;

namespace PellinoMagnar.Playtest;

/// <summary>One movement: a new player sets it off, and part of the screen is photographed at intervals.</summary>
/// <param name="View">In canvas pixels, from the upper left corner of the screen.</param>
/// <param name="Interval">The seconds between two frames.</param>
internal sealed record Strip(string Name, PlayerOptions Options, SKRectI View, double Interval, Action<Player> Begin)
{
    private const int FrameCount = 12;
    private const int SheetWidth = 1700;
    private const int Gap = 4;

    /// <summary>The frames at half size, in reading order.</summary>
    public SKBitmap Film()
    {
        using var game = Player.Start(Options);
        Begin(game);

        var source = new SKRectI(View.Left / 2, View.Top / 2, View.Right / 2, View.Bottom / 2);
        int across = source.Width + Gap, down = source.Height + Gap;
        int columns = Math.Min(FrameCount, SheetWidth / across), rows = (FrameCount + columns - 1) / columns;
        var sheet = new SKBitmap(columns * across, rows * down);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(SKColors.White);
        for (int i = 0; i < FrameCount; i++)
        {
            using SKBitmap screen = game.Screenshot((int)Screen.Width / 2);
            using var frame = SKImage.FromBitmap(screen);
            var cell = SKRect.Create(i % columns * across, i / columns * down, source.Width, source.Height);
            canvas.DrawImage(frame, source, cell, SKSamplingOptions.Default);
            game.Wait(Interval);
        }

        return sheet;
    }
}
