/*
 * Paints a laid-out text into a bitmap once and afterwards only draws the finished image. The
 * constructor places the letters, sizes the bitmap around them, and paints first the letters and
 * then the icons. The area it records, in layout units with y down from the box's corner, tells
 * Draw where the image goes on a canvas whose y runs up. The picture owns its image until Dispose.
 */
using SkiaSharp;

namespace PellinoMagnar.Engine.UI;

/// <summary>How the letters of a text are painted.</summary>
/// <param name="Outline">How far the outline reaches beyond the letters.</param>
/// <param name="Shadow">How far below the letters their shadow lies.</param>
internal readonly record struct TextInk(
    Color Color, float Outline, Color OutlineColor, float Shadow, Color ShadowColor);

/// <summary>A text painted once, with outline, shadow and icons, so that showing it costs one textured quad.</summary>
internal sealed class TextPicture : IDisposable
{
    private const float MaxSide = 8192;
    /// <summary>
    /// A relative difference: at 0.002 a picture 500 pixels wide is off by about one pixel.
    /// </summary>
    private const float SameScale = 0.002f;

    private static readonly SKSamplingOptions s_sampling = new(SKFilterMode.Linear);

    private readonly SKImage m_image;
    private readonly SKRect m_area;

    /// <param name="scale">Pixels of the picture for each pixel of the layout.</param>
    public TextPicture(TextLayout layout, TextInk ink, InlineIcons icons, float scale)
    {
        List<PlacedLetter> letters = layout.Place();
        SKRect bounds = boundsOf(layout, letters, ink);
        Scale = scale;
        // Only the bitmap gets coarser for a huge text: bounds 5000 wide at a scale of 2 are
        // painted at 8192 / 5000, about 1.64. The Scale property keeps the scale asked for, and
        // HasScale compares with that.
        scale = Math.Min(scale, MaxSide / Math.Max(bounds.Width, bounds.Height));

        // The first baseline lies between two rows of pixels, which keeps the feet of the letters crisp.
        float baseline = letters.Count > 0 ? letters[0].Position.Y : 0;
        // With the baseline at 20, the bounds' top at 3.3 and a scale of 2, the 33.4 pixels
        // between them become 34, so the top moves up to 3.
        float top = baseline - MathF.Ceiling((baseline - bounds.Top) * scale) / scale;
        var info = new SKImageInfo(
            (int)(bounds.Width * scale) + 1, (int)((bounds.Bottom - top) * scale) + 1, SKColorType.Rgba8888);
        // Taken from the whole pixel counts and not from the bounds, so that one bitmap pixel is
        // exactly 1 / scale wide and the image is not stretched when drawn.
        m_area = SKRect.Create(bounds.Left, top, info.Width / scale, info.Height / scale);

        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(scale);
            canvas.Translate(-m_area.Left, -m_area.Top);
            paintLetters(canvas, layout.Font, letters, ink);
            paintIcons(canvas, letters, icons);
        }

        // An immutable bitmap lets the image share its pixels instead of copying them; they live
        // on after the bitmap is disposed.
        bitmap.SetImmutable();
        m_image = SKImage.FromBitmap(bitmap);
    }

    public float Scale { get; }

    public bool HasScale(float scale) => Math.Abs(scale / Scale - 1) < SameScale;

    /// <summary>Draws on a canvas with y up; <paramref name="corner"/> is the upper left of the text's box.</summary>
    public void Draw(SKCanvas canvas, Vector2 corner, SKPaint paint)
    {
        SKMatrix matrix = canvas.TotalMatrix;
        var origin = new SKPoint(corner.X + m_area.Left, corner.Y - m_area.Top);
        // Snapping makes sense only when the canvas is neither rotated nor skewed and one bitmap
        // pixel meets one canvas pixel.
        if (matrix.SkewX == 0 && matrix.SkewY == 0 && HasScale(matrix.ScaleX))
        {
            // Pixel on pixel: filtering would blur small type.
            SKPoint pixel = matrix.MapPoint(origin);
            // The shift is found in pixels and divided back into canvas units: a pixel.X of 10.3
            // at a ScaleX of 2 moves the origin by -0.15. Dividing by a negative ScaleY gives the
            // right direction too.
            origin.Offset(
                (MathF.Round(pixel.X) - pixel.X) / matrix.ScaleX, (MathF.Round(pixel.Y) - pixel.Y) / matrix.ScaleY);
        }

        canvas.Save();
        canvas.Translate(origin);
        // The image's rows run down while the canvas runs up, so it is flipped about the origin,
        // which is its upper left corner.
        canvas.Scale(1, -1);
        canvas.DrawImage(m_image, SKRect.Create(m_area.Size), s_sampling, paint);
        canvas.Restore();
    }

    public void Dispose() => m_image.Dispose();

    private static SKRect boundsOf(TextLayout layout, List<PlacedLetter> letters, TextInk ink)
    {
        SKRect bounds = SKRect.Empty;
        foreach ((Letter letter, _, Vector2 at, float size) in letters)
        {
            float advance = letter.Icon != null
                ? TextLayout.IconAdvance
                : layout.Font.GetGlyph(letter.CodePoint).Advance;
            // A rough box around the glyph, not its true outline: at size 20 with an advance of
            // 0.5 and its baseline at (0, 20), it spans -2 to 12 across and 0 to 26 down.
            var box = new SKRect(at.X - 0.1f * size, at.Y - size, at.X + (advance + 0.1f) * size, at.Y + 0.3f * size);
            // The first box replaces the empty one, since a union would pull the point (0, 0) into
            // the bounds.
            bounds = bounds.IsEmpty ? box : SKRect.Union(bounds, box);
        }

        // The margin of 2 also gives a text without letters an area, so the division by the longer
        // side above has something to divide by.
        bounds.Inflate(ink.Outline + 2, ink.Outline + ink.Shadow + 2);
        return bounds;
    }

    private static void paintLetters(SKCanvas canvas, Font font, List<PlacedLetter> letters, TextInk ink)
    {
        // A font has one size and a paint one colour, so the letters are grouped by both. The
        // blobs are built once and serve each pass.
        List<(SKTextBlob Blob, Color Color)> runs = [.. letters
            .Where(placed => placed.Letter.Icon == null)
            .GroupBy(placed => (placed.Size, Color: placed.Letter.Color ?? ink.Color))
            .Select(run => (toBlob(font, run.Key.Size, [.. run]), run.Key.Color))];
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        // A stroke runs along the middle of its edge and half of it falls inside the letter, hence
        // twice the reach.
        paint.StrokeWidth = 2 * ink.Outline;

        // Pass by pass, so that no outline covers the neighbouring letter.
        paint.Style = ink.Outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        // The shadow is painted in the outline's style, so it falls from the outlined shape and
        // not from the bare letter.
        if (ink.Shadow > 0)
            paintRuns(ink.Shadow, ink.ShadowColor);
        if (ink.Outline > 0)
            paintRuns(0, ink.OutlineColor);
        paint.Style = SKPaintStyle.Fill;
        paintRuns(0, null);
        runs.ForEach(run => run.Blob.Dispose());

        void paintRuns(float drop, Color? color)
        {
            foreach ((SKTextBlob blob, Color own) in runs)
            {
                paint.Color = (color ?? own).ToSkia();
                canvas.DrawText(blob, 0, drop, paint);
            }
        }
    }

    private static SKTextBlob toBlob(Font font, float size, PlacedLetter[] letters)
    {
        using SKFont sized = font.ToSkia(size);
        using var builder = new SKTextBlobBuilder();
        // The positions are already those of the layout, which is why the blobs are drawn at x =
        // 0. The caller disposes the blob.
        builder.AddPositionedRun(
            Array.ConvertAll(letters, placed => placed.Glyph),
            sized,
            Array.ConvertAll(letters, placed => new SKPoint(placed.Position.X, placed.Position.Y)));
        return builder.Build()!;
    }

    private static void paintIcons(SKCanvas canvas, List<PlacedLetter> letters, InlineIcons icons)
    {
        // Icons are drawn with y up, so the canvas is flipped and at.Y is negated below. The flip
        // is not undone, so anything painted after this would stand on its head.
        canvas.Scale(1, -1);
        foreach ((Letter letter, _, Vector2 at, float size) in letters)
        {
            // An icon that is not found leaves its room on the line empty.
            if (letter.Icon == null || icons.Find(letter.Icon) is not { } icon)
                continue;

            var center = new Vector2(at.X + TextLayout.IconAdvance / 2 * size, TextLayout.MidHeight * size - at.Y);
            // The longer side is fitted and the proportions stay: a 64 by 32 icon at size 20
            // becomes 23 by 11.5.
            Vector2 fitted = icon.Size * (TextLayout.IconSide * size / Math.Max(icon.Size.X, icon.Size.Y));
            icon.Draw(canvas, new Rect(center - fitted / 2, fitted), null);
        }
    }
}
