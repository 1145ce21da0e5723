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
    private (TextLayout Layout, TextInk Ink, float PixelScale) m_painted;
    private TextPicture? m_picture;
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

    // Its picture settles by counting the draws at one scale, and an icon in it is painted with the letters.
    internal override bool MayForesee => false;

    protected internal override void Draw(DrawContext context)
    {
        if (Value.Length == 0)
            return;

        // Colour carries meaning in a text: a price stays red on the button that it has disabled.
        context.Look = context.Look with { Greyed = false };
        Vector2 spare = (Node.Size - Box) * Align.SpareShare();
        var corner = new Vector2(Node.Rect.Min.X + spare.X, Node.Rect.Max.Y - spare.Y);
        pictureFor(context).Draw(context.Canvas, corner, context.ImagePaint(Color.White with { A = Color.A }));
    }

    protected override void OnLayout() => Fit();

    protected override void OnDestroy() => m_picture?.Dispose();

    private TextLayout layOut(TextFormat format, string? value = null) => new(
        Runtime.Resources.Load<Font>(Font.DefaultPath) ?? throw new FileNotFoundException($"No {Font.DefaultPath}."),
        value ?? Value,
        format);

    /// <summary>
    /// While the node's scale is animated the old picture is stretched; at rest it is painted to match.
    /// </summary>
    private TextPicture pictureFor(DrawContext context)
    {
        SKMatrix matrix = context.Canvas.TotalMatrix;
        float scale = Math.Max(float.Hypot(matrix.ScaleX, matrix.SkewY), float.Hypot(matrix.SkewX, matrix.ScaleY));
        m_steadyDraws = scale == m_lastScale ? Math.Min(m_steadyDraws + 1, DrawsToSettle) : 0;
        m_lastScale = scale;
        bool settled = m_steadyDraws == DrawsToSettle;

        var ink = new TextInk(Color with { A = 1 }, Outline, OutlineColor, Shadow, ShadowColor);
        if (m_picture is not null && m_painted == (Layout, ink, context.PixelScale)
            && (settled ? m_picture.HasScale(scale) : scale <= m_picture.Scale * MostEnlargement))
            return m_picture;

        var picture = new TextPicture(
            Layout, ink, Runtime.State<InlineIcons>(), settled ? scale : Math.Max(scale, context.PixelScale));
        m_picture?.Dispose();
        m_painted = (Layout, ink, context.PixelScale);
        return m_picture = picture;
    }
}
