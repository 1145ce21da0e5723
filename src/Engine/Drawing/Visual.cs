namespace PellinoMagnar.Engine;

public enum SortingLayer
{
    Background = -1,
    Default,
    UI,
}

/// <summary>
/// A component with a place in the order from back to front: within the nearest <see cref="SortingGroup"/> or
/// <see cref="Canvas"/>, by layer, then by order, then as the nodes stand in the tree.
/// </summary>
public abstract class Visual : Component
{
    public SortingLayer SortingLayer { get; set; }
    public int SortOrder { get; set; }

    /// <summary>What it covers, round its node's origin.</summary>
    public virtual Rect Bounds => Node.Rect;
}

/// <summary>A component that draws. It is skipped while its <see cref="Visual.Bounds"/> are out of sight.</summary>
public abstract class Graphic : Visual
{
    /// <summary>Whether a picture has drawn it yet: its first sight has its sprite images made beforehand.</summary>
    internal bool HasBeenDrawn { get; set; }

    /// <summary>
    /// Whether <see cref="Draw"/> may run once more in a picture, on a canvas that keeps nothing, for the sprite images
    /// that it will need.
    /// </summary>
    internal virtual bool MayForesee => true;

    /// <summary>
    /// The canvas stands at the node's origin with y up; it must be left as it was found. In a window, the first
    /// picture that shows the graphic runs this twice, first on a canvas that keeps nothing.
    /// </summary>
    protected internal abstract void Draw(DrawContext context);
}

/// <summary>Sorts everything on its node and below as one thing, so that nothing else gets in between.</summary>
public sealed class SortingGroup : Visual;
