namespace PellinoMagnar.Engine.UI;

/// <summary>A bar that fills from the left. Without a handle it is a gauge, which the pointer passes through.</summary>
public sealed class Slider : PointerArea
{
    private static readonly Rect s_nowhere = new(default, -Vector2.One);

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

    /// <summary>Anchored at that share of its parent's width.</summary>
    public Node? Handle { get; set; }

    /// <summary>Told when the player moves the handle.</summary>
    public Action<float>? OnValueChanged { get; set; }

    public override Rect Bounds => Handle is null ? s_nowhere : base.Bounds;

    protected internal override void OnPress(PointerEvent pointer) => OnDrag(pointer);

    protected internal override bool TryBeginDrag(PointerEvent pointer) => Handle is not null;

    protected internal override void OnDrag(PointerEvent pointer)
    {
        Node track = Handle?.Parent ?? Node;
        float before = Value;
        Value = (track.ToLocal(pointer.Position).X - track.Rect.Min.X) / track.Width;
        if (Value != before)
            OnValueChanged?.Invoke(Value);
    }

    protected override void OnCreate()
    {
        Fill ??= Node.Find("Fill") ?? Node.Find("Fill Area/Fill");
        show();
    }

    private void show()
    {
        anchor(Fill, 0, Value);
        anchor(Handle, Value, Value);

        static void anchor(Node? part, float from, float to)
        {
            if (part is not null)
                (part.AnchorMin, part.AnchorMax) = (part.AnchorMin with { X = from }, part.AnchorMax with { X = to });
        }
    }
}
