namespace PellinoMagnar.Engine;

/// <summary>A tree of nodes and components written as XML. docs/templates.md describes the format.</summary>
public sealed class Template : IResource<Template>
{
    private readonly NodePlan m_root;

    private Template(NodePlan root) => m_root = root;

    public static string Extension => ".xml";

    /// <exception cref="TemplateException">An element, an attribute or a reference is wrong.</exception>
    public static Template Load(ResourceFile file) => new(new TemplateReader(file.Store).Read(file.Path));

    /// <summary>Puts a copy into the scene. Its components are created and enabled within the call.</summary>
    public Node Instantiate(Node? parent = null) => instantiate(m_root, parent);

    /// <summary>
    /// Every value that the template gives a component: what a lint needs to see which texts are used.
    /// </summary>
    public IEnumerable<(Type Component, string Member, object? Value)> AuthoredValues() => m_root.AuthoredValues();

    internal void InstantiateChildren() => m_root.Children.ForEach(child => instantiate(child, null));

    private static Node instantiate(NodePlan plan, Node? parent)
    {
        Node node = plan.Build(parent);
        plan.Fill(node);
        node.Awaken();
        return node;
    }
}
