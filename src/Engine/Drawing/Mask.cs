namespace PellinoMagnar.Engine;

/// <summary>
/// Cuts off whatever of the nodes below lies outside this node's rectangle, for eye and pointer alike.
/// </summary>
public sealed class Mask : Component
{
    /// <summary>Rounds the corners; half the size makes a circle.</summary>
    public float Radius { get; set; }
}
