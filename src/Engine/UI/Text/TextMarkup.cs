/*
 * Turns a string into the flat list of letters that TextLayout breaks into lines. Parse eats the
 * text from the front: a valid tag changes the colour or size stack or adds an icon, and anything
 * else becomes one letter carrying the scale and colour then on top of the stacks. An inner size
 * therefore replaces the outer one instead of multiplying with it.
 */
using System.Globalization;
using System.Text;

namespace PellinoMagnar.Engine.UI;

/// <summary>One character, or one inline icon when <paramref name="Icon"/> names a sprite.</summary>
/// <param name="Scale">Its size as a share of the text's font size.</param>
/// <param name="Color">Null outside of any colour span.</param>
internal readonly record struct Letter(int CodePoint, float Scale = 1, Color? Color = null, string? Icon = null);

/// <summary>Reads the colour, size and icon tags of a text. What is no valid tag is shown as it stands.</summary>
internal sealed class TextMarkup
{
    private const float MaxScale = 8;
    private const int NoBreakSpace = 0xA0;

    private readonly List<Letter> m_letters = [];
    private readonly Stack<Color> m_colors = new();
    private readonly Stack<float> m_scales = new();
    private readonly float m_fontSize;

    private TextMarkup(float fontSize) => m_fontSize = fontSize;

    public static List<Letter> Parse(ReadOnlySpan<char> text, float fontSize, bool plain)
    {
        var markup = new TextMarkup(fontSize);
        while (!text.IsEmpty)
        {
            // A failed tag gives up only its '<', and reading goes on right behind it: of
            // "<b<size=50%>" the "<b" is shown and the size tag still works.
            if (!plain && text[0] == '<' && text.IndexOf('>') is > 0 and int end && markup.applyTag(text[1..end]))
            {
                text = text[(end + 1)..];
                continue;
            }

            // Half a surrogate pair decodes to the replacement character with a length of 1, so
            // the loop moves on.
            Rune.DecodeFromUtf16(text, out Rune rune, out int length);
            text = text[length..];
            // Other control characters are dropped, so "\r\n" makes one line break.
            if (rune.Value == '\t')
                markup.add(' ');
            else if (rune.Value == '\n' || !Rune.IsControl(rune))
                markup.add(rune.Value);
        }

        return markup.m_letters;
    }

    private void add(int codePoint, string? icon = null) => m_letters.Add(new Letter(
        codePoint,
        m_scales.TryPeek(out float scale) ? scale : 1,
        m_colors.TryPeek(out Color color) ? color : null,
        icon));

    private bool applyTag(ReadOnlySpan<char> tag)
    {
        int equals = tag.IndexOf('=');
        ReadOnlySpan<char> value = tag[(equals + 1)..];
        switch (equals < 0 ? tag : tag[..(equals + 1)])
        {
            case "color=" when Color.TryParseHtml(value, out Color color):
                m_colors.Push(color);
                return true;
            case "/color":
                return m_colors.TryPop(out _);
            case "size=" when tryParseScale(value, out float scale):
                m_scales.Push(scale);
                return true;
            case "/size":
                return m_scales.TryPop(out _);
            case "icon=":
                // The layout breaks lines only at plain spaces, so an icon sticks to the word
                // beside it.
                if (!value.IsEmpty)
                    add(NoBreakSpace, value.ToString());
                return true;
            default:
                return false;
        }
    }

    private bool tryParseScale(ReadOnlySpan<char> value, out float scale)
    {
        bool parsed = float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out scale);
        // At a font size of 20, "50%" gives 0.5 and "30" gives 1.5. The range check also turns
        // away NaN and infinity.
        scale /= value.EndsWith('%') ? 100 : m_fontSize;
        return parsed && scale is > 0 and <= MaxScale;
    }
}
