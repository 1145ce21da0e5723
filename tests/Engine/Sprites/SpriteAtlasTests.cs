/*
 * Compares sprites drawn through an atlas with the same sprites drawn singly, pixel by pixel. Each
 * test draws a grid of small SVG sprites into a bitmap and gives the atlas a sheet held in memory,
 * which counts its writes and uploads. Those counts show whether an image went into the sheet, got
 * a texture of its own or was merely reused.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace PellinoMagnar.Tests;

public class SpriteAtlasTests
{
    private const int Side = 200;

    [Theory]
    [InlineData(SpriteFill.Stretched)]
    [InlineData(SpriteFill.Sliced)]
    [InlineData(SpriteFill.Tiled)]
    public void Sprites_look_the_same_from_the_sheet_and_those_that_do_not_fit_are_drawn_singly(SpriteFill fill)
    {
        Sprite[] sprites = tiles(120);
        var sheet = new MemorySheet();
        using var atlas = new SpriteAtlas(sheet);

        byte[] packed = draw(sprites, atlas, fill);

        // At least one sprite was packed and at least one was not, so the comparison below covers
        // both ways of drawing.
        Assert.InRange(sheet.Writes, 1, sprites.Length - 1);
        // Neighbouring pixels are blended a little differently from the sheet, so each colour byte
        // may be off by 2.
        Assert.InRange(draw(sprites, null, fill).Zip(packed, (a, b) => Math.Abs(a - b)).Max(), 0, 2);
    }

    [Fact]
    public void A_full_sheet_makes_room_for_what_is_shown_now_and_then_rests()
    {
        var sheet = new MemorySheet();
        using var atlas = new SpriteAtlas(sheet);
        Sprite[] before = tiles(120), now = before[^10..];
        draw(before, atlas);
        int writes = sheet.Writes;

        for (int frame = 0; frame < 100; frame++)
            draw(now, atlas);

        // Each of the ten sprites is written once more and then stays through the 100 frames. The
        // count is checked before the next draw, which brings back an older sprite and may write
        // again.
        Assert.Equal(writes + now.Length, sheet.Writes);
        Assert.Equal(draw([before[0], .. now], null), draw([before[0], .. now], atlas));
    }

    [Fact]
    public void An_image_too_large_for_the_sheet_is_uploaded_once_and_drawn_from_its_own_texture()
    {
        var sheet = new MemorySheet();
        using var atlas = new SpriteAtlas(sheet);
        Sprite[] large = [Sprite.Parse("Large", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 16 16">
              <rect width="16" height="16" fill="#0c0"/><circle cx="8" cy="8" r="5" fill="#00f"/>
            </svg>
            """)];

        byte[] alone = draw(large, null, side: 60);
        byte[][] frames = [.. Enumerable.Range(0, 3).Select(_ => draw(large, atlas, side: 60))];

        // Three frames share one upload, and nothing was put into the sheet.
        Assert.Equal((1, 0), (sheet.Uploads, sheet.Writes));
        Assert.All(frames, frame => Assert.Equal(alone, frame));
    }

    /// <summary>
    /// The red part grows with the index, up to 238 for the last of 120, so a sprite taken from the
    /// wrong place in the sheet shows as a wrong colour.
    /// </summary>
    private static Sprite[] tiles(int count) => [.. Enumerable.Range(0, count).Select(i => Sprite.Parse("Tile", $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 16 16" data-slice="4 4 4 4">
          <rect width="16" height="16" fill="rgb({2 * i},200,0)"/><rect x="2" y="3" width="6" height="9" fill="#00f"/>
        </svg>
        """))];

    // A little enlarged and off the pixel grid, so that the filter reaches past each sprite's edge.
    private static byte[] draw(
        Sprite[] sprites, SpriteAtlas? atlas, SpriteFill fill = SpriteFill.Stretched, float side = 17)
    {
        using var bitmap = new SKBitmap(240, 200);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // Each call is one frame for the atlas, which is how it can tell what is shown now from
        // what was shown before.
        atlas?.BeginFrame();
        foreach ((int i, Sprite sprite) in sprites.Index())
        {
            // Twelve columns of 20 pixels fill the 240 width; sprite 119 lands in column 11, row
            // 9, at (220.25, 180.25). At a side of 17 neighbours do not overlap.
            var area = new Rect(new Vector2(i % 12, i / 12) * 20 + new Vector2(0.25f), new Vector2(side));
            sprite.Draw(canvas, area, null, fill, atlas: atlas);
        }

        return bitmap.Bytes;
    }

    private sealed class MemorySheet : ISpriteSheet
    {
        private readonly SKBitmap m_pixels;

        public MemorySheet()
        {
            // Whatever leaks in from beside a sprite shows in this colour.
            m_pixels = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);
            m_pixels.Erase(SKColors.Magenta);
            // The image is laid over the bitmap's own memory without a copy, so later writes show
            // in it. The bitmap therefore has to outlive it, which sets the order in Dispose.
            Texture = SKImage.FromPixels(m_pixels.Info, m_pixels.GetPixels());
        }

        public SKImage Texture { get; }
        public int Writes { get; private set; }
        public int Uploads { get; private set; }

        public void Write(SKRectI area, ReadOnlySpan<uint> pixels)
        {
            Writes++;
            Span<uint> all = MemoryMarshal.Cast<byte, uint>(m_pixels.GetPixelSpan());
            // The source rows lie close together, while those in the sheet are 200 pixels apart:
            // an area at left 3, top 2 starts at 2 * 200 + 3 = 403.
            for (int y = 0; y < area.Height; y++)
                pixels.Slice(y * area.Width, area.Width).CopyTo(all[((area.Top + y) * m_pixels.Width + area.Left)..]);
        }

        public SKImage? Upload(SKImage image)
        {
            Uploads++;
            using SKPixmap pixels = image.PeekPixels();
            // A copy, so the result does not depend on the memory of the image passed in.
            return SKImage.FromPixelCopy(pixels);
        }

        public void Dispose()
        {
            Texture.Dispose();
            m_pixels.Dispose();
        }
    }
}
