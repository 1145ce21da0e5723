namespace PellinoMagnar.Engine.UI;

/// <summary>Children side by side, from the left.</summary>
public sealed class Row() : LineLayout(along: 0);

/// <summary>Children one below the other.</summary>
public sealed class Column() : LineLayout(along: 1);

/// <summary>
/// A <see cref="Row"/> or a <see cref="Column"/>. A child that stretches across it keeps its own margins.
/// </summary>
/// <param name="along">The axis that the children follow each other on: 0 for x, 1 for y.</param>
public abstract class LineLayout(int along) : LayoutGroup
{
    private readonly int m_across = 1 - along;

    /// <summary>The children share the whole length equally.</summary>
    public bool Expand { get; set; }

    /// <summary>The children are as high as the row, or as wide as the column.</summary>
    public bool Stretch { get; set; }

    protected override Vector2 SizeItems(List<Node> items)
    {
        float gaps = Spacing * Math.Max(items.Count - 1, 0), taken = gaps, weights = 0;
        foreach (Node item in items)
        {
            if (Stretch && !stretchesItself(item))
                item.Size = item.Size.WithElement(m_across, Room[m_across]);
            float weight = weightOf(item);
            weights += weight;
            if (weight > 0)
                continue;
            FitContent(item);
            taken += item.Size[along];
        }

        float spare = Math.Max(Room[along] - taken, 0), thickness = 0;
        foreach (Node item in items)
        {
            if (weightOf(item) is > 0 and float weight)
            {
                item.Size = item.Size.WithElement(along, spare * weight / weights);
                FitContent(item);
                taken += item.Size[along];
            }

            if (!stretchesItself(item))
                thickness = Math.Max(thickness, item.Size[m_across]);
        }

        return new Vector2(thickness).WithElement(along, taken);
    }

    protected override void PlaceItems(List<Node> items, Vector2 content)
    {
        Vector2 share = Align.SpareShare();
        float pen = (Room[along] - content[along]) * share[along];
        foreach (Node item in items)
        {
            Vector2 origin = OriginFor(item, ((Room - item.Size) * share).WithElement(along, pen));
            item.LocalPosition = stretchesItself(item) ? item.LocalPosition.WithElement(along, origin[along]) : origin;
            pen += item.Size[along] + Spacing;
        }
    }

    private bool stretchesItself(Node item) => item.AnchorMin[m_across] != item.AnchorMax[m_across];

    private float weightOf(Node item) => item.Get<LayoutItem>()?.Weight ?? (Expand ? 1 : 0);
}
