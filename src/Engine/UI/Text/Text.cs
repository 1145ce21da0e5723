using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace PellinoMagnar.Engine.UI;

/// <summary>
/// Words in the node's rectangle; a side of 0 sets no limit. They are laid out and painted only when they are needed
/// and have changed, so setting a property is cheap.
/// </summary>
public sealed class Text : Graphic, ISelfSizing
{
    private const int DrawsToSettle = 4;
    private const float MostEnlargement = 1.3f;

    private static readonly Color s_ink = new(0.231f, 0.141f, 0.09f);

    private (string Value, TextFormat Format) m_laidOut;
    private TextLayout? m_layout;
    private PictureWanted m_painted;
    private TextPicture? m_picture;
    private PaintingAhead? m_ahead;
    private float m_lastScale;
    private int m_steadyDraws;

    [AllowNull]
    public string Value { get; set => field = value ?? ""; } = "";

    /// <summary>Names the words in a string table. The text only carries it, for the game to look up.</summary>
    public string? Key { get; set; }

    public float FontSize { get; set; } = 40;

    /// <summary>The smallest type that the look allows on the canvas of 1080 x 1920.</summary>
    public const float SmallestFontSize = 26;

    /// <summary>How far the text may shrink to fit its rectangle.</summary>
    public float MinFontSize { get; set; } = SmallestFontSize;

    public Color Color { get; set; } = Color.White;
    public Alignment Align { get; set; } = Alignment.Center;
    public bool Wrap { get; set; } = true;

    /// <summary>
    /// For what a player or a server wrote: tags are not read, and what cannot fit ends in an ellipsis.
    /// </summary>
    public bool Plain { get; set; }

    /// <summary>The height of a line as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.25f;

    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = s_ink;

    /// <summary>How far below the letters their shadow lies.</summary>
    public float Shadow { get; set; }

    public Color ShadowColor { get; set; } = s_ink;

    /// <summary>Makes the node as wide as the text.</summary>
    public bool FitWidth { get; set; }

    /// <summary>Makes the node as high as the text.</summary>
    public bool FitHeight { get; set; }

    /// <summary>The width at full size, without wrapping.</summary>
    public float PreferredWidth => layOut(Format with { Box = default }).Size.X;

    /// <summary>True when the text sticks out of its rectangle even at the smallest size.</summary>
    public bool Overflows => Layout.Overflows;

    public TextLayout Layout
    {
        get
        {
            (string, TextFormat) wanted = (Value, Format);
            if (m_layout is null || wanted != m_laidOut)
                (m_layout, m_laidOut) = (layOut(Format), wanted);
            return m_layout;
        }
    }

    public override Rect Bounds
    {
        get
        {
            // A text with a box is not laid out just to learn that it is out of sight.
            Vector2 margin = Node.Width > 0 && Node.Height > 0 ? new Vector2(FontSize) : Layout.Size;
            return new Rect(Node.Rect.Min - margin, Node.Size + 2 * margin);
        }
    }

    private Vector2 Box => Vector2.Max(new Vector2(FitWidth ? 0 : Node.Width, FitHeight ? 0 : Node.Height), default);

    private TextFormat Format => new(Box, FontSize, MinFontSize, Align, Wrap, Plain, LineSpacing);

    public void Fit()
    {
        if (FitWidth)
            Node.Width = Layout.Size.X;
        if (FitHeight)
            Node.Height = Layout.Size.Y;
    }

    /// <summary>
    /// The width that <paramref name="value"/> would have in this text, at full size and on one line.
    /// </summary>
    public float Measure(string value) => layOut(Format with { Box = default }, value).Size.X;

    protected internal override void Draw(DrawContext context)
    {
        if (Value.Length == 0)
            return;
        if (context.Foresees)
        {
            foresee(context);
            return;
        }

        // Colour carries meaning in a text: a price stays red on the button that it has disabled.
        context.Look = context.Look with { Greyed = false };
        Vector2 spare = (Node.Size - Box) * Align.SpareShare();
        var corner = new Vector2(Node.Rect.Min.X + spare.X, Node.Rect.Max.Y - spare.Y);
        pictureFor(context).Draw(context.Canvas, corner, context.ImagePaint(Color.White with { A = Color.A }));
    }

    protected override void OnLayout() => Fit();

    protected override void OnDestroy()
    {
        m_picture?.Dispose();
        m_ahead?.Forget();
    }

    private TextLayout layOut(TextFormat format, string? value = null) => new(
        Runtime.Resources.Load<Font>(Font.DefaultPath) ?? throw new FileNotFoundException($"No {Font.DefaultPath}."),
        value ?? Value,
        format);

    /// <summary>
    /// While the node's scale is animated the old picture is stretched; at rest it is painted to match.
    /// </summary>
    private TextPicture pictureFor(DrawContext context)
    {
        float scale = scaleOf(context);
        m_steadyDraws = steadyDrawsAt(scale);
        m_lastScale = scale;

        PictureWanted wanted = wantedFor(context);
        if (paintingScale(scale, m_steadyDraws, wanted) is not { } paintAt)
            return m_picture!;

        TextPicture picture = takeAhead(wanted, paintAt)
            ?? new TextPicture(wanted.Layout, wanted.Ink, Runtime.State<InlineIcons>(), paintAt);
        m_picture?.Dispose();
        m_painted = wanted;
        return m_picture = picture;
    }

    /// <summary>
    /// A text seen for the first time has its picture painted on another thread while the frame makes its other new
    /// art, as <see cref="pictureFor"/> would paint it in this frame. The counting of draws is left alone.
    /// </summary>
    /// <remarks>
    /// A popup's first picture painted its twenty-odd texts one after the other, 8 to 13 ms. Icons are found and
    /// drawn through the runtime, so a text with one is painted in the frame.
    /// </remarks>
    private void foresee(DrawContext context)
    {
        if (m_ahead is not null || Layout.HasIcons)
            return;

        float scale = scaleOf(context);
        PictureWanted wanted = wantedFor(context);
        if (paintingScale(scale, steadyDrawsAt(scale), wanted) is not { } paintAt)
            return;

        // A text without icons never asks them for anything: they are handed over only because the picture takes them.
        var icons = Runtime.State<InlineIcons>();
        m_ahead = new PaintingAhead(wanted, paintAt, new Lazy<TextPicture>(
            () => new TextPicture(wanted.Layout, wanted.Ink, icons, paintAt), LazyThreadSafetyMode.ExecutionAndPublication));
    }

    private PictureWanted wantedFor(DrawContext context) => new(
        Layout, new TextInk(Color with { A = 1 }, Outline, OutlineColor, Shadow, ShadowColor), context.PixelScale);

    private static float scaleOf(DrawContext context)
    {
        SKMatrix matrix = context.Canvas.TotalMatrix;
        return Math.Max(float.Hypot(matrix.ScaleX, matrix.SkewY), float.Hypot(matrix.SkewX, matrix.ScaleY));
    }

    private int steadyDrawsAt(float scale) => scale == m_lastScale ? Math.Min(m_steadyDraws + 1, DrawsToSettle) : 0;

    /// <summary>The scale to paint a new picture at, or null when the one there will do.</summary>
    private float? paintingScale(float scale, int steadyDraws, in PictureWanted wanted)
    {
        bool settled = steadyDraws == DrawsToSettle;
        if (m_picture is not null && m_painted == wanted
            && (settled ? m_picture.HasScale(scale) : scale <= m_picture.Scale * MostEnlargement))
            return null;
        return settled ? scale : Math.Max(scale, wanted.PixelScale);
    }

    /// <summary>
    /// The picture painted ahead, if it is the one wanted; null when it is to be painted here. One that no thread has
    /// begun yet is painted here at once, rather than waited for: the pool's threads may all be busy.
    /// </summary>
    private TextPicture? takeAhead(in PictureWanted wanted, float scale)
    {
        if (m_ahead is not { } ahead)
            return null;

        m_ahead = null;
        if (ahead.Wanted == wanted && ahead.Scale == scale)
        {
            try
            {
                return ahead.Picture.Value;
            }
            catch (Exception)
            {
                // Painted again here, where the fault is reported.
                return null;
            }
        }

        ahead.Forget();
        return null;
    }

    private readonly record struct PictureWanted(TextLayout Layout, TextInk Ink, float PixelScale);

    /// <summary>A picture that a thread of the pool paints, unless the frame comes to it first.</summary>
    private sealed class PaintingAhead
    {
        private readonly Task m_painter;

        public PaintingAhead(PictureWanted wanted, float scale, Lazy<TextPicture> picture)
        {
            (Wanted, Scale, Picture) = (wanted, scale, picture);
            m_painter = Task.Run(() => _ = picture.Value);
        }

        public PictureWanted Wanted { get; }

        public float Scale { get; }

        public Lazy<TextPicture> Picture { get; }

        /// <summary>Lets the picture go once it is painted.</summary>
        public void Forget() => m_painter.ContinueWith(_ =>
        {
            if (Picture.IsValueCreated)
                Picture.Value.Dispose();
        });
    }
}
