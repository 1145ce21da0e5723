using SkiaSharp;

namespace PellinoMagnar.Engine;

/// <summary>How a sprite fills a rectangle that is not its own size.</summary>
public enum SpriteFill
{
    /// <summary>The whole picture is stretched.</summary>
    Stretched,

    /// <summary>The border keeps its thickness and the middle is stretched.</summary>
    Sliced,

    /// <summary>The border keeps its thickness and the middle repeats from the lower left.</summary>
    Tiled,
}

/// <summary>The edges of a sprite that do not stretch, in canvas pixels.</summary>
public readonly record struct SpriteBorder(float Left, float Top, float Right, float Bottom);

/// <summary>A picture from an SVG file, whose viewBox is its size in canvas pixels.</summary>
public sealed class Sprite : IResource<Sprite>
{
    private static readonly SKSamplingOptions s_sampling = new(SKFilterMode.Linear);

    private Sprite(string path, SvgArt art)
    {
        Path = path;
        Name = path[(path.LastIndexOf('/') + 1)..];
        Art = art;
    }

    public static string Extension => ".svg";

    public string Path { get; }

    /// <summary>The last step of <see cref="Path"/>.</summary>
    public string Name { get; }

    /// <summary>Where the picture lies round its own origin, with y up.</summary>
    public Rect Bounds => Art.Bounds;

    public Vector2 Size => Bounds.Size;

    /// <summary>From <c>data-slice="left top right bottom"</c> on the svg element.</summary>
    public SpriteBorder Border => Art.Border;

    public bool IsSliced => Border != default;

    internal SvgArt Art { get; }

    public static Sprite Load(ResourceFile file) => Parse(file.Path, File.ReadAllText(file.FullPath));

    /// <exception cref="InvalidDataException">The text is not an SVG with a viewBox.</exception>
    public static Sprite Parse(string path, string svg) => new(path, new SvgArt(path, svg));

    /// <summary>
    /// Reads every sprite ahead of need, so that no frame waits for the SVG reader, and first those that a picture
    /// left out meanwhile for want of their shapes. Meant for a background thread.
    /// </summary>
    public static void WarmUp(ResourceStore store) => WarmUp(store.List<Sprite>().Select(store.Load<Sprite>).OfType<Sprite>());

    /// <inheritdoc cref="WarmUp(ResourceStore)"/>
    public static void WarmUp(IEnumerable<Sprite> sprites) => SvgArt.ReadAhead(sprites.Select(sprite => sprite.Art));

    /// <summary>Draws into <paramref name="area"/> on a canvas whose matrix has y up.</summary>
    /// <param name="paint">
    /// Gives alpha, colour filter and blend mode. It should not be anti-aliased: the picture's own edges are smooth
    /// already, and softened quad edges show as seams between slices, tiles and neighbouring sprites.
    /// </param>
    /// <param name="material">Colours for the parts of the picture that ask for them.</param>
    /// <param name="mayMakeImage">False leaves the sprite out unless its image has been made already.</param>
    /// <param name="mayReadArt">
    /// False leaves the sprite out, too, while its shapes still have to be read from the SVG file and the background
    /// reader (<see cref="WarmUp"/>) can do that instead.
    /// </param>
    /// <param name="standInAllowed">
    /// The first time at this size, a coarser image may stand in for a frame or two while the exact one is made on
    /// another thread. The frame is then spared most of the work.
    /// </param>
    public void Draw(
        SKCanvas canvas,
        Rect area,
        SKPaint? paint,
        SpriteFill fill = SpriteFill.Stretched,
        Material? material = null,
        SpriteAtlas? atlas = null,
        bool mayMakeImage = true,
        bool mayReadArt = true,
        bool standInAllowed = false)
    {
        if (fill == SpriteFill.Sliced && !IsSliced)
            fill = SpriteFill.Stretched;
        if (scaleOn(canvas, area, fill) is not { } scale)
            return;

        // Held while drawing, so that no other thread can evict the image under us.
        lock (RasterCache.Shared.Gate)
        {
            Look look = material?.LookFor(Art) ?? default;
            if (RasterCache.Shared.Get(Art, scale, look, standInAllowed, mayMakeImage, mayReadArt) is not { } image)
                return;
            if (atlas?.IsTooLarge(image) == true)
                image = RasterCache.Shared.Upload(image, atlas);
            (SKImage texture, SKPointI corner) = atlas?.Locate(image) ?? (image, default);
            var source = SKRect.Create(corner.X, corner.Y, image.Width, image.Height);
            if (fill == SpriteFill.Stretched)
                canvas.DrawImage(texture, source, area.ToSkia(), s_sampling, paint);
            else
                drawPatches(canvas, texture, source, area, paint, fill == SpriteFill.Tiled);
        }
    }

    /// <summary>
    /// Draws nothing, but has the cache note the image that <see cref="Draw"/> with the same arguments would make at
    /// once, so that it can be made beforehand with others.
    /// </summary>
    internal void Foresee(
        SKCanvas canvas, Rect area, SpriteFill fill, Material? material, bool mayMakeImage, bool mayReadArt,
        bool standInAllowed)
    {
        if (fill == SpriteFill.Sliced && !IsSliced)
            fill = SpriteFill.Stretched;
        if (scaleOn(canvas, area, fill) is not { } scale)
            return;

        lock (RasterCache.Shared.Gate)
        {
            RasterCache.Shared.Foresee(
                Art, scale, material?.LookFor(Art) ?? default, standInAllowed, mayMakeImage, mayReadArt);
        }
    }

    public override string ToString() => Path;

    /// <summary>Device pixels for each pixel of the picture; null when nothing would show.</summary>
    private Vector2? scaleOn(SKCanvas canvas, Rect area, SpriteFill fill)
    {
        SKMatrix matrix = canvas.TotalMatrix;
        var scale = new Vector2(float.Hypot(matrix.ScaleX, matrix.SkewY), float.Hypot(matrix.SkewX, matrix.ScaleY));
        if (fill == SpriteFill.Stretched)
            scale *= area.Size / Size;
        return area.Width > 0 && area.Height > 0 && scale.X > 0 && scale.Y > 0 ? scale : null;
    }

    private void drawPatches(SKCanvas canvas, SKImage texture, SKRect whole, Rect area, SKPaint? paint, bool tiled)
    {
        SKRect visible = canvas.LocalClipBounds;
        Vector2 texels = new Vector2(whole.Width, whole.Height) / Size;
        var columns = new SliceAxis(Size.X, Border.Left, Border.Right, area.Min.X, area.Max.X, tiled);
        var rows = new SliceAxis(Size.Y, Border.Bottom, Border.Top, area.Min.Y, area.Max.Y, tiled);

        for (int y = rows.FirstReaching(visible.Top); y < rows.Count; y++)
        {
            SliceAxis.Piece row = rows[y];
            if (row.From > visible.Bottom)
                break;

            for (int x = columns.FirstReaching(visible.Left); x < columns.Count; x++)
            {
                SliceAxis.Piece column = columns[x];
                if (column.From > visible.Right)
                    break;
                if (column.IsEmpty || row.IsEmpty)
                    continue;

                var source = new SKRect(column.SourceFrom * texels.X, row.SourceFrom * texels.Y,
                    column.SourceTo * texels.X, row.SourceTo * texels.Y);
                source.Offset(whole.Location);
                var target = new SKRect(column.From, row.From, column.To, row.To);
                canvas.DrawImage(texture, source, target, s_sampling, paint);
            }
        }
    }
}
