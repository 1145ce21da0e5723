/*
 * Checks how a text is broken into lines, shrunk, cut and measured, without a running game. The
 * tests build a TextLayout straight from a font, a string and a TextFormat through layOut, then
 * read its lines, size and overflow flag. The format gives the box, the wanted font size and the
 * smallest one allowed; equal sizes rule out shrinking, and a box width of zero sets no limit.
 */
using System.Text;

namespace PellinoMagnar.Tests;

public class TextLayoutTests
{
    private static readonly Font s_font = ResourceStore.Packaged.Load<Font>(Font.DefaultPath)!;

    /// <summary>
    /// Blanks at a break are dropped, \r\n counts as one break and an empty line is kept. A word is
    /// torn when it is wider than the box by itself, as the eight syllables at width 200 are.
    /// </summary>
    [Theory]
    [InlineData("Hire a new manager", 230, "Hire a new|manager")]
    [InlineData("새로운 매니저를 고용하세요", 230, "새로운|매니저를|고용하세요")]
    [InlineData("가나다라마바사아", 200, "가나다라마|바사아")]
    [InlineData("One   two", 110, "One|two")]
    [InlineData("One\r\n\ntwo", 500, "One||two")]
    [InlineData("No limit on a box without width", 0, "No limit on a box without width")]
    public void Lines_break_at_blanks_and_inside_words_that_are_too_long(string text, float width, string lines) =>
        Assert.Equal(lines, string.Join('|', layOut(text, new(new(width, 0), 40, 40)).Lines));

    /// <summary>
    /// Both results have two lines. The left one fills the first line as far as it goes, the
    /// centred one moves a word down to balance them.
    /// </summary>
    [Theory]
    [InlineData(Alignment.Center, "Income is|now doubled")]
    [InlineData(Alignment.Left, "Income is now|doubled")]
    public void Only_a_centred_text_evens_out_its_lines(Alignment align, string lines) =>
        Assert.Equal(lines, string.Join('|', layOut("Income is now doubled", new(new(380, 0), 40, 40, align)).Lines));

    /// <summary>
    /// Tags that cannot be read stay visible as ordinary characters, so a stray &lt; in a text
    /// loses nothing.
    /// </summary>
    [Theory]
    [InlineData("<color=#f00>a<size=50%>b</size></color>c", false, "abc")]
    [InlineData("1 < 2 <b> <color=red></color> <size=0>", false, "1 < 2 <b> <color=red></color> <size=0>")]
    [InlineData("<color=#f00>a</color><icon=x>", true, "<color=#f00>a</color><icon=x>")]
    public void Only_valid_tags_are_read_and_none_in_plain_text(string text, bool plain, string shown) =>
        Assert.Equal([shown], layOut(text, new(default, 40, 40, Plain: plain)).Lines);

    [Fact]
    public void A_text_shrinks_just_enough_before_it_tears_a_word()
    {
        float width = layOut("Elevator", new(default, 33, 33)).Size.X;

        // The box is exactly as wide as the word at 33 and high enough for several lines. Tearing
        // the word at 40 would therefore fit too, but the largest size that keeps it whole has to
        // win.
        TextLayout layout = layOut("Elevator", new(new(width, 300), 40, 26));

        Assert.Equal(33, layout.FontSize);
        Assert.Equal(["Elevator"], layout.Lines);
        Assert.False(layout.Overflows);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_cannot_fit_overflows_unless_it_is_plain_and_ends_in_an_ellipsis(bool wrap)
    {
        const string name = "Bartholomew the Very Magnificent";
        var format = new TextFormat(new(200, 40), 40, 26, Wrap: wrap);

        TextLayout rich = layOut(name, format), plain = layOut(name, format with { Plain = true });

        Assert.True(rich.Overflows);
        Assert.Equal(26, rich.FontSize);
        Assert.False(plain.Overflows);
        // The letter required before the dots rules out a blank left hanging there by the cut.
        Assert.Matches(@"^Barth.*[a-z]\.\.\.$", Assert.Single(plain.Lines));
        Assert.InRange(plain.Size.X, 100, 200.5f);
    }

    [Fact]
    public void Size_spans_and_icons_take_their_room()
    {
        var format = new TextFormat(default, 40, 40);
        Vector2 normal = layOut("250", format).Size;

        Assert.Equal(normal * 2, layOut("<size=80>250</size>", format).Size);
        // The tag is never closed, so it holds to the end of the text.
        Assert.Equal(normal / 2, layOut("<size=50%>250", format).Size);
        Assert.InRange(layOut("<icon=gem>250", format).Size.X - normal.X, 40, 60);
    }

    [Theory]
    [InlineData("enUS")]
    [InlineData("koKR")]
    public void The_typeface_has_every_character_of_the_games_texts(string language)
    {
        string texts = Encoding.UTF8.GetString(
            ResourceStore.Packaged.ReadBytes($"JsonData/localization/localization_{language}")!);

        // Runes are compared instead of chars, so a character made of a surrogate pair is looked
        // up as one code point.
        Assert.DoesNotContain(texts.EnumerateRunes(), rune => !Rune.IsWhiteSpace(rune) && !s_font.Has(rune.Value));
    }

    private static TextLayout layOut(string text, TextFormat format) => new(s_font, text, format);
}
