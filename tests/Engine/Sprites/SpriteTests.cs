using System.Diagnostics;
using SkiaSharp;

namespace PellinoMagnar.Tests;

public class SpriteTests
{
    /// <summary>
    /// Must stay equal to the distance between StripRows and MirrorRows, or the bands compared
    /// would no longer show the same sprites.
    /// </summary>
    private const float MirrorDrop = 200;

    // The strip of a first sight lies from 20 to 120 above the middle of the screen, its mirror 200 lower.
    private static readonly Rect Seen = new(new Vector2(-400, -200), new Vector2(800, 340));
    /// <summary>
    /// Rows count downwards from the top of Seen, which lies at -200 + 340 = 140. Row 20 is
    /// therefore at height 120 and row 120 at height 20, and the mirror's rows 220 to 320 run from
    /// -80 to -180.
    /// </summary>
    private static readonly Range StripRows = 20..120, MirrorRows = 220..320;

    /// <summary>
    /// Both shapes reach beyond the view boxes used with them, so the edges of the picture come
    /// from the view box. The red ends at y = -10 in SVG terms, where y grows downwards.
    /// </summary>
    private const string RedOverBlue = """
        <rect x="-50" y="-50" width="99" height="99" fill="#00f"/>
        <rect x="-50" y="-50" width="99" height="40" fill="#f00"/>
        """;

    [Fact]
    public void A_sprite_lies_round_its_own_origin_with_its_top_up()
    {
        // The view box runs from -20 to 4 downwards, which becomes -4 to 20 once y points up;
        // hence the lower bound of -4 expected below.
        Sprite sprite = svg("viewBox='-5 -20 10 24'", RedOverBlue);

        using SKBitmap picture = draw(sprite, new Rect(Vector2.Zero, new Vector2(100)));

        Assert.Equal(new Rect(new Vector2(-5, -4), new Vector2(10, 24)), sprite.Bounds);
        Assert.Equal(SKColors.Red, picture.GetPixel(50, 0));
        Assert.Equal(SKColors.Blue, picture.GetPixel(50, 99));
        // Enlarged four times over, the edge is still no wider than a pixel or two.
        Assert.Equal(SKColors.Red, picture.GetPixel(50, 39));
        // Red fills 10 of the 24 units of height, so the edge falls at row 100 * 10 / 24 = 41.7.
        // Rows 39 and 43 lie just clear of it on either side.
        Assert.Equal(SKColors.Blue, picture.GetPixel(50, 43));
    }

    [Theory]
    [InlineData(SpriteFill.Sliced)]
    [InlineData(SpriteFill.Tiled)]
    public void Slices_keep_their_border_and_meet_without_seams(SpriteFill fill)
    {
        // The red is exactly as high as the top border of 7, so a sliced picture must not stretch
        // it into the middle. The blue is half transparent because an overlap or a gap between
        // slices then shows in the alpha.
        Sprite sprite = svg("viewBox='0 0 21 21' data-slice='5 7 5 3'",
            "<rect y='7' width='21' height='14' fill='#00f' opacity='.5'/><rect width='21' height='7' fill='#f00'/>");

        using SKBitmap picture = draw(sprite, new Rect(new Vector2(-0.3f), new Vector2(100.6f)), fill);

        Assert.Equal(SKColors.Red, picture.GetPixel(50, 5));
        // A border kept at its size ends near row 7. Had the red been stretched with the middle,
        // it would reach row 14.
        if (fill == SpriteFill.Sliced)
            Assert.Equal(0, picture.GetPixel(50, 14).Red);
        // Half opacity gives an alpha of about 127.5. Two slices that overlapped would give about
        // 191, and a gap would give less than 126, so a row across all columns exposes a vertical
        // seam of either kind.
        Assert.All(Enumerable.Range(0, 100), x => Assert.InRange(picture.GetPixel(x, 93).Alpha, 126, 129));
        Assert.DoesNotContain(picture.Pixels, pixel => pixel.Alpha < 126);
    }

    [Fact]
    public void A_material_colours_a_part_keeps_its_shading_and_lays_the_pattern_on_the_base_colour_only()
    {
        // The pattern offset of 200 puts this part over the last third of the pattern, which is
        // 300 wide and has its only mark there, in the top 20 rows. With the offset ignored, the
        // part would meet an empty stretch and pixel (25, 10) would stay magenta.
        Sprite part = svg("viewBox='0 0 100 100' data-pattern='200 0'", """
            <rect width="50" height="100" fill="var(--base)"/><rect x="50" width="25" height="100" fill="var(--g)"/>
            <rect x="75" width="25" height="100" fill="var(--b)"/><rect y="80" width="100" height="20" opacity=".5"/>
            """);
        // The colours go in the order base, r, g, b, as the pixels checked below show: magenta,
        // lime, blue and yellow.
        Material material = Material.Of(
            svg("viewBox='0 0 300 100'", "<rect x='200' width='100' height='20' fill='var(--r)'/>")).Copy()
            .SetColors(new Color(1, 0, 1), new Color(0, 1, 0), new Color(0, 0, 1), new Color(1, 1, 0));
        // Blackens a copy only. The magenta expected below proves that the material it was copied
        // from keeps its own colours.
        material.Copy().SetColor("_BaseColor", Color.Black);

        using SKBitmap picture = draw(part, new Rect(Vector2.Zero, part.Size), material: material);

        Assert.Equal(SKColors.Magenta, picture.GetPixel(25, 50));
        Assert.Equal(SKColors.Lime, picture.GetPixel(25, 10));
        // This pixel lies at the height of the pattern's mark but on a part filled with g, so the
        // mark must not show here.
        Assert.Equal(SKColors.Blue, picture.GetPixel(60, 10));
        Assert.Equal(SKColors.Yellow, picture.GetPixel(90, 50));
        // The black strip at half opacity lies over the magenta and halves its red from 255 to
        // about 127.
        Assert.InRange(picture.GetPixel(25, 90).Red, 126, 129);
    }

    [Fact]
    public void A_hurried_picture_leaves_a_sprite_to_the_reader_ahead_and_shows_it_once_read()
    {
        Sprite sprite = svg("viewBox='0 0 10 10'", "<rect width='10' height='10' fill='#f00'/>");
        var area = new Rect(Vector2.Zero, new Vector2(100));
        using var reading = new ManualResetEventSlim();
        using var goOn = new ManualResetEventSlim();
        // The sequence handed over yields no sprite, so the reader can learn of this one only
        // through the hurried draw. The body of held runs when WarmUp enumerates it, on the
        // reader's thread.
        var reader = new Thread(() => Sprite.WarmUp(held()));
        reader.Start();

        // Without this wait the picture might be drawn before the reader is at work.
        reading.Wait();
        using SKBitmap hurried = draw(sprite, area, mayReadArt: false);
        // Must come before Join, since the reader is blocked in held until this is set. Once Join
        // returns, the art has been read and the next draw needs no reading of its own.
        goOn.Set();
        reader.Join();
        using SKBitmap later = draw(sprite, area, mayReadArt: false);

        Assert.Equal(0, hurried.GetPixel(50, 50).Alpha);
        Assert.Equal(SKColors.Red, later.GetPixel(50, 50));

        // The reader is at work until the test lets it go on.
        IEnumerable<Sprite> held()
        {
            reading.Set();
            goOn.Wait();
            yield break;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_window_shows_a_new_sprite_coarser_for_a_moment_and_then_exactly_as_a_screenshot_does(bool coloured)
    {
        // Two of each, so that the screenshot's images are not the window's.
        (Sprite Sprite, Material? Material)[] pair = [.. Enumerable.Range(0, 2).Select(_ => coloured ? colouredCircle() : (svg(
            "viewBox='0 0 100 100'", "<circle cx='48.5' cy='51.5' r='40' fill='#36c' stroke='#3b2417' stroke-width='5'/>"), null))];
        // The half pixel of offset and the odd size keep the circle's edge off whole pixels, so
        // that even a slight difference in scale or position changes some bytes.
        var area = new Rect(new Vector2(0.5f), new Vector2(99));
        using SKBitmap screenshot = draw(pair[0].Sprite, area, material: pair[0].Material);

        using SKBitmap first = draw(pair[1].Sprite, area, material: pair[1].Material, standIns: true);
        Assert.NotEqual(screenshot.Bytes, first.Bytes);

        // The exact image arrives some time after the first draw, so the window is drawn again
        // until it matches. After ten seconds the loop gives up and the last assertion reports the
        // difference.
        var patience = Stopwatch.StartNew();
        byte[] shown;
        do
        {
            using SKBitmap next = draw(pair[1].Sprite, area, material: pair[1].Material, standIns: true);
            shown = next.Bytes;
        }
        while (!shown.AsSpan().SequenceEqual(screenshot.Bytes) && patience.Elapsed < TimeSpan.FromSeconds(10));
        Assert.Equal(screenshot.Bytes, shown);
    }

    [Fact]
    public void A_window_that_may_make_no_image_now_shows_a_coarser_one_where_it_has_one()
    {
        Sprite circle = svg("viewBox='0 0 100 100'", "<circle cx='50' cy='50' r='40' fill='#36c'/>");
        using SKBitmap small = draw(circle, new Rect(Vector2.Zero, new Vector2(40)), standIns: true);
        var whole = new Rect(Vector2.Zero, new Vector2(100));

        using SKBitmap screenshot = draw(circle, whole, mayMake: false);
        using SKBitmap window = draw(circle, whole, standIns: true, mayMake: false);

        Assert.All(screenshot.Pixels, pixel => Assert.Equal(0, pixel.Alpha));
        Assert.Equal(SKColor.Parse("#36c").WithAlpha(255), window.GetPixel(50, 50));
    }

    [Fact]
    public void A_window_makes_every_small_sprite_of_a_first_sight_before_it_draws_and_shows_what_a_screenshot_shows()
    {
        SKColor[] screenshot, window;
        using (Player game = firstSight(out _))
            screenshot = game.Look(Seen);
        // A second game is needed because the images made for the screenshot would otherwise be
        // there for the window too.
        using (Player game = firstSight(out _))
            window = game.Look(Seen, asWindow: true);

        Assert.Equal(band(screenshot, StripRows), band(window, StripRows));
        // The mirror draws first and makes nothing itself, so it can match the strip only if the
        // images were made before drawing began. In the screenshot they are made while drawing,
        // too late for the mirror, whose band stays black.
        Assert.Equal(band(window, StripRows), band(window, MirrorRows));
        Assert.DoesNotContain(band(screenshot, MirrorRows), pixel => pixel != SKColors.Black);
    }

    [Fact]
    public void A_graphic_is_drawn_twice_only_in_the_first_picture_of_a_window_that_shows_it()
    {
        using Player game = firstSight(out Mirror mirror);
        game.Look(Seen, asWindow: true);
        game.Look(Seen, asWindow: true);
        Mirror later = mirrorOf(game, [], "Later");
        game.Look(Seen, asWindow: true);
        game.Look(Seen);

        // The first mirror is drawn 2 + 1 + 1 times for the window and once for the screenshot,
        // which makes 5. The later one joins at the third window picture, so it has 2 + 1 = 3.
        Assert.Equal((5, 3), (mirror.Draws, later.Draws));
    }

    [Fact]
    public void A_frame_whose_work_outlasts_the_time_for_new_art_leaves_the_window_no_new_image_and_a_screenshot_all()
    {
        using Player game = Page.Show(
            "<Image name='Late' sprite='Art/late' mode='stretch' size='100' />",
            ("Art/late.svg", svgText("viewBox='0 0 10 10'", "<rect width='10' height='10' fill='#f00'/>")));
        // Added with no work to do, so the frames up to the change of Work below pass at their
        // usual speed.
        Busy busy = new Node("Busy", game.Root).Add<Busy>();
        game.Frames();
        game.Runtime.Renderer.NewArtTime = TimeSpan.FromMilliseconds(5);

        // Twenty milliseconds of sleep outlast the five allowed for new art, so this frame leaves
        // no time to make the image.
        busy.Work = TimeSpan.FromMilliseconds(20);
        game.Frames();
        SKColor window = game.Look(new Rect(Vector2.Zero, Vector2.One), asWindow: true)[0];

        // The window has to be looked at first, since a screenshot makes the image and could leave
        // it for the window to show.
        Assert.Equal((SKColors.Black, SKColors.Red), (window, game.Look(0, 0)));
    }

    [Fact]
    public void A_sprite_that_cannot_be_made_is_reported_once_and_the_rest_of_its_first_sight_is_made_beforehand()
    {
        using Player game = firstSight(out _, """
            <Image name="Broken" sprite="First/broken" mode="tiled" size="40" pos="0 -400" />
            """);

        // The broken image stands at a height of -400, below the lowest edge of Seen at -200, so
        // it cannot disturb the bands compared. Looking twice shows that the failure is not
        // reported again.
        SKColor[] window = game.Look(Seen, asWindow: true);
        game.Look(Seen, asWindow: true);

        Assert.Single(game.TakeErrors(), error => error.Contains(nameof(NullReferenceException)));
        Assert.Equal(band(window, StripRows), band(window, MirrorRows));
    }

    /// <summary>
    /// The cases are a tag left open, no view box, a view box without width, and a slice with two
    /// numbers instead of four.
    /// </summary>
    [Theory]
    [InlineData("<svg")]
    [InlineData("<svg/>")]
    [InlineData("<svg viewBox='0 0 0 4'/>")]
    [InlineData("<svg viewBox='0 0 4 4' data-slice='1 2'/>")]
    public void A_broken_file_is_named_in_the_error(string text) => Assert.StartsWith(
        "Icons/Pear.svg", Assert.Throws<InvalidDataException>(() => Sprite.Parse("Icons/Pear", text)).Message);

    /// <summary>
    /// A sprite passes with a single pixel that is not fully transparent. One that cannot be loaded
    /// or drawn fails as well, through its exception.
    /// </summary>
    [Fact]
    public void Every_shipped_sprite_shows_something()
    {
        ResourceStore store = ResourceStore.Packaged;
        Assert.All(store.List<Sprite>(), path =>
        {
            using SKBitmap picture = draw(store.Load<Sprite>(path)!, new Rect(Vector2.Zero, new Vector2(100)));
            Assert.True(Array.Exists(picture.Pixels, pixel => pixel.Alpha > 0));
        });
    }

    [Fact]
    public void A_large_image_drawn_in_bands_side_by_side_looks_as_one_drawn_whole()
    {
        ResourceStore store = ResourceStore.Packaged;
        // Picks the six sprites with the largest bounds.
        IEnumerable<SvgArt> richest = store.List<Sprite>().Select(path => store.Load<Sprite>(path)!.Art)
            .OrderByDescending(art => art.Bounds.Width * art.Bounds.Height).Take(6);
        Assert.All(richest, art =>
        {
            // Neither side divides by four, so the bands cannot all be equally large and errors of
            // rounding at their borders would show.
            var pixels = new SKSizeI(517, 703);
            using SKImage whole = art.Rasterise(ArtLayer.FirstThree, art.Bounds, pixels, bands: 1);
            using SKImage banded = art.Rasterise(ArtLayer.FirstThree, art.Bounds, pixels, bands: 4);

            // Where the clip is smaller, Skia may smooth an edge a shade differently: a pixel here and there.
            int[] differences = [.. SKBitmap.FromImage(whole).Pixels.Zip(SKBitmap.FromImage(banded).Pixels, (a, b) =>
                new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue, a.Alpha - b.Alpha }.Max(Math.Abs))];
            Assert.Equal(pixels.Width * pixels.Height, differences.Length);
            // A pixel's difference is that of its worst channel. The average catches a slight
            // shift everywhere, and the count below catches a visible seam: of 517 * 703 = 363451
            // pixels, at most 363 may differ by more than 16.
            Assert.InRange(differences.Average(), 0, 0.1);
            Assert.InRange(differences.Count(difference => difference > 16), 0, differences.Length / 1000);
        });
    }

    /// <summary>
    /// A strip of small sprites, plain and with a material, and a large one that stands in coarser for a while. Below
    /// the strip a <see cref="Mirror"/>, which draws first, shows those of its images that have been made already.
    /// </summary>
    private static Player firstSight(out Mirror mirror, string more = "")
    {
        // Twelve columns stand 60 apart from -330 to 330, with 20 free between tiles 40 wide. The
        // first four also have a part, 40 lower than the tile.
        int[] columns = [.. Enumerable.Range(0, 12)];
        string tiles = string.Concat(columns.Select(i =>
            $"<Image name='Tile{i}' sprite='First/tile{i}' mode='stretch' size='40' pos='{i * 60 - 330} 100' />"));
        string parts = string.Concat(columns[..4].Select(i =>
            $"<SpriteRenderer name='Part{i}' sprite='First/part{i}' material='First/pattern' unlit='true' pos='{i * 60 - 330} 60' />"));
        // The tiles differ in colour, so a mix-up of images would show; tile 1, for example, is
        // #255BEC. The blue falls by 19 a column to 46 at the last, which keeps the hex code at
        // six digits. The large image spans heights 200 to 800, above the top of Seen at 140. The
        // broken file is shown only if the extra markup names it.
        Player game = Page.Show(
            $"{tiles}{parts}<Image name='Large' sprite='First/large' mode='stretch' size='600' pos='0 500' />{more}",
            [
                .. columns.Select(i => ($"First/tile{i}.svg", svgText("viewBox='0 0 10 10'", $"""
                    <rect width="10" height="10" fill="#{i * 37 % 256:X2}{i * 91 % 256:X2}{255 - i * 19:X2}"/>
                    <circle cx="5" cy="5" r="{1 + i % 4}" fill="#fff"/>
                    """))),
                .. columns[..4].Select(i => ($"First/part{i}.svg", svgText($"viewBox='0 0 40 40' data-pattern='{i * 10} 0'", """
                    <circle cx="20" cy="20" r="18" fill="var(--base)" stroke="var(--b)" stroke-width="3"/>
                    <rect x="10" y="10" width="10" height="10" fill="var(--r)"/>
                    """))),
                ("First/pattern.svg", svgText("viewBox='0 0 100 40'", "<rect width='50' height='20' fill='#0c0'/>")),
                ("First/large.svg", svgText("viewBox='0 0 100 100'", "<circle cx='50' cy='50' r='45' fill='#c60'/>")),
                ("First/broken.svg", svgText("viewBox='0 0 NaN 10'", "<rect width='10' height='10'/>")),
            ]);

        // The copies use the very sprites and materials of the page, because the mirror can show
        // only images made for those.
        IEnumerable<(Sprite, Rect, Material?)> copies = [
            .. columns.Select(i => game.Root.Require<Image>($"Tile{i}")).Select(tile =>
                (tile.Sprite!, placed(tile.Node, tile.Node.Rect), (Material?)null)),
            .. columns[..4].Select(i => game.Root.Require<SpriteRenderer>($"Part{i}")).Select(part =>
                (part.Sprite!, placed(part.Node, part.Bounds), part.Material)),
        ];
        mirror = mirrorOf(game, copies, "Mirror");
        return game;

        // Moves an area from the node's own coordinates to its parent's. That is enough because
        // these nodes hang directly below the root.
        static Rect placed(Node node, Rect area) => area with { Min = area.Min + node.LocalPosition };
    }

    private static Mirror mirrorOf(Player game, IEnumerable<(Sprite, Rect, Material?)> copies, string name)
    {
        // The whole node is lowered, so the copies keep the coordinates of the strip and still
        // appear MirrorDrop below it.
        var node = new Node(name, game.Root) { Size = Screen.Size, LocalPosition = new Vector2(0, -MirrorDrop) };
        Mirror mirror = node.Add<Mirror>();
        // Puts the mirror ahead of the page's graphics. Drawn after them, it would also show
        // images made during the same picture.
        mirror.SortOrder = -1;
        mirror.Copies.AddRange(copies);
        return mirror;
    }

    /// <summary>
    /// The pixels come row by row, 800 to a row, so rows 20..120 are the elements 16000 to 96000.
    /// Both ends of the range must count from the start, as only their values are read.
    /// </summary>
    private static SKColor[] band(SKColor[] seen, Range rows) =>
        seen[(rows.Start.Value * (int)Seen.Width)..(rows.End.Value * (int)Seen.Width)];

    private static Sprite svg(string attributes, string shapes) => Sprite.Parse("Test", svgText(attributes, shapes));

    private static string svgText(string attributes, string shapes) =>
        $"<svg xmlns='http://www.w3.org/2000/svg' {attributes}>{shapes}</svg>";

    /// <summary>
    /// Builds a new sprite and a new material on each call, so two results share no images.
    /// </summary>
    private static (Sprite, Material) colouredCircle()
    {
        Sprite part = svg("viewBox='0 0 100 100' data-pattern='0 0'", """
            <circle cx="48.5" cy="51.5" r="40" fill="var(--base)" stroke="var(--b)" stroke-width="5"/>
            <rect x="30" y="30" width="20" height="20" fill="var(--r)" opacity=".5"/>
            """);
        Material material = Material.Of(
            svg("viewBox='0 0 100 100'", "<rect x='50' width='50' height='100' fill='var(--g)'/>")).Copy()
            .SetColors(new Color(1, 0.5f, 0), new Color(0, 1, 0), new Color(0, 0, 1), new Color(0.2f, 0.1f, 0));
        return (part, material);
    }

    /// <summary>
    /// Returns a bitmap that the caller has to dispose of. The canvas is cleared to transparent and
    /// turned so that y points up from the bottom edge: a point at height 90 lands on row 10, and
    /// an area from 0 to 100 fills the picture.
    /// </summary>
    private static SKBitmap draw(
        Sprite sprite,
        Rect area,
        SpriteFill fill = SpriteFill.Stretched,
        Material? material = null,
        bool mayReadArt = true,
        bool standIns = false,
        bool mayMake = true)
    {
        var bitmap = new SKBitmap(100, 100);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(0, 100);
        canvas.Scale(1, -1);
        sprite.Draw(
            canvas, area, null, fill, material, mayMakeImage: mayMake, mayReadArt: mayReadArt, standInAllowed: standIns);
        return bitmap;
    }

    /// <summary>Keeps each frame busy for as long as it is told.</summary>
    private sealed class Busy : Component
    {
        public TimeSpan Work { get; set; }

        /// <summary>
        /// Blocks the thread that runs the frame, so the time counts as the frame's own work. Work
        /// is zero until set, which makes the sleep return at once.
        /// </summary>
        protected override void OnFrame() => Thread.Sleep(Work);
    }

    /// <summary>Draws sprites from the images that are made already, and counts its draws.</summary>
    private sealed class Mirror : Graphic
    {
        /// <summary>
        /// Areas are in the coordinates of the mirror's own node, not of the screen.
        /// </summary>
        public List<(Sprite Sprite, Rect Area, Material? Material)> Copies { get; } = [];

        public int Draws { get; private set; }

        protected internal override void Draw(DrawContext context)
        {
            Draws++;
            // With mayMakeImage false, a sprite without a finished image leaves its place empty,
            // and the mirror never causes an image to be made.
            foreach ((Sprite sprite, Rect area, Material? material) in Copies)
                sprite.Draw(context.Canvas, area, null, material: material, mayMakeImage: false);
        }
    }
}
