namespace PellinoMagnar.Engine.UI;

/// <summary>
/// Places the active children of its node, every frame. A child that stretches both ways is taken for a background and
/// left alone.
/// </summary>
public abstract class LayoutGroup : Component, ISelfSizing
{
    private readonly List<Node> m_items = [];

    /// <summary>The gap between neighbours.</summary>
    public float Spacing { get; set; }

    /// <summary>The room left and right (x), and above and below (y).</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Makes the node as wide as its children need.</summary>
    public bool FitWidth { get; set; }

    /// <summary>Makes the node as high as its children need.</summary>
    public bool FitHeight { get; set; }

    public Alignment Align { get; set; } = Alignment.Center;

    /// <summary>The node's size within the padding.</summary>
    protected Vector2 Room => Node.Size - 2 * Padding;

    /// <summary>Lays out now, for code that cannot wait for the end of the frame.</summary>
    public void Fit()
    {
        m_items.Clear();
        foreach (Node child in Node.ChildList)
        {
            if (isItem(child))
                m_items.Add(child);
        }

        Vector2 content = SizeItems(m_items);
        if (FitWidth)
            Node.Width = content.X + 2 * Padding.X;
        if (FitHeight)
            Node.Height = content.Y + 2 * Padding.Y;
        PlaceItems(m_items, content);
    }

    /// <summary>Gives the items their sizes, and returns the room that they take together.</summary>
    protected abstract Vector2 SizeItems(List<Node> items);

    protected abstract void PlaceItems(List<Node> items, Vector2 content);

    /// <summary>
    /// Where an item's origin goes, for its upper left corner to lie right and down of the padding's.
    /// </summary>
    protected Vector2 OriginFor(Node item, Vector2 offset) => new(
        Node.Rect.Min.X + Padding.X + offset.X - item.Rect.Min.X,
        Node.Rect.Max.Y - Padding.Y - offset.Y - item.Rect.Max.Y);

    protected static void FitContent(Node item)
    {
        foreach (Component component in item.ComponentList)
        {
            if (component.Enabled && component is ISelfSizing sizing)
                sizing.Fit();
        }
    }

    protected override void OnLayout()
    {
        // An outer group does it for the inner ones, in the right order.
        if (Node.Parent?.Get<LayoutGroup>() is not { IsRunning: true } || !isItem(Node))
            Fit();
    }

    private static bool isItem(Node child) => child.Active
        && (child.AnchorMin.X == child.AnchorMax.X || child.AnchorMin.Y == child.AnchorMax.Y)
        && child.Get<LayoutItem>() is not { Ignore: true };
}
