/*
 * Flattens the node tree into drawing order in two passes. Gather walks the scene once, writes
 * items to m_unsorted and masks to Clips, and sorts entries, each pointing at an item or a nested
 * group, into a tree of groups under m_canvases. Select then copies the canvases that one camera
 * draws, depth first, into Items. Gather must run first, and its next run makes Items stale, since
 * their Clip indices point into the refilled Clips.
 */
using System.Runtime.InteropServices;

namespace PellinoMagnar.Engine;

/// <param name="Clip">Index of the innermost mask in <see cref="DrawList.Clips"/>, or -1.</param>
internal readonly record struct DrawItem(Visual Visual, Matrix3x2 Matrix, InheritedLook Look, int Clip);

/// <param name="Bounds">In the world, already cut by the masks above.</param>
internal readonly record struct DrawClip(Mask Mask, Matrix3x2 Matrix, Rect Bounds, int Parent);

/// <summary>The scene's graphics, or its pointer areas, in order from back to front. Its lists are reused.</summary>
internal sealed class DrawList(bool forPointer)
{
    private readonly List<Group> m_groups = [];
    private readonly List<DrawItem> m_unsorted = [];
    private readonly Group m_canvases = new();
    private int m_groupsInUse;

    public List<DrawClip> Clips { get; } = [];

    /// <summary>What the camera last given to <see cref="Select"/> sees.</summary>
    public List<DrawItem> Items { get; } = [];

    public void Gather(Scene scene)
    {
        m_groupsInUse = 0;
        m_unsorted.Clear();
        m_canvases.Entries.Clear();
        Clips.Clear();

        // Nodes outside every canvas share this group. Added first with order 0, it comes before
        // canvases of order 0 and after those of negative order.
        Group loose = beginGroup(m_canvases, 0, null);
        foreach (Node root in scene.RootList)
            gather(root, Matrix3x2.Identity, new InheritedLook(1, 1, false), -1, loose);
    }

    public void Select(Camera camera)
    {
        Items.Clear();
        foreach (Entry entry in m_canvases.Entries)
        {
            if (camera.Draws(entry.Group!.Canvas))
                flatten(entry.Group);
        }
    }

    private void gather(Node node, in Matrix3x2 parent, InheritedLook look, int clip, Group group)
    {
        // Returning here drops the whole subtree. Opacity is not asked for the pointer, so a fully
        // transparent node can still be hit.
        if (!node.Active || node.ScaleX == 0 || node.ScaleY == 0
            || (forPointer ? !node.AcceptsInput : node.Opacity <= 0))
            return;

        Matrix3x2 matrix = node.LocalMatrix * parent;
        look = look with { Opacity = look.Opacity * Math.Min(node.Opacity, 1) };
        if (!forPointer && node.Effect is { } effect)
        {
            // The left factor applies first: scaled about the rectangle's centre, then shifted,
            // then placed. Nodes below inherit this, while pointer areas ignore it.
            matrix = Matrix3x2.CreateScale(effect.Scale, node.Rect.Center)
                * Matrix3x2.CreateTranslation(effect.Offset) * matrix;
            look = new InheritedLook(look.Opacity, look.Brightness * effect.Brightness, look.Greyed || effect.Greyed);
        }

        Mask? mask = null;
        // This loop runs ahead of the visuals, so that a canvas or sorting group also holds
        // visuals listed before it on the same node.
        foreach (Component component in node.ComponentList)
        {
            // A canvas starts anew under m_canvases, outside the surrounding groups and masks;
            // matrix and look carry on.
            if (component is Canvas { Enabled: true } canvas)
                (group, clip) = (beginGroup(m_canvases, canvas.SortOrder, canvas), -1);
            else if (component is SortingGroup { Enabled: true } sorting)
                group = beginGroup(group, orderOf(sorting), null);
            else if (component is Mask { Enabled: true } found)
                mask = found;
        }

        foreach (Component component in node.ComponentList)
        {
            if (component is Visual { Enabled: true } visual
                && (forPointer ? visual is PointerArea : visual is Graphic))
            {
                group.Add(new Entry(orderOf(visual), m_unsorted.Count, null));
                m_unsorted.Add(new DrawItem(visual, matrix, look, clip));
            }
        }

        // Registered after the node's own visuals, so the mask cuts only the nodes below.
        if (mask is not null)
        {
            Rect bounds = node.Rect.Transform(matrix);
            Clips.Add(new DrawClip(mask, matrix, clip < 0 ? bounds : bounds.Intersect(Clips[clip].Bounds), clip));
            clip = Clips.Count - 1;
        }

        foreach (Node child in node.ChildList)
            gather(child, matrix, look, clip, group);
    }

    private void flatten(Group group)
    {
        foreach (ref readonly Entry entry in CollectionsMarshal.AsSpan(group.Entries))
        {
            if (entry.Group is null)
                Items.Add(m_unsorted[entry.Item]);
            else
                flatten(entry.Group);
        }
    }

    private Group beginGroup(Group parent, long order, Canvas? canvas)
    {
        if (m_groupsInUse == m_groups.Count)
            m_groups.Add(new Group());
        Group group = m_groups[m_groupsInUse++];
        group.Canvas = canvas;
        group.Entries.Clear();
        parent.Add(new Entry(order, -1, group));
        return group;
    }

    /// <summary>
    /// The layer counts in steps of 2^32, so no order can cross layers: UI with -1 gives
    /// 4294967295, still above Default's largest, 2147483647.
    /// </summary>
    private static long orderOf(Visual visual) => ((long)visual.SortingLayer << 32) + visual.SortOrder;

    private readonly record struct Entry(long Order, int Item, Group? Group);

    private sealed class Group
    {
        public Canvas? Canvas { get; set; }
        public List<Entry> Entries { get; } = [];

        /// <summary>Keeps the list sorted, and equals in the order of the tree.</summary>
        public void Add(Entry entry)
        {
            // The search runs from the back and stops at an equal order: 1 added to [1, 3] lands
            // at index 1.
            int index = Entries.Count;
            while (index > 0 && Entries[index - 1].Order > entry.Order)
                index--;
            Entries.Insert(index, entry);
        }
    }
}
