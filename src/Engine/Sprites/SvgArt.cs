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

    // The SVG reader keeps tables of its own that it fills on first use without a lock.
    private static readonly Lock s_reader = new();

    private readonly string m_source;
    private readonly SKPicture?[] m_pictures = new SKPicture?[s_standIns.Length];
    private readonly bool[] m_usedSlots;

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
    public SKImage Rasterise(ArtLayer layer, Rect area, SKSizeI pixels)
    {
        using var surface = SKSurface.Create(InfoFor(pixels));
        SKCanvas canvas = surface.Canvas;
        canvas.Scale(pixels.Width / area.Width, pixels.Height / area.Height);
        canvas.Translate(Bounds.Min.X - area.Min.X, Bounds.Max.Y - area.Min.Y);
        canvas.Scale(1, -1);
        canvas.DrawPicture(record(layer));
        return surface.Snapshot();
    }

    /// <summary>Builds the shapes that drawing is likely to need.</summary>
    public void Prepare()
    {
        ArtLayer[] layers = m_usedSlots.Contains(true) ? [ArtLayer.Fixed, ArtLayer.FirstThree] : [ArtLayer.Plain];
        foreach (ArtLayer layer in Uses(3) ? [.. layers, ArtLayer.Fourth] : layers)
            record(layer);
    }

    public static SKImageInfo InfoFor(SKSizeI pixels) =>
        new(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private SKPicture record(ArtLayer layer)
    {
        // Without material colours all layers are the same picture.
        int index = m_usedSlots.Contains(true) ? (int)layer : 0;
        if (Volatile.Read(ref m_pictures[index]) is { } ready)
            return ready;
        lock (s_reader)
            return m_pictures[index] ??= read(s_standIns[index]);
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
