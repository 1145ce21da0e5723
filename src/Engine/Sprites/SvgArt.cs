using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace PellinoMagnar.Engine;

/// <summary>What stands in for the four material colours when a picture is drawn.</summary>
internal enum ArtLayer
{
    /// <summary>Greys, for a picture that has no material.</summary>
    Plain,

    /// <summary>Black: what is left is the share of each pixel that no material changes.</summary>
    Fixed,

    /// <summary>The base, R and G colours as pure red, green and blue.</summary>
    FirstThree,

    /// <summary>The B colour as pure red.</summary>
    Fourth,
}

/// <summary>
/// The vector source of a sprite. Loading only reads its measures; shapes are built when first drawn.
/// </summary>
internal sealed partial class SvgArt
{
    private static readonly string[] s_slotNames = ["base", "r", "g", "b"];

    private static readonly string[][] s_standIns =
    [
        ["#CCC", "#999", "#888", "#EEE"],
        ["#000", "#000", "#000", "#000"],
        ["#F00", "#0F0", "#00F", "#000"],
        ["#000", "#000", "#000", "#F00"],
    ];

    // Below this an image is drawn on one thread; a band has at least so many rows. The count of bands is the same on
    // every machine, so that an image is, to the pixel, the same everywhere.
    private const long BandedPixels = 256 * 256;
    private const int LeastBandRows = 64;
    private const int Bands = 4;

    // A handful, as for the images that a first sight makes side by side: the machine has other work.
    private static readonly ParallelOptions s_bands =
        new() { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount - 1, 1, 4) };

    // The SVG reader keeps tables of its own that it fills on first use without a lock.
    private static readonly Lock s_reader = new();

    // What pictures have asked the background reader for, by the layers that each art still lacks.
    private static readonly ConcurrentQueue<SvgArt> s_asked = new();
    private static volatile bool s_readingAhead;
    private static int s_waitingForReader;

    [ThreadStatic]
    private static bool t_isReaderAhead;

    private readonly string m_source;
    private readonly SKPicture?[] m_pictures = new SKPicture?[s_standIns.Length];
    private readonly bool[] m_usedSlots;
    private int m_askedLayers;

    public SvgArt(string path, string source)
    {
        try
        {
            XElement root = XElement.Parse(source);
            float[] box = numbers(root, "viewBox", 4) ?? throw new FormatException("It needs a viewBox.");
            if (box[2] <= 0 || box[3] <= 0)
                throw new FormatException("Its viewBox is empty.");

            Bounds = new Rect(new Vector2(box[0], -box[1] - box[3]), new Vector2(box[2], box[3]));
            if (numbers(root, "data-slice", 4) is { } slice)
                Border = new SpriteBorder(slice[0], slice[1], slice[2], slice[3]);
            if (numbers(root, "data-pattern", 2) is { } origin)
                PatternOrigin = new Vector2(origin[0], -origin[1]);
            IsSoft = (bool?)root.Attribute("data-soft") ?? false;

            root.SetAttributeValue("width", box[2]);
            root.SetAttributeValue("height", box[3]);
            m_source = root.ToString(SaveOptions.DisableFormatting);
        }
        catch (Exception fault) when (fault is XmlException or FormatException)
        {
            throw new InvalidDataException($"{path}{Sprite.Extension}: {fault.Message}", fault);
        }

        m_usedSlots = [.. s_slotNames.Select(name => source.Contains($"var(--{name})", StringComparison.Ordinal))];
    }

    public Rect Bounds { get; }

    public SpriteBorder Border { get; }

    /// <summary>Where the picture's origin lies on a material's pattern; null when it takes no pattern.</summary>
    public Vector2? PatternOrigin { get; }

    /// <summary>It has no sharp edges, so a small image of it can be stretched over any area.</summary>
    public bool IsSoft { get; }

    public bool Uses(int colorSlot) => m_usedSlots[colorSlot];

    /// <summary>
    /// Draws what lies in <paramref name="area"/>. Row 0 is its bottom, which suits a canvas with y up.
    /// </summary>
    /// <remarks>
    /// A large image is drawn in bands of rows side by side, each band clipping the whole picture: the world map's
    /// island alone took one thread 13 to 23 ms.
    /// </remarks>
    public SKImage Rasterise(ArtLayer layer, Rect area, SKSizeI pixels) =>
        Rasterise(layer, area, pixels, (long)pixels.Width * pixels.Height < BandedPixels
            ? 1
            : Math.Min(Bands, pixels.Height / LeastBandRows));

    internal SKImage Rasterise(ArtLayer layer, Rect area, SKSizeI pixels, int bands)
    {
        SKPicture picture = record(layer);
        SKImageInfo info = InfoFor(pixels);
        if (bands <= 1)
        {
            using var surface = SKSurface.Create(info);
            draw(surface.Canvas, top: 0);
            return surface.Snapshot();
        }

        using var bitmap = new SKBitmap(info);
        (nint first, int rowBytes) = (bitmap.GetPixels(), bitmap.RowBytes);
        // Rounded up, so that the last band may be shorter; and no band is left empty.
        int bandRows = (pixels.Height + bands - 1) / bands;
        bands = (pixels.Height + bandRows - 1) / bandRows;
        Parallel.For(0, bands, s_bands, band =>
        {
            int top = band * bandRows;
            SKImageInfo rows = info with { Height = Math.Min(bandRows, pixels.Height - top) };
            using var surface = SKSurface.Create(rows, first + (nint)top * rowBytes, rowBytes);
            surface.Canvas.Clear(SKColors.Transparent);
            draw(surface.Canvas, top);
        });

        // Immutable, the image takes the pixels over instead of copying them.
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);

        void draw(SKCanvas canvas, int top)
        {
            canvas.Translate(0, -top);
            canvas.Scale(pixels.Width / area.Width, pixels.Height / area.Height);
            canvas.Translate(Bounds.Min.X - area.Min.X, Bounds.Max.Y - area.Min.Y);
            canvas.Scale(1, -1);
            canvas.DrawPicture(picture);
        }
    }

    /// <summary>
    /// Builds the shapes of every art ahead of need, on the calling thread, and before each art those that a picture
    /// has asked for meanwhile (<see cref="TryReadAhead"/>). A picture that waits for the reader goes first.
    /// </summary>
    /// <remarks>
    /// The smallest come first. A picture that needs an art waits for the one being read, and the large backdrops
    /// and tree tops take 40 to 100 ms each: read in the order of their names, they held up the first pictures of
    /// play, which wanted a small icon, for up to 25 ms.
    /// </remarks>
    public static void ReadAhead(IEnumerable<SvgArt> arts)
    {
        t_isReaderAhead = true;
        s_readingAhead = true;
        try
        {
            List<SvgArt> all = [];
            foreach (SvgArt art in arts)
            {
                readAsked();
                all.Add(art);
            }

            foreach (SvgArt art in all.OrderBy(art => art.m_source.Length))
            {
                readAsked();
                art.prepare(materialed: art.m_usedSlots.Contains(true));
            }
        }
        finally
        {
            s_readingAhead = false;
            t_isReaderAhead = false;
        }

        readAsked();
    }

    /// <summary>
    /// Whether the shapes for an image, plain or <paramref name="materialed"/>, are still to be built and
    /// <see cref="ReadAhead"/> will build them soon; if so, they are asked for. False when they are built, or when
    /// nothing reads ahead and the caller must build them itself.
    /// </summary>
    public bool TryReadAhead(bool materialed)
    {
        int missing = 0;
        foreach (ArtLayer layer in layersFor(materialed))
        {
            if (Volatile.Read(ref m_pictures[indexOf(layer)]) is null)
                missing |= 1 << (int)layer;
        }

        if (missing == 0 || !s_readingAhead)
            return false;
        if ((Interlocked.Or(ref m_askedLayers, missing) & missing) != missing)
            s_asked.Enqueue(this);
        return true;
    }

    public static SKImageInfo InfoFor(SKSizeI pixels) =>
        new(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private static void readAsked()
    {
        while (s_asked.TryDequeue(out SvgArt? art))
        {
            int asked = Interlocked.Exchange(ref art.m_askedLayers, 0);
            foreach (ArtLayer layer in Enum.GetValues<ArtLayer>().Where(layer => (asked & (1 << (int)layer)) != 0))
                art.record(layer);
        }
    }

    private void prepare(bool materialed)
    {
        foreach (ArtLayer layer in layersFor(materialed))
            record(layer);
    }

    private ArtLayer[] layersFor(bool materialed)
    {
        if (!materialed || !m_usedSlots.Contains(true))
            return [ArtLayer.Plain];
        return Uses(3) ? [ArtLayer.Fixed, ArtLayer.FirstThree, ArtLayer.Fourth] : [ArtLayer.Fixed, ArtLayer.FirstThree];
    }

    // Without material colours all layers are the same picture.
    private int indexOf(ArtLayer layer) => m_usedSlots.Contains(true) ? (int)layer : 0;

    private SKPicture record(ArtLayer layer)
    {
        int index = indexOf(layer);
        if (Volatile.Read(ref m_pictures[index]) is { } ready)
            return ready;

        if (t_isReaderAhead)
        {
            // The lock is not fair: without this gap the reader ahead could take it again and again.
            while (Volatile.Read(ref s_waitingForReader) > 0)
                Thread.Sleep(1);
            lock (s_reader)
                return m_pictures[index] ??= read(s_standIns[index]);
        }

        Interlocked.Increment(ref s_waitingForReader);
        try
        {
            lock (s_reader)
                return m_pictures[index] ??= read(s_standIns[index]);
        }
        finally
        {
            Interlocked.Decrement(ref s_waitingForReader);
        }
    }

    private SKPicture read(string[] standIns)
    {
        using var svg = new SKSvg();
        SKPicture? picture = svg.FromSvg(
            colorSlot().Replace(m_source, match => standIns[Array.IndexOf(s_slotNames, match.Groups[1].Value)]));

        // Recorded anew so that the reader's document, many times larger than the picture, can be let go.
        using var recorder = new SKPictureRecorder();
        SKCanvas canvas = recorder.BeginRecording(SKRect.Create(Bounds.Width, Bounds.Height));
        picture?.Playback(canvas);
        return recorder.EndRecording();
    }

    private static float[]? numbers(XElement element, string attribute, int count)
    {
        string[]? words = element.Attribute(attribute)?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (words != null && words.Length != count)
            throw new FormatException($"{attribute} takes {count} numbers.");
        return words?.Select(word => float.Parse(word, CultureInfo.InvariantCulture)).ToArray();
    }

    [GeneratedRegex(@"var\(--(base|r|g|b)\)")]
    private static partial Regex colorSlot();
}
