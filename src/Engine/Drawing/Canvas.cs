namespace PellinoMagnar.Engine;

/// <summary>
/// A drawing root. A camera draws its canvases one after the other by sort order, wherever they stand in the tree.
/// A canvas without a size of its own is as large as the <see cref="Screen"/>.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }
    public SceneLayer Layer { get; set; } = SceneLayer.UI;

    /// <summary>The one camera that draws it; without one, every camera that draws its layer does.</summary>
    public Camera? Camera { get; set; }

    protected override void OnCreate()
    {
        if (Node.Size == default)
            Node.Size = Screen.Size;
    }
}
