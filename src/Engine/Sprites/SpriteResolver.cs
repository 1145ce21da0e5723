namespace PellinoMagnar.Engine;

/// <summary>
/// A swappable part: shows the sprite "Library/Category/Label" in its node's <see cref="SpriteRenderer"/>.
/// </summary>
public sealed class SpriteResolver : Component
{
    /// <summary>The label that shows nothing, in any category.</summary>
    public const string None = "none";

    public string Library { get; set; } = "";
    public string Category { get; set; } = "";
    public string Label { get; set; } = None;

    /// <summary>
    /// The category of another part under the same animator whose label this one takes on, as a tail goes with the
    /// ears.
    /// </summary>
    public string? Follows { get; set; }

    /// <summary>A label that the library lacks is reported, and the part stays as it is.</summary>
    public void SetCategoryAndLabel(string category, string label)
    {
        if (!show(category, label) || Node.GetInParents<Animator>() is not { } rig)
            return;

        foreach (SpriteResolver part in rig.Node.GetAllInChildren<SpriteResolver>(includeInactive: true))
        {
            if (part.Follows == category)
                part.show(part.Category, label);
        }
    }

    protected override void OnCreate() => show(Category, Label);

    private bool show(string category, string label)
    {
        string path = $"{Library}/{category}/{label}";
        Sprite? sprite = Runtime.Resources.Load<Sprite>(path);
        if (sprite is null && label != None)
        {
            // A look may come from an old save, which is no reason to stop.
            Runtime.Log.Write(LogLevel.Warning, $"'{Node.Path}' has no part {path}.");
            return false;
        }

        (Category, Label) = (category, label);
        Node.GetOrAdd<SpriteRenderer>().Sprite = sprite;
        return true;
    }
}
