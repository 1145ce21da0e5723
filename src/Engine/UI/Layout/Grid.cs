/*
 * Wraps items into rows of equal cells; the inherited Fit calls SizeItems, applies any fitted size
 * to the node, then calls PlaceItems.
 */
namespace PellinoMagnar.Engine.UI;

/// <summary>Children of one size in rows, from the upper left.</summary>
public sealed class Grid : LayoutGroup
{
    public Grid() => Align = Alignment.Top;

    public Vector2 CellSize { get; set; } = new(100);

    /// <summary>0 for as many as fit.</summary>
    public int Columns { get; set; }

    private Vector2 Pitch => CellSize + new Vector2(Spacing);

    /// <summary>
    /// A row's last cell has no gap after it, hence the added Spacing: room 320, cells 100, gaps 10
    /// give 330.01 / 110, so 3. The 0.01 absorbs rounding.
    /// </summary>
    private int ColumnCount => Columns > 0 ? Columns : Math.Max((int)((Room.X + Spacing + 0.01f) / Pitch.X), 1);

    protected override Vector2 SizeItems(List<Node> items)
    {
        foreach (Node item in items)
        {
            item.Size = CellSize;
            FitContent(item);
        }

        int rows = (items.Count + ColumnCount - 1) / ColumnCount;
        // With no items, rows is 0 and the height would be -Spacing without this floor.
        return Vector2.Max(new Vector2(ColumnCount, rows) * Pitch - new Vector2(Spacing), default);
    }

    protected override void PlaceItems(List<Node> items, Vector2 content)
    {
        // Moves the block as a whole, so a short last row still starts at its left edge.
        Vector2 corner = (Room - content) * Align.SpareShare();
        int columns = ColumnCount;
        for (int i = 0; i < items.Count; i++)
            items[i].LocalPosition = OriginFor(items[i], corner + new Vector2(i % columns, i / columns) * Pitch);
    }
}
