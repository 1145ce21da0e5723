/*
 * Gathers a node's own attributes and works out its layout once, for use by every instance.
 * TryTake stores the written values, Resolve turns them into fields and fills in defaults, and
 * ApplyTo copies the fields to a node. An inset is not passed on: Resolve converts it into size
 * and position.
 */
namespace PellinoMagnar.Engine;

/// <summary>The attributes of a template that belong to the node rather than to a component.</summary>
internal sealed class Placement
{
    /// <summary>
    /// Case counts here, unlike in the member names of components.
    /// </summary>
    private static readonly HashSet<string> s_names =
    [
        "link", "active", "anchor", "pivot", "pos", "size", "inset", "rotation", "scale", "flipX", "opacity",
        "acceptsInput",
    ];

    /// <summary>
    /// X and Y are the lower anchor, Z and W the upper one, as shares of the parent with y up.
    /// </summary>
    private static readonly Dictionary<string, Vector4> s_anchors = new()
    {
        ["center"] = new(0.5f, 0.5f, 0.5f, 0.5f),
        ["left"] = new(0, 0.5f, 0, 0.5f),
        ["right"] = new(1, 0.5f, 1, 0.5f),
        ["top"] = new(0.5f, 1, 0.5f, 1),
        ["bottom"] = new(0.5f, 0, 0.5f, 0),
        ["top-left"] = new(0, 1, 0, 1),
        ["top-right"] = new(1, 1, 1, 1),
        ["bottom-left"] = new(0, 0, 0, 0),
        ["bottom-right"] = new(1, 0, 1, 0),
        ["stretch"] = new(0, 0, 1, 1),
        ["stretch-x"] = new(0, 0.5f, 1, 0.5f),
        ["stretch-y"] = new(0.5f, 0, 0.5f, 1),
        ["stretch-top"] = new(0, 1, 1, 1),
        ["stretch-bottom"] = new(0, 0, 1, 0),
        ["stretch-left"] = new(0, 0, 0, 1),
        ["stretch-right"] = new(1, 0, 1, 1),
    };

    private readonly Dictionary<string, Written> m_written = [];
    /// <summary>
    /// Until Resolve has run these are zero, scale and opacity included.
    /// </summary>
    private Vector2 m_anchorMin, m_anchorMax, m_pivot, m_position, m_sizeDelta, m_scale;
    private float m_rotation, m_opacity;
    private bool m_active, m_flipX, m_acceptsInput;
    private string? m_link;

    public bool TryTake(string name, Written written)
    {
        if (!s_names.Contains(name))
            return false;
        m_written[name] = written;
        return true;
    }

    public void Resolve()
    {
        // An inset without an anchor implies "stretch", since it has no effect on an axis whose
        // anchors coincide.
        Vector4 anchors = anchorsOf("anchor") ?? s_anchors[m_written.ContainsKey("inset") ? "stretch" : "center"];
        (m_anchorMin, m_anchorMax) = (new Vector2(anchors.X, anchors.Y), new Vector2(anchors.Z, anchors.W));
        // By default the pivot is midway between the anchors: "top-left" gives (0, 1), "stretch"
        // gives (0.5, 0.5).
        m_pivot = anchorsOf("pivot")?.AsVector2() ?? (m_anchorMin + m_anchorMax) / 2;
        (m_position, m_sizeDelta) = (get("pos", Vector2.Zero), get("size", Vector2.Zero));
        (m_scale, m_rotation, m_opacity) = (get("scale", Vector2.One), get("rotation", 0f), get("opacity", 1f));
        (m_active, m_flipX, m_acceptsInput) = (get("active", true), get("flipX", false), get("acceptsInput", true));
        m_link = get<string?>("link", null);
        if (!m_written.ContainsKey("inset"))
            return;

        Vector4 inset = get("inset", Vector4.Zero);
        // An inset is written left, top, right, bottom, so the low corner takes X and W.
        Vector2 low = new(inset.X, inset.W), high = new(inset.Z, inset.Y);
        for (int axis = 0; axis < 2; axis++)
        {
            // With coinciding anchors there is no span to inset, and the axis keeps its "size" and
            // "pos".
            if (m_anchorMin[axis] == m_anchorMax[axis])
                continue;
            m_sizeDelta[axis] = -low[axis] - high[axis];
            // Insets of 10 left and 30 right give a size delta of -40 and, with the pivot at 0.5,
            // move the position by 10 - 20 = -10. A written "pos" is added to that, while a
            // written "size" is replaced.
            m_position[axis] += low[axis] + m_sizeDelta[axis] * m_pivot[axis];
        }
    }

    public void ApplyTo(Node node)
    {
        (node.AnchorMin, node.AnchorMax, node.Pivot) = (m_anchorMin, m_anchorMax, m_pivot);
        (node.Position, node.SizeDelta, node.Scale, node.Rotation) = (m_position, m_sizeDelta, m_scale, m_rotation);
        (node.Active, node.FlipX, node.Opacity, node.AcceptsInput) = (m_active, m_flipX, m_opacity, m_acceptsInput);
        // An empty link takes the node's name; an absent one stays null.
        node.Link = m_link == "" ? node.Name : m_link;
    }

    /// <summary>
    /// Null means not written, which lets Resolve choose a default that depends on other
    /// attributes.
    /// </summary>
    private Vector4? anchorsOf(string name) => !m_written.TryGetValue(name, out Written written) ? null
        : s_anchors.TryGetValue(written.Text, out Vector4 named) ? named
        : get(name, Vector4.Zero);

    /// <summary>
    /// The cast unboxes, so Parse has to return exactly a T.
    /// </summary>
    private T get<T>(string name, T fallback) =>
        m_written.TryGetValue(name, out Written written) ? (T)TemplateValue.Parse(typeof(T), written)! : fallback;
}
