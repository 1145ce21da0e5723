namespace PellinoMagnar.Engine;

/// <summary>An object of the scene: a named rectangle in a tree of rectangles that carries components.</summary>
public sealed partial class Node
{
    private readonly List<Node> m_children = [];
    private bool m_active = true;

    /// <summary>Makes an empty node, at the top of the scene unless a parent is given.</summary>
    public Node(string name, Node? parent = null)
    {
        Name = name;
        Scene = parent?.Scene ?? Runtime.Current.Scene;
        Parent = parent;
        ActiveInHierarchy = parent?.ActiveInHierarchy ?? true;
        Siblings.Add(this);
        Scene.NodeCount++;
        followDestroyedParent();
    }

    public string Name { get; set; }
    public Scene Scene { get; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => m_children;

    /// <summary>The name under which the nearest <see cref="ILinkList"/> above lists this node.</summary>
    public string? Link { get; set; }

    /// <summary>Whether this node, standing at the top of the scene, survives a scene change.</summary>
    public bool Persistent { get; set; }

    /// <summary>False lets the pointer pass through this node and everything below it.</summary>
    public bool AcceptsInput { get; set; } = true;

    /// <summary>Whether this node is active and neither it nor any node above refuses input.</summary>
    public bool TakesInput => ActiveInHierarchy && AcceptsInput && (Parent?.TakesInput ?? true);

    /// <summary>True once the destruction has taken effect, which is at the end of a frame.</summary>
    public bool IsDestroyed { get; private set; }

    public bool ActiveInHierarchy { get; private set; }

    public bool Active
    {
        get => m_active;
        set
        {
            m_active = value;
            refreshActive();
        }
    }

    /// <summary>The place among the siblings; later ones are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
        }
    }

    /// <summary>The names from the top of the scene down to this node.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    internal List<Node> ChildList => m_children;

    private List<Node> Siblings => Parent?.m_children ?? Scene.RootList;

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>
    /// Makes this node the last child of <paramref name="parent"/>, or of the scene when that is null.
    /// </summary>
    /// <param name="keepWorldPlacement">True keeps its size and where it is seen; false keeps its local values.</param>
    public void SetParent(Node? parent, bool keepWorldPlacement = false)
    {
        if (IsDestroyed)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"'{Path}' cannot be moved below itself.");

        (Vector2 position, Vector2 size) = (WorldPosition, Size);
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        refreshSize();
        if (keepWorldPlacement)
            (Size, WorldPosition) = (size, position);
        followDestroyedParent();
        refreshActive();
    }

    /// <summary>Whether this node is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>
    /// Follows child names separated by "/", inactive ones too, taking the first match at each level.
    /// </summary>
    public Node? Find(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        ReadOnlySpan<char> name = slash < 0 ? path : path[..slash];
        foreach (Node child in m_children)
        {
            if (name.SequenceEqual(child.Name))
                return slash < 0 ? child : child.Find(path[(slash + 1)..]);
        }

        return path.IsEmpty ? this : null;
    }

    /// <summary>Like <see cref="Find"/>, for a child that the template must have.</summary>
    public Node Require(string path) =>
        Find(path) ?? throw new InvalidOperationException($"'{Path}' has no child '{path}'.");

    /// <summary>This node and everything below it, depth first in child order.</summary>
    public IEnumerable<Node> Subtree(bool includeInactive = true)
    {
        var open = new Stack<Node>([this]);
        while (open.TryPop(out Node? node))
        {
            if (!includeInactive && !node.ActiveInHierarchy)
                continue;
            yield return node;
            for (int i = node.m_children.Count - 1; i >= 0; i--)
                open.Push(node.m_children[i]);
        }
    }

    /// <summary>
    /// Copies this subtree beside itself, or under <paramref name="parent"/>. Components are copied as far as a
    /// template could have set them; callbacks and private links are not.
    /// </summary>
    public Node Clone(Node? parent = null) => Cloner.Clone(this, parent ?? Parent);

    /// <summary>Destroys this subtree at the end of the frame in which the delay (game time) is over.</summary>
    public void Destroy(float delaySeconds = 0) => Scene.ScheduleDestruction(this, delaySeconds);

    public override string ToString() => Path;

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        // The tree is cut off first, so that the callbacks below see the scene as it is without it.
        Node[] doomed = [.. Subtree()];
        Siblings.Remove(this);
        foreach (Node node in doomed)
            node.IsDestroyed = true;
        Scene.NodeCount -= doomed.Length;
        refreshActive();
        foreach (Node node in doomed)
        {
            for (int i = 0; i < node.m_components.Count; i++)
                node.m_components[i].Finish();
        }
    }

    /// <summary>
    /// Under a parent that is gone the node would be out of everyone's reach, with its routines running.
    /// </summary>
    private void followDestroyedParent()
    {
        if (Parent is { IsDestroyed: true })
            Destroy();
    }

    /// <summary>The whole subtree changes before any callback runs, since a callback may rearrange it.</summary>
    private void refreshActive()
    {
        // One list serves all calls; those that a callback makes use the part beyond this one's.
        List<Component> affected = Scene.ComponentsToRefresh;
        int first = affected.Count;
        spreadActive(affected);
        for (int i = first; i < affected.Count; i++)
            affected[i].RefreshRunning();
        affected.RemoveRange(first, affected.Count - first);
    }

    private void spreadActive(List<Component> affected)
    {
        bool active = m_active && !IsDestroyed && (Parent?.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy)
            return;

        ActiveInHierarchy = active;
        foreach (Node child in m_children)
            child.spreadActive(affected);
        affected.AddRange(m_components);
    }
}
