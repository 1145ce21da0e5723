namespace PellinoMagnar.Engine.UI;

/// <summary>
/// A component that may size its node by its content. A layout group asks it before placing the node.
/// </summary>
public interface ISelfSizing
{
    void Fit();
}
