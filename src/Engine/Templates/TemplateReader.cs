/*
 * Builds a tree of NodePlans from a template. applyElement tells includes, plain nodes and
 * components apart by element name. applyBody then works through styles, attributes and child
 * elements, in that order, and returns to applyElement for the children. An included template is
 * applied to its node before the Include's own body, which can thus change what the template
 * brought. One depth count runs through the whole recursion, and styles are cached per
 * ResourceStore.
 */
using System.Runtime.CompilerServices;
using System.Xml.Linq;

namespace PellinoMagnar.Engine;

/// <summary>Works a template's elements, includes and styles into one tree of <see cref="NodePlan"/>s.</summary>
internal sealed class TemplateReader(ResourceStore store)
{
    private const string StyleFolder = "Styles/";
    private const int DeepestNesting = 100;

    /// <summary>
    /// Weak keys let the styles go with their store. Each Written leads back to that store through
    /// its file, so an ordinary dictionary would keep both alive.
    /// </summary>
    private static readonly ConditionalWeakTable<ResourceStore, Dictionary<string, Written>> s_styles = [];

    private int m_depth;

    public NodePlan Read(string path)
    {
        XmlSource source = store.Load<XmlSource>(path)!;
        var root = new NodePlan(Path.GetFileName(path), null);
        XElement element = source.With(source.Parameters);
        root.Name = element.Attribute("name")?.Value ?? root.Name;
        applyElement(root, root, element, source.File);
        root.Resolve();
        return root;
    }

    /// <param name="owner">The node that the file or style being read describes: the one a slot belongs to.</param>
    private void applyElement(NodePlan node, NodePlan owner, XElement element, ResourceFile file)
    {
        // Stops a template that includes itself before the stack overflows, which cannot be
        // caught. Ordinary nesting counts too, and an include takes two levels: its own element
        // and the template's root.
        if (++m_depth > DeepestNesting)
            throw new TemplateException(file, element, "An include or a style leads back to itself.");

        string kind = element.Name.LocalName;
        // The call to include is an argument, so it has finished before applyBody starts on the
        // Include's own attributes and children.
        if (kind == "Include")
            applyBody(node, owner, null, element, file, include(node, element, file).Parameters);
        else if (kind == "Node")
            applyBody(node, owner, null, element, file);
        else if (ComponentType.Named(kind) is { } type)
            applyBody(node, owner, node.GetOrAdd(type), element, file);
        else
            throw new TemplateException(file, element, $"There is no component <{kind}>.");
        m_depth--;
    }

    private XmlSource include(NodePlan node, XElement element, ResourceFile file)
    {
        string path = element.Attribute("template")?.Value ?? "";
        XmlSource source = store.Load<XmlSource>(path)
            ?? throw new TemplateException(file, element, $"There is no template '{path}'.");
        XElement root =
            source.With(element.Attributes().ToDictionary(given => given.Name.LocalName, given => given.Value));
        if (node.Name == "")
            node.Name = root.Attribute("name")?.Value ?? Path.GetFileName(path);
        // The node is its own owner here, so a slot inside the template belongs to the included
        // node and not to the including file.
        applyElement(node, node, root, source.File);
        return source;
    }

    private void applyBody(
        NodePlan node,
        NodePlan owner,
        ComponentPlan? component,
        XElement element,
        ResourceFile file,
        IReadOnlyDictionary<string, string>? parameters = null)
    {
        string styles = element.Attribute("style")?.Value ?? "";
        foreach (string name in styles.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!s_styles.GetValue(store, readStyles).TryGetValue(name, out var style) || ++m_depth > DeepestNesting)
                throw new TemplateException(file, element, $"There is no style '{name}', or it leads back to itself.");
            applyBody(node, node, component, (XElement)style.Place, style.File);
            m_depth--;
        }

        foreach (XAttribute attribute in element.Attributes())
        {
            string name = attribute.Name.LocalName;
            var written = new Written(file, attribute);
            // Arguments of an include are skipped because they have already gone into its text:
            // with a parameter called width, the attribute fills $(width) and never reaches
            // Placement. What nothing has taken needs a component, so on a Node or Include it is
            // an error.
            if (name is "name" or "style" or "params" or "slot" or "rename" or "remove"
                || (parameters is not null && (name == "template" || parameters.ContainsKey(name)))
                || node.Placement.TryTake(name, written))
                continue;
            (component ?? throw written.Fault($"<{element.Name}> has no '{name}'.")).Take(name, written);
        }

        // Only what an include or a style brought can be changed by name, so siblings may share a name.
        NodePlan home = node.Slot ?? node;
        // Copied before the loop, so children added below are not in it. The node's own children
        // come first and win over the slot's when names are equal.
        NodePlan[] brought = [.. node.Children, .. home.Children];
        foreach (XElement child in element.Elements())
        {
            // The first match decides. Inline body data receives the whole parent element, not the
            // child. A component element with a name makes or finds a child node; without one it
            // lands on this same node.
            string kind = child.Name.LocalName;
            if (component?.Type.Members.GetValueOrDefault(kind) is { } member && TemplateValue.IsXmlData(member.Type))
                component.Take(kind, new Written(file, child));
            else if (component?.Type.BodyData is { } inline && inline.Elements.Contains(kind))
                component.Take(inline.Property, new Written(file, element));
            else if (kind is "Node" or "Include" || child.Attribute("name") is not null)
                applyChild(findOrAdd(node, home, brought, child, file), owner, child, file);
            else
                applyElement(node, owner, child, file);
        }
    }

    private void applyChild(NodePlan child, NodePlan owner, XElement element, ResourceFile file)
    {
        applyElement(child, owner, element, file);
        // Waits until the body is applied, since the name attribute still holds the old name by
        // which the node was found.
        child.Name = element.Attribute("rename")?.Value ?? child.Name;
        if (element.Attribute("slot")?.Value == "true")
            owner.Slot = child.Slot ?? child;
        // Asks the child's own parent, as a path or a slot may have placed it elsewhere than
        // directly under the node being read.
        if (element.Attribute("remove")?.Value == "true")
            child.Parent!.Children.Remove(child);
    }

    private static NodePlan findOrAdd(
        NodePlan node, NodePlan home, NodePlan[] brought, XElement element, ResourceFile file)
    {
        string name = element.Attribute("name")?.Value ?? "";
        int slash = name.LastIndexOf('/');
        if (slash >= 0)
        {
            // For "Panel/Title", Panel must exist, but a missing Title is added to it. Title is
            // sought among Panel's present children, so one added earlier in the same body is
            // found too.
            home = node.Find(name[..slash]) ?? home.Find(name[..slash])
                ?? throw new TemplateException(file, element, $"'{node.Name}' has no '{name[..slash]}'.");
            (name, brought) = (name[(slash + 1)..], [.. home.Children]);
        }

        NodePlan? child = name == "" ? null : Array.Find(brought, candidate => candidate.Name == name);
        if (child is null)
            home.Children.Add(child = new NodePlan(name, home));
        return child;
    }

    private static Dictionary<string, Written> readStyles(ResourceStore store)
    {
        // One dictionary serves all sheets, so a name used twice is an error even across files.
        Dictionary<string, Written> styles = [];
        foreach (XmlSource sheet in store.List<XmlSource>(StyleFolder).Select(path => store.Load<XmlSource>(path)!))
        {
            foreach (XElement style in sheet.Root.Elements())
            {
                var written = new Written(sheet.File, style);
                if (style.Name != "Style" || style.Attribute("name") is not { } name
                    || !styles.TryAdd(name.Value, written))
                    throw written.Fault("Expected a <Style> with a name that no other style has.");
            }
        }

        return styles;
    }
}
