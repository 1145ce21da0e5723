namespace PellinoMagnar.Engine;

/// <summary>Draws a sprite in the world, with the sprite's own origin on the node.</summary>
public sealed class SpriteRenderer : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the sprite's colours.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color with { A = value }; }

    public Material? Material { get; set; }

    /// <summary>Mirrors the sprite alone; <see cref="Node.FlipX"/> turns the children too.</summary>
    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>When set, the sprite fills the node's rectangle in this way and its own origin and size play no part.</summary>
    public SpriteFill? Fill { get; set; }

    /// <summary>Keeps its colours whatever the scene's ambient light: for signs and for things that glow.</summary>
    public bool Unlit { get; set; }

    public override Rect Bounds => Area.Transform(Matrix3x2.CreateScale(Mirror));

    private Rect Area => Fill is null ? Sprite?.Bounds ?? default : Node.Rect;

    private Vector2 Mirror => new(FlipX ? -1 : 1, FlipY ? -1 : 1);

    protected internal override void Draw(DrawContext context)
    {
        if (Sprite is null || Color.A <= 0)
            return;

        bool mirrored = FlipX || FlipY;
        if (mirrored)
            context.Canvas.Scale(Mirror.X, Mirror.Y);
        Color tint = Unlit ? Color : Color * context.AmbientLight;
        Sprite.Draw(context.Canvas, Area, context.ImagePaint(tint), Fill ?? SpriteFill.Stretched, Material);
        if (mirrored)
            context.Canvas.Scale(Mirror.X, Mirror.Y);
    }
}
