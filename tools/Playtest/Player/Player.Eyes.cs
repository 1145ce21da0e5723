using SkiaSharp;

namespace PellinoMagnar.Playtest;

public sealed partial class Player
{
    /// <summary>What every shown label says, with its markup.</summary>
    public IEnumerable<string> Texts => ShownLabels.Select(label => label.Value);

    /// <summary>The shown labels that do not fit their boxes.</summary>
    public IEnumerable<Text> OverflowingTexts => ShownLabels.Where(label => label.Overflows);

    public UICommon? TopPopup => UISys.CreateOnce()?.GetTopPopup();

    private IEnumerable<Node> ActiveNodes =>
        Runtime.Scene.Roots.SelectMany(root => root.Subtree(includeInactive: false));

    private IEnumerable<Text> ShownLabels => All<Text>().Where(label => label.Enabled && isVisible(label.Node));

    /// <summary>Every <typeparamref name="T"/> on an active node, in the order of the scene.</summary>
    public IEnumerable<T> All<T>() => ActiveNodes.SelectMany(node => node.Components).OfType<T>();

    /// <summary>The last <typeparamref name="T"/> on an active node, which of two popups is the newer one.</summary>
    public T Get<T>() => All<T>().LastOrDefault() ?? throw fault($"The scene has no active {typeof(T).Name}.");

    public bool Has<T>() => All<T>().Any();

    /// <summary>
    /// The shown nodes that answer to <paramref name="target"/>: a name or a link name, after any of the names above
    /// it, as in "UIMsgBox/BtnYes".
    /// </summary>
    public IEnumerable<Node> FindAll(string target)
    {
        string[] names = target.Split('/');
        return ActiveNodes.Where(node => answersTo(node, names) && isVisible(node));
    }

    public Node Find(string target) => FindAll(target).FirstOrDefault() ?? throw fault($"'{target}' is not shown.");

    public bool IsShown(string target) => FindAll(target).Any();

    public Player WaitFor(string target, double seconds = 30) => WaitUntil(() => IsShown(target), seconds, target);

    /// <summary>What the target's label, or the first one below it, says.</summary>
    public string TextOf(string target) =>
        Find(target).GetInChildren<Text>()?.Value ?? throw fault($"'{target}' has no text.");

    public bool Sees(string part) => Texts.Any(text => text.Contains(part));

    /// <summary>Draws the screen as the window would.</summary>
    public SKBitmap Screenshot(int width = 540)
    {
        Runtime.MakeCurrent();
        var picture = new SKBitmap(width, (int)(width * Screen.Height / Screen.Width));
        using var canvas = new SKCanvas(picture);
        Runtime.Renderer.Draw(canvas, picture.Info.Rect);
        return picture;
    }

    public Player Screenshot(string pngFile, int width = 540)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(pngFile))!);
        using SKBitmap picture = Screenshot(width);
        using FileStream file = File.Create(pngFile);
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
        return this;
    }

    private static bool isVisible(Node? node) =>
        node is null || (node is { Opacity: > 0, ScaleX: not 0, ScaleY: not 0 } && isVisible(node.Parent));

    private static bool answersTo(Node node, ReadOnlySpan<string> names)
    {
        if (node.Name != names[^1] && node.Link != names[^1])
            return false;

        for (Node? above = node.Parent; names.Length > 1 && above is not null; above = above.Parent)
        {
            if (answersTo(above, names[..^1]))
                return true;
        }

        return names.Length == 1;
    }
}
