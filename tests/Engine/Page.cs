using SkiaSharp;

namespace PellinoMagnar.Tests;

/// <summary>Shows a piece of template XML on a bare runtime, and looks at what is drawn.</summary>
internal static class Page
{
    private const string BlueDot = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 50 50"><circle cx="25" cy="25" r="25" fill="#00f"/></svg>
        """;

    /// <param name="files">More resources for the page, such as sprites of its own.</param>
    public static Player Show(string xml, params (string Path, string Text)[] files)
    {
        var game = Player.StartEmpty([
            ("Page.xml", $"<Node><Canvas /><Camera layerMask='3' />{xml}</Node>"), ("UI/InGame/deep/dot.svg", BlueDot),
            .. files]);
        ResourceSys.Instantiate("Page");
        return game.Frames();
    }

    extension(Player game)
    {
        public Node Root => game.Runtime.Scene.Find("Page")!;

        /// <summary>The colours that are drawn in an area of the screen, as in a screenshot or in the window.</summary>
        public SKColor[] Look(Rect area, bool asWindow = false)
        {
            using var bitmap = new SKBitmap((int)area.Width, (int)area.Height);
            using var canvas = new SKCanvas(bitmap);
            game.Runtime.Renderer.Draw(canvas, SKRect.Create(
                -Screen.Width / 2 - area.Min.X, area.Max.Y - Screen.Height / 2, Screen.Width, Screen.Height),
                standInsAllowed: asWindow);
            return bitmap.Pixels;
        }

        public SKColor Look(float x, float y) => game.Look(new Rect(new(x, y), Vector2.One))[0];
    }
}
