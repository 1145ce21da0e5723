namespace PellinoMagnar.Engine.UI;

/// <summary>
/// A letter at its place: the left end of its baseline, measured right and down from the box's corner.
/// </summary>
internal readonly record struct PlacedLetter(Letter Letter, ushort Glyph, Vector2 Position, float Size);

/// <summary>A text broken into lines, at the largest size at which it fits its box.</summary>
public sealed class TextLayout
{
    /// <summary>The side of an inline icon and the room it takes on the line, at a font size of 1.</summary>
    internal const float IconSide = 1.15f, IconAdvance = 1.27f;

    /// <summary>
    /// How far the middle of capitals, digits and Hangul lies above the baseline at a font size of 1.
    /// </summary>
    internal const float MidHeight = 0.36f;

    private const float Tolerance = 0.5f;

    // Three full stops: the typeface's own ellipsis floats at half height.
    private static readonly Letter[] s_ellipsis = [new('.'), new('.'), new('.')];

    private readonly TextFormat m_format;
    private readonly List<Letter> m_letters;
    private readonly List<Line> m_lines = [];

    public TextLayout(Font font, string text, TextFormat format)
    {
        Font = font;
        m_format = format;
        m_letters = TextMarkup.Parse(text, format.FontSize, format.Plain);

        // A smaller size reads better than a word torn in two.
        if (shrinkToFit(splitWords: false))
        {
            evenOutLines();
            return;
        }

        if (format.Wrap && shrinkToFit(splitWords: true))
            return;
        if (format.Plain)
            cutOff();
        else
            Overflows = true;
    }

    /// <summary>The size after shrinking.</summary>
    public float FontSize { get; private set; }

    /// <summary>True when the text sticks out of its box even at the smallest size.</summary>
    public bool Overflows { get; }

    /// <summary>The width of the longest line and the height of all lines.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>What each line shows, without tags.</summary>
    public IEnumerable<string> Lines => m_lines.Select(line =>
        string.Concat(m_letters[line.Start..line.End].Select(letter => char.ConvertFromUtf32(letter.CodePoint))));

    internal Font Font { get; }

    private float MaxWidth => m_format.Box.X > 0 ? m_format.Box.X + Tolerance : float.PositiveInfinity;

    // The air above the first line and below the last may stick out: a box as high as the font size holds one line.
    private float MaxHeight => m_format.Box.Y > 0
        ? m_format.Box.Y + Tolerance + (m_format.LineSpacing - 1) * FontSize
        : float.PositiveInfinity;

    /// <summary>Whether an icon stands among the letters.</summary>
    internal bool HasIcons => m_letters.Exists(letter => letter.Icon != null);

    internal List<PlacedLetter> Place()
    {
        var placed = new List<PlacedLetter>(m_letters.Count);
        Vector2 share = m_format.Align.SpareShare();
        float top = (m_format.Box.Y - Size.Y) * share.Y;
        foreach (Line line in m_lines)
        {
            var pen = new Vector2(
                (m_format.Box.X - line.Width) * share.X, top + heightOf(line) / 2 + MidHeight * line.FontSize);
            for (int i = line.Start; i < line.End; i++)
            {
                Letter letter = m_letters[i];
                if (!isBlank(letter) || letter.Icon != null)
                    placed.Add(new PlacedLetter(letter, glyphOf(letter).Id, pen, letter.Scale * FontSize));
                pen.X += advanceOf(letter);
            }

            top += heightOf(line);
        }

        return placed;
    }

    private bool shrinkToFit(bool splitWords)
    {
        float smallest = Math.Min(m_format.MinFontSize, m_format.FontSize);
        for (FontSize = m_format.FontSize; ; FontSize = Math.Max(FontSize - 1, smallest))
        {
            breakLines(MaxWidth, splitWords);
            if (Size.X <= MaxWidth && Size.Y <= MaxHeight)
                return true;
            if (FontSize <= smallest)
                return false;
        }
    }

    /// <summary>
    /// Wraps a centred text as narrowly as its number of lines allows, so that no word is left alone on the last.
    /// </summary>
    private void evenOutLines()
    {
        int lineCount = m_lines.Count;
        if (lineCount < 2 || m_format.Align.SpareShare().X != 0.5f)
            return;

        float tooNarrow = 0, enough = Size.X;
        while (enough - tooNarrow > FontSize / 2)
        {
            float width = (tooNarrow + enough) / 2;
            breakLines(width, splitWords: false);
            (tooNarrow, enough) = m_lines.Count > lineCount ? (width, enough) : (tooNarrow, width);
        }

        breakLines(enough + Tolerance, splitWords: false);
    }

    private void breakLines(float maxWidth, bool splitWords)
    {
        m_lines.Clear();
        for (int start = 0; start < m_letters.Count;)
        {
            (int end, int next) = findBreak(start, maxWidth, splitWords);
            m_lines.Add(measure(start, end));
            start = next;
        }

        measureLines();
    }

    /// <summary>Where the line that begins at <paramref name="start"/> ends, and where the next one begins.</summary>
    private (int End, int Next) findBreak(int start, float maxWidth, bool splitWords)
    {
        float width = 0;
        int wordStart = start, lastWordEnd = start;
        for (int i = start; i < m_letters.Count; i++)
        {
            Letter letter = m_letters[i];
            if (letter.CodePoint == '\n')
                return (i, i + 1);

            width += advanceOf(letter);
            if (letter.CodePoint == ' ')
            {
                if (i > wordStart)
                    lastWordEnd = i;
                wordStart = i + 1;
            }
            else if (m_format.Wrap && width > maxWidth)
            {
                if (lastWordEnd > start)
                    return (lastWordEnd, wordStart);
                if (splitWords && i > start)
                    return (i, i);
            }
        }

        return (m_letters.Count, m_letters.Count);
    }

    private void cutOff()
    {
        int room = (int)Math.Clamp(MaxHeight / (FontSize * m_format.LineSpacing), 1, int.MaxValue / 2);
        List<Line> lines = [.. m_lines];
        List<Letter> letters = [.. m_letters];
        m_lines.Clear();
        m_letters.Clear();
        for (int i = 0; i < Math.Min(room, lines.Count); i++)
        {
            (int start, int end, float width, _) = lines[i];
            bool isCut = width > MaxWidth || (i == room - 1 && lines.Count > room);
            float limit = MaxWidth - s_ellipsis.Sum(advanceOf);
            while (isCut && end > start && (width > limit || isBlank(letters[end - 1])))
                width -= advanceOf(letters[--end]);

            int first = m_letters.Count;
            m_letters.AddRange(letters[start..end]);
            if (isCut)
                m_letters.AddRange(s_ellipsis);
            m_lines.Add(measure(first, m_letters.Count));
        }

        measureLines();
    }

    private Line measure(int start, int end)
    {
        float width = 0, scale = start == end ? 1 : 0;
        for (int i = start; i < end; i++)
        {
            width += advanceOf(m_letters[i]);
            scale = Math.Max(scale, m_letters[i].Scale);
        }

        return new Line(start, end, width, scale * FontSize);
    }

    private void measureLines()
    {
        Size = Vector2.Zero;
        foreach (Line line in m_lines)
            Size = new Vector2(Math.Max(Size.X, line.Width), Size.Y + heightOf(line));
    }

    private float heightOf(Line line) => line.FontSize * m_format.LineSpacing;

    private float advanceOf(Letter letter) =>
        (letter.Icon != null ? IconAdvance : glyphOf(letter).Advance) * letter.Scale * FontSize;

    private Glyph glyphOf(Letter letter) => Font.GetGlyph(isBlank(letter) ? ' ' : letter.CodePoint);

    private static bool isBlank(Letter letter) => letter.CodePoint is ' ' or '\u00A0';

    private readonly record struct Line(int Start, int End, float Width, float FontSize);
}
