namespace PellinoMagnar.Engine;

public sealed class Template : IResource<Template>
{
    public static string Extension => ".xml";
    public static Template Load(ResourceFile file) => new();
    public Node Instantiate(Node? parent = null) => new("", parent);
    internal void InstantiateChildren() => Instantiate();
}
internal static class Cloner { public static Node Clone(Node source, Node? parent) => new(source.Name, parent); }
