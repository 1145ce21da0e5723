namespace PellinoMagnar.Engine;

/// <summary>A component that is told, before it is created, of the nodes below it that have a link name.</summary>
public interface ILinkList
{
    void AddLink(string name, Node node);
}
