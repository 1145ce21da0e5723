namespace PellinoMagnar.Engine;

/// <summary>Gives every sprite renderer on its node and below a material in the template's colours, once.</summary>
public sealed class MaterialGroup : Component
{
    public Material? Material { get; set; }

    /// <summary>In the order of <see cref="Material.ColorNames"/>.</summary>
    public Color[] Colors { get; set; } = [];

    protected override void OnCreate()
    {
        if (Material?.Copy() is not { } coloured)
            return;

        foreach ((string name, Color color) in Material.ColorNames.Zip(Colors))
            coloured.SetColor(name, color);
        foreach (SpriteRenderer renderer in Node.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            renderer.Material = coloured;
    }
}
