namespace PellinoMagnar.Engine.UI;

/// <summary>A gauge that fills from the left. The pointer passes through it.</summary>
public sealed class Slider : Component
{
    /// <summary>From 0 to 1. It is shown at once, even while the component is disabled.</summary>
    public float Value
    {
        get;
        set
        {
            field = value > 0 ? Math.Min(value, 1) : 0;
            show();
        }
    }

    /// <summary>Stretched over that share of its parent's width.</summary>
    public Node? Fill { get; set; }

    protected override void OnCreate()
    {
        Fill ??= Node.Find("Fill") ?? Node.Find("Fill Area/Fill");
        show();
    }

    private void show()
    {
        if (Fill is not null)
            (Fill.AnchorMin, Fill.AnchorMax) = (Fill.AnchorMin with { X = 0 }, Fill.AnchorMax with { X = Value });
    }
}
