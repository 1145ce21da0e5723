using System.Runtime.InteropServices;
using SkiaSharp;

namespace PellinoMagnar.Tests;

public class SpriteAtlasTests
{
    [Theory]
    [InlineData(1536, false)]
    [InlineData(400, true)]
    public void The_stage_looks_the_same_through_a_sheet_even_one_that_overflows(int side, bool overflows)
    {
        using var game = Player.StartInStage(Saves.EarlyManaged);
        using var sheet = new MemorySheet(side);
        var atlas = new SpriteAtlas(sheet);
        using SKBitmap plain = game.Screenshot(270);
        using var packed = new SKBitmap(plain.Info);
        using var canvas = new SKCanvas(packed);

        // The frames between are drawn to nowhere; by their end a full sheet has started over.
        using var nowhere = new SKNoDrawCanvas(plain.Width, plain.Height);
        game.Runtime.Renderer.Draw(nowhere, plain.Info.Rect, atlas);
        int firstWrites = sheet.Writes;
        for (int frame = 0; frame < 40; frame++)
            game.Runtime.Renderer.Draw(nowhere, plain.Info.Rect, atlas);
        using SKBitmap settled = game.Screenshot(270);
        game.Runtime.Renderer.Draw(canvas, plain.Info.Rect, atlas);

        Assert.True(firstWrites > 50);
        Assert.True(overflows ? sheet.Writes > firstWrites : sheet.Writes < 2 * firstWrites);
        Assert.InRange(settled.Bytes.Zip(packed.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 24);
    }

    private sealed class MemorySheet : ISpriteSheet
    {
        private readonly SKBitmap m_pixels;

        public MemorySheet(int side)
        {
            // Whatever leaks in from beside a sprite shows in this colour.
            m_pixels = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Premul);
            m_pixels.Erase(SKColors.Magenta);
            Texture = SKImage.FromPixels(m_pixels.Info, m_pixels.GetPixels());
        }

        public SKImage Texture { get; }
        public int Writes { get; private set; }

        public void Write(SKRectI area, ReadOnlySpan<uint> pixels)
        {
            Writes++;
            Span<uint> all = MemoryMarshal.Cast<byte, uint>(m_pixels.GetPixelSpan());
            for (int y = 0; y < area.Height; y++)
                pixels.Slice(y * area.Width, area.Width).CopyTo(all[((area.Top + y) * m_pixels.Width + area.Left)..]);
        }

        public void Dispose()
        {
            Texture.Dispose();
            m_pixels.Dispose();
        }
    }
}
