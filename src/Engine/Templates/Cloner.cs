/*
 * Cloning runs in three passes. The nodes and their still unfilled components are built first, and
 * each original is paired with its twin in one dictionary. Then the authored members are copied
 * across, and only then is the clone awakened. Values copied any earlier would miss twins that are
 * not yet made.
 */
namespace PellinoMagnar.Engine;

/// <summary>Copies a living subtree. References that stay inside it lead to the copies.</summary>
internal static class Cloner
{
    public static Node Clone(Node source, Node? parent)
    {
        OrderedDictionary<object, object> copies = [];
        Node clone = copyTree(source, parent, copies);
        foreach ((object original, object copy) in copies.Where(pair => pair.Key is Component))
        {
            foreach (AuthoredMember member in ComponentType.Of(original.GetType()).Members.Values)
            {
                object? value = member.Get(original);
                // A node or component outside the subtree has no entry and is kept as it is. Other
                // values are handed over uncopied, so both components hold the same object.
                member.Set(copy, value is Node or Component ? copies.GetValueOrDefault(value, value) : value);
            }
        }

        clone.Awaken();
        return clone;
    }

    private static Node copyTree(Node source, Node? parent, OrderedDictionary<object, object> copies)
    {
        // Taken before the copy is attached: a node cloned under itself gains the copy as a child,
        // which would then be copied too.
        Node[] children = [.. source.Children];
        var copy = new Node(source.Name, parent)
        {
            Link = source.Link,
            Active = source.Active,
            AcceptsInput = source.AcceptsInput,
            AnchorMin = source.AnchorMin,
            AnchorMax = source.AnchorMax,
            Pivot = source.Pivot,
            Position = source.Position,
            SizeDelta = source.SizeDelta,
            Rotation = source.Rotation,
            Scale = source.Scale,
            FlipX = source.FlipX,
            Opacity = source.Opacity,
        };
        copies[source] = copy;
        foreach (Component component in source.Components)
        {
            Component twin = ComponentType.Of(component.GetType()).New();
            copy.Attach(twin);
            copies[component] = twin;
        }

        foreach (Node child in children)
            copyTree(child, copy, copies);
        return copy;
    }
}
