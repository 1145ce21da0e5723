/*
 * Bakes one tinted image on the CPU: Bake walks the pixels by index, and Shares.Mix turns the
 * three renderings of a layer set into one colour. A pattern is mixed first, and its result serves
 * as the base colour of the part. The renderings must be raster images with premultiplied pixels,
 * and the pattern's must match the part's in size, since one index serves both.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace PellinoMagnar.Engine;

/// <summary>
/// Colours a sprite without reading its SVG again. Painting is linear in the colours, so three renderings with pure
/// stand-ins tell how much of each colour every pixel holds, shading and smooth edges included.
/// </summary>
internal static class LookBaker
{
    /// <summary>
    /// Giving Fixed again as Fourth makes the fourth colour's share zero.
    /// </summary>
    public readonly record struct Layers(SKImage Fixed, SKImage FirstThree, SKImage Fourth);

    public static SKImage Bake(Layers part, Layers? pattern, in Look look)
    {
        var shares = new Shares(part);
        Shares markings = pattern is { } layers ? new Shares(layers) : default;
        var palette = new Palette(vectorOf(look.R), vectorOf(look.G), vectorOf(look.B));
        Vector3 plainBase = vectorOf(look.Base);

        using var bitmap = new SKBitmap(SvgArt.InfoFor(part.Fixed.Info.Size));
        Span<Pixel> pixels = MemoryMarshal.Cast<byte, Pixel>(bitmap.GetPixelSpan());
        // Pixels with zero alpha are skipped below and keep this value.
        pixels.Clear();
        for (int i = 0; i < pixels.Length; i++)
        {
            byte alpha = shares.Fixed[i].A;
            if (alpha == 0)
                continue;

            // The pattern lies over the plain base: at cover 51 of 255, four fifths of the plain
            // base still show through.
            Vector3 baseHere = plainBase;
            if (pattern.HasValue && markings.Fixed[i].A is > 0 and var cover)
                baseHere = markings.Mix(i, plainBase, palette) + plainBase * (1 - cover / 255f);

            // A premultiplied channel may not exceed its alpha, which rounding in the renderings
            // could otherwise cause.
            Vector3 color = Vector3.Clamp(shares.Mix(i, baseHere, palette), Vector3.Zero, new Vector3(alpha));
            pixels[i] = new Pixel((byte)(color.X + 0.5f), (byte)(color.Y + 0.5f), (byte)(color.Z + 0.5f), alpha);
        }

        // Skia shares an immutable bitmap's pixels with the image instead of copying them.
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private static Vector3 vectorOf(SKColor color) => new(color.Red, color.Green, color.Blue);

    private readonly record struct Palette(Vector3 R, Vector3 G, Vector3 B);

    /// <summary>
    /// Laid over raw bytes, so the field order must stay that of the bitmap.
    /// </summary>
    private readonly struct Pixel(byte r, byte g, byte b, byte a)
    {
        public readonly byte R = r, G = g, B = b, A = a;
    }

    private readonly ref struct Shares(Layers layers)
    {
        public readonly ReadOnlySpan<Pixel> Fixed = pixelsOf(layers.Fixed);
        private readonly ReadOnlySpan<Pixel> m_firstThree = pixelsOf(layers.FirstThree);
        private readonly ReadOnlySpan<Pixel> m_fourth = pixelsOf(layers.Fourth);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector3 Mix(int i, Vector3 baseColor, in Palette palette)
        {
            Pixel none = Fixed[i], three = m_firstThree[i];
            Vector3 tint = baseColor * (three.R - none.R) + palette.R * (three.G - none.G)
                + palette.G * (three.B - none.B) + palette.B * (m_fourth[i].R - none.R);
            return new Vector3(none.R, none.G, none.B) + tint / 255;
        }

        private static ReadOnlySpan<Pixel> pixelsOf(SKImage image)
        {
            // The pixels belong to the image, which outlives the bake.
            using SKPixmap pixmap = image.PeekPixels();
            return MemoryMarshal.Cast<byte, Pixel>(pixmap.GetPixelSpan());
        }
    }
}
