namespace PellinoMagnar.Engine;

/// <summary>All nodes of one runtime.</summary>
public sealed class Scene
{
    private readonly PriorityQueue<Node, (double Time, long Order)> m_doomed = new();
    private long m_doomedCount;

    internal Scene(Runtime runtime) => Runtime = runtime;

    public Runtime Runtime { get; }
    public IReadOnlyList<Node> Roots => RootList;
    public int NodeCount { get; internal set; }

    /// <summary>Multiplies the colours of everything that is lit.</summary>
    public Color AmbientLight { get; set; } = Color.White;

    internal List<Node> RootList { get; } = [];
    internal CallbackLists Callbacks { get; } = new();
    internal List<Component> ComponentsToRefresh { get; } = [];

    /// <summary>The oldest active node of that name at the top of the scene.</summary>
    public Node? Find(string name)
    {
        foreach (Node root in RootList)
        {
            if (root.Active && root.Name == name)
                return root;
        }

        return null;
    }

    /// <summary>Replaces every node that is not persistent by the children of the template's root.</summary>
    public void Load(Template template)
    {
        foreach (Node root in RootList.Where(root => !root.Persistent).ToArray())
            root.DestroyNow();
        template.InstantiateChildren();
    }

    internal void ScheduleDestruction(Node node, float delaySeconds) =>
        m_doomed.Enqueue(node, (Runtime.Clock.Time + delaySeconds, m_doomedCount++));

    internal void DestroyDue()
    {
        while (m_doomed.TryPeek(out Node? node, out var due) && Runtime.Clock.HasReached(due.Time))
        {
            m_doomed.Dequeue();
            node.DestroyNow();
        }
    }
}
