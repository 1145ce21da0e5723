/*
 * Checks what texts, images and shines put on the screen, mostly by reading pixels back and
 * comparing colours. Each test shows a small piece of template XML through Page.Show, and some
 * then change a component in place and look again. The layout test reads no pixels and compares
 * layout objects and their measures instead.
 */
using SkiaSharp;

namespace PellinoMagnar.Tests;

public class GraphicTests
{
    [Fact]
    public void A_text_draws_its_spans_outline_and_icons_and_follows_every_change()
    {
        using Player game = Page.Show("""
            <Text name="Label" size="400 100" fontSize="80" color="#F00" outline="6" outlineColor="#FF0" />
            """);
        Text text = game.Root.Require<Text>("Label");
        SKColor[] inks = [SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.Yellow, SKColors.White];

        // Each ink has one source here: red the text's own colour, lime the span, blue the dot and
        // yellow the outline. Intersect keeps the order of inks, so the expected lists follow that
        // order too.
        text.Value = "A<color=#0F0>가</color><icon=dot>";
        Assert.Equal(inks[..4], inks.Intersect(game.Look(text.Node.Rect)));

        (text.Color, text.Outline) = (Color.White, 0);
        // Red and yellow go with the old colour and the outline, while the span keeps its own
        // lime.
        Assert.Equal([SKColors.Lime, SKColors.Blue, SKColors.White], inks.Intersect(game.Look(text.Node.Rect)));

        text.Value = "A";
        Assert.Equal([SKColors.White], inks.Intersect(game.Look(text.Node.Rect)));
    }

    [Fact]
    public void A_text_first_seen_in_the_window_is_painted_ahead_as_the_frame_would_paint_it_and_settles_as_late()
    {
        // Half size, a text is painted at full size until it has stood still for a few pictures, then at its own.
        const string Texts = """
            <Text name="Title" size="500 100" pos="0 60" scale="0.5" fontSize="80" value="Harvest moon"
                  outline="6" shadow="4" color="#FC0" />
            <Text name="Price" size="500 60" pos="0 -40" fontSize="40" value="1.25M &lt;icon=dot&gt; each" />
            """;
        // Spans x -260 to 260 and y -80 to 100, which takes in both texts with a margin for
        // outline and shadow.
        var area = new Rect(new Vector2(-260, -80), new Vector2(520, 180));

        Assert.Equal(looks(asWindow: false), looks(asWindow: true));

        SKColor[][] looks(bool asWindow)
        {
            using Player game = Page.Show(Texts);
            SKColor[][] seen = [.. Enumerable.Range(0, 7).Select(_ => game.Look(area, asWindow))];
            // Without a visible change within the seven pictures, comparing the two runs would say
            // nothing about when a text settles.
            Assert.NotEqual(seen[0], seen[^1]);
            return seen;
        }
    }

    [Fact]
    public void A_text_is_laid_out_again_only_when_its_words_or_its_box_change()
    {
        using Player game = Page.Show("""<Text name="Label" size="400 50" value="Level up" />""");
        Text text = game.Root.Require<Text>("Label");
        TextLayout first = text.Layout;

        (text.Value, text.Color) = (string.Join(' ', "Level", "up"), Color.Gray);
        // Join builds a new string with the same characters, so the layout must be kept by content
        // and not by reference.
        Assert.Same(first, text.Layout);

        text.Node.Width = 40;
        Assert.True(text.Overflows);
        // The preferred width still comes from the unsqueezed text, although the box is now 40
        // wide.
        Assert.Equal(first.Size.X, text.PreferredWidth);
    }

    [Theory]
    [InlineData("color='#00F' fillAmount='0.5'", "x.|x.")]
    [InlineData("color='#00F' fillAmount='0.5' fill='vertical'", "..|xx")]
    [InlineData("color='#00F' fillAmount='0.25' fill='radial'", ".x|..")]
    [InlineData("color='#00F' fillAmount='0.5' fill='radial'", ".x|.x")]
    [InlineData("color='#00F' fillAmount='0.69' fill='radial'", ".x|.x")]
    [InlineData("color='#00F' fillAmount='0.72' fill='radial'", ".x|xx")]
    [InlineData("color='#00F' fillAmount='0.75' fill='radial'", ".x|xx")]
    [InlineData("sprite='UI/InGame/deep/dot'", "..|..")]
    [InlineData("sprite='UI/InGame/deep/dot' mode='stretch'", "xx|xx")]
    [InlineData("", "..|..")]
    public void An_image_covers_what_its_mode_and_fill_say(string attributes, string quarters)
    {
        using Player game = Page.Show($"<Image name='Picture' size='400 100' {attributes} />");

        // Upper row first, as y points up. The lower left point lies about 254.5 degrees clockwise
        // from the top, or 0.707 of a turn, so a radial fill of 0.69 misses it and 0.72 covers it.
        // An unstretched dot has radius 50 and misses points 90 out.
        Assert.Equal(quarters, $"{at(-90, 25)}{at(90, 25)}|{at(-90, -25)}{at(90, -25)}");

        char at(float x, float y) => game.Look(x, y) == SKColors.Black ? '.' : 'x';
    }

    [Fact]
    public void A_shine_lights_only_the_shape_of_its_image_and_only_while_it_plays()
    {
        using Player game = Page.Show("""
            <Image name="Dot" size="100" sprite="UI/InGame/deep/dot"><Shine duration="0.4" playing="true" /></Image>
            """);
        game.Frames(9);

        Assert.InRange(game.Look(0, 0).Red, 100, 200);
        // This point is inside the 100 by 100 box but about 54.7 from the centre, outside the
        // dot's radius of 50.
        Assert.Equal(SKColors.Black, game.Look(28, 47));

        game.Root.Require<Shine>("Dot").Stop();
        Assert.Equal(SKColors.Blue, game.Look(0, 0));
    }
}
