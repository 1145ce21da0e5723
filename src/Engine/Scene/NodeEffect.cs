namespace PellinoMagnar.Engine;

/// <summary>Changes only how a subtree is drawn. See <see cref="Node.Effect"/>.</summary>
public sealed class NodeEffect
{
    public Vector2 Offset { get; set; }

    /// <summary>About the middle of the node's rectangle.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>Multiplies the colours: above 1 brightens, below darkens.</summary>
    public float Brightness { get; set; } = 1;

    public bool Greyed { get; set; }
}
