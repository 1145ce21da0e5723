namespace PellinoMagnar.Engine;

/// <summary>Draws a sprite in the world, with the sprite's own origin on the node.</summary>
public sealed class SpriteRenderer : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the sprite's colours.</summary>
    public Color Color { get; set; } = Color.White;

    public Material? Material { get; set; }

    /// <summary>
    /// When set, the sprite fills the node's rectangle in this way and its own origin and size play no part.
    /// </summary>
    public SpriteFill? Fill { get; set; }

    /// <summary>Keeps its colours whatever the scene's ambient light: for signs and for things that glow.</summary>
    public bool Unlit { get; set; }

    public override Rect Bounds => Fill is null ? Sprite?.Bounds ?? default : Node.Rect;

    protected internal override void Draw(DrawContext context)
    {
        if (Sprite is null || Color.A <= 0)
            return;

        Color tint = Unlit ? Color : Color * context.AmbientLight;
        context.DrawSprite(Sprite, Bounds, context.ImagePaint(tint), Fill ?? SpriteFill.Stretched, Material);
    }
}
