namespace PellinoMagnar.Engine;

/// <summary>One node of a template, with includes and styles worked in.</summary>
internal sealed class NodePlan(string name, NodePlan? parent)
{
    public string Name { get; set; } = name;
    public NodePlan? Parent { get; } = parent;
    public Placement Placement { get; } = new();
    public List<ComponentPlan> Components { get; } = [];
    public List<NodePlan> Children { get; } = [];

    /// <summary>Where the new children go that an includer or the user of a style adds to this node.</summary>
    public NodePlan? Slot { get; set; }

    public ComponentPlan GetOrAdd(ComponentType type)
    {
        ComponentPlan? component = Components.Find(candidate => candidate.Type == type);
        if (component is null)
            Components.Add(component = new ComponentPlan(type));
        return component;
    }

    /// <summary>Follows a path of names, in which ".." is the parent and "." the node itself.</summary>
    public NodePlan? Find(string path) => path.Split('/').Aggregate((NodePlan?)this, (plan, step) => step switch
    {
        "." => plan,
        ".." => plan?.Parent,
        _ => plan?.Children.Find(child => child.Name == step),
    });

    /// <summary>
    /// Reads every value once, so that a fault shows at loading and instantiating only has to assign.
    /// </summary>
    public void Resolve()
    {
        Placement.Resolve();
        Components.ForEach(component => component.Resolve(this));
        Children.ForEach(child => child.Resolve());
    }

    public Node Build(Node? parent)
    {
        var node = new Node(Name, parent);
        Placement.ApplyTo(node);
        foreach (ComponentPlan component in Components)
            node.Attach(component.Type.New());
        foreach (NodePlan child in Children)
            child.Build(node);
        return node;
    }

    /// <summary>
    /// Sets the components' values. The whole tree stands by then, so they can refer to any part of it.
    /// </summary>
    public void Fill(Node node)
    {
        for (int i = 0; i < Components.Count; i++)
            Components[i].Fill(node.Components[i]);
        for (int i = 0; i < Children.Count; i++)
            Children[i].Fill(node.Children[i]);
    }

    public IEnumerable<(Type, string, object?)> AuthoredValues() => Components
        .SelectMany(component => component.AuthoredValues())
        .Concat(Children.SelectMany(child => child.AuthoredValues()));
}
