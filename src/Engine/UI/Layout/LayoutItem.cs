namespace PellinoMagnar.Engine.UI;

/// <summary>Tells the layout group on the parent how to treat this node.</summary>
public sealed class LayoutItem : Component
{
    /// <summary>The group leaves the node alone.</summary>
    public bool Ignore { get; set; }

    /// <summary>
    /// Above 0, the node gets this share of the length that the other children of a row or column leave.
    /// </summary>
    public float Weight { get; set; }
}
