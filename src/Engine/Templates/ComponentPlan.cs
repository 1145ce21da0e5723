/*
 * Holds what a template gives one component, in stages that must run in order: Take collects the
 * written values by member, Resolve turns them into values, and Fill assigns those to an instance.
 * A reference is still a path after Resolve, since each instance has nodes of its own, and is
 * walked in Fill.
 */
namespace PellinoMagnar.Engine;

/// <summary>One component of a template and the values that it is given.</summary>
internal sealed class ComponentPlan(ComponentType type)
{
    private readonly OrderedDictionary<AuthoredMember, Written> m_written = [];
    private (AuthoredMember Member, object? Value)[] m_values = [];

    public ComponentType Type => type;

    public void Take(string name, Written written)
    {
        if (!type.Members.TryGetValue(name, out AuthoredMember? member))
            throw written.Fault($"{type.Type.Name} has no '{name}'. It has: {string.Join(", ", type.Members.Keys)}.");
        // A member taken twice keeps the later value.
        m_written[member] = written;
    }

    /// <summary>
    /// The tree of plans must be complete by now, because a reference looks for its target there.
    /// </summary>
    public void Resolve(NodePlan owner) => m_values =
    [
        .. m_written.Select(pair => (pair.Key, TemplateValue.IsReference(pair.Key.Type)
            ? referenceFrom(owner, pair.Key.Type, pair.Value)
            : TemplateValue.Parse(pair.Key.Type, pair.Value))),
    ];

    public void Fill(Component component)
    {
        foreach ((AuthoredMember member, object? value) in m_values)
            member.Set(component, value is Reference reference ? reference.From(component.Node) : value);
    }

    public IEnumerable<(Type, string, object?)> AuthoredValues() =>
        m_values.Select(pair => (type.Type, pair.Member.Name, pair.Value));

    private static Reference? referenceFrom(NodePlan owner, Type type, Written written)
    {
        if (written.Text == "")
            return null;

        NodePlan target = owner.Find(written.Text) ?? throw written.Fault($"'{owner.Name}' has no '{written.Text}'.");
        // The first component that fits is taken. For a Node nothing fits, and the -1 then stands
        // for the node itself.
        int component = target.Components.FindIndex(candidate => candidate.Type.Type.IsAssignableTo(type));
        if (component < 0 && type != typeof(Node))
            throw written.Fault($"'{written.Text}' has no {type.Name}.");
        return new Reference(written.Text.Split('/'), component);
    }

    private sealed record Reference(string[] Steps, int ComponentIndex)
    {
        public object From(Node node)
        {
            // "../Body" goes to the parent and then to its child Body. The parent exists, as Find
            // has followed the same path through the plans.
            foreach (string step in Steps)
                node = step switch { "." => node, ".." => node.Parent!, _ => node.Require(step) };
            return ComponentIndex < 0 ? node : node.Components[ComponentIndex];
        }
    }
}
