using SkiaSharp;

namespace PellinoMagnar.Engine.UI;

public enum ImageMode
{
    /// <summary><see cref="Sliced"/> for a sprite with a border, otherwise <see cref="Fit"/>.</summary>
    Auto,

    /// <summary>As large as the rectangle allows without distortion.</summary>
    Fit,
    Stretch,
    Sliced,
    Tiled,
}

/// <summary>The way in which an image appears as its <see cref="Image.FillAmount"/> grows.</summary>
public enum ImageFill
{
    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>A sprite in the node's rectangle. A node without a size takes the sprite's when it is created.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>
    /// Tints the sprite, or fills the rectangle when there is none. Pure white fills nothing, so that an icon which
    /// has no sprite yet does not show as a square.
    /// </summary>
    public Color Color { get; set; } = Color.White;

    public ImageMode Mode { get; set; }

    /// <summary>Rounds the corners of a plain colour.</summary>
    public float Radius { get; set; }

    public ImageFill Fill { get; set; }

    /// <summary>How much of the image is shown, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    protected internal override void Draw(DrawContext context)
    {
        if (!(FillAmount > 0) || Color.A <= 0 || (Sprite is null && Color == Color.White))
            return;

        SKPaint paint = Sprite is null ? context.FillPaint(Color) : context.ImagePaint(Color);
        if (FillAmount >= 1)
        {
            DrawShape(context, paint);
            return;
        }

        context.Canvas.Save();
        clipToFill(context.Canvas, shownArea());
        DrawShape(context, paint);
        context.Canvas.Restore();
    }

    internal void DrawShape(DrawContext context, SKPaint paint)
    {
        Rect area = shownArea();
        if (Sprite is not null)
        {
            context.DrawSprite(Sprite, area, paint, Mode switch
            {
                ImageMode.Tiled => SpriteFill.Tiled,
                ImageMode.Auto or ImageMode.Sliced => SpriteFill.Sliced,
                _ => SpriteFill.Stretched,
            });
        }
        else if (area.Width > 0 && area.Height > 0)
        {
            context.Canvas.DrawRoundRect(area.ToSkia(), Radius, Radius, paint);
        }
    }

    protected override void OnCreate()
    {
        if (Sprite is not null && Node.Size == default && Node.AnchorMin == Node.AnchorMax)
            Node.Size = Sprite.Size;
    }

    private Rect shownArea()
    {
        Rect rect = Node.Rect;
        if (Sprite is null || !(Mode == ImageMode.Fit || (Mode == ImageMode.Auto && !Sprite.IsSliced)))
            return rect;

        Vector2 size = Sprite.Size * Math.Min(rect.Width / Sprite.Size.X, rect.Height / Sprite.Size.Y);
        return new Rect(rect.Center - size / 2, size);
    }

    private void clipToFill(SKCanvas canvas, Rect area)
    {
        if (Fill != ImageFill.Radial)
        {
            Vector2 share = Fill == ImageFill.Horizontal ? new(FillAmount, 1) : new(1, FillAmount);
            canvas.ClipRect((area with { Size = area.Size * share }).ToSkia());
            return;
        }

        var reach = new Vector2(area.Size.Length());
        using var builder = new SKPathBuilder();
        builder.MoveTo(area.Center.X, area.Center.Y);
        builder.ArcTo(new Rect(area.Center - reach, 2 * reach).ToSkia(), 90, -360 * FillAmount, forceMoveTo: false);
        using SKPath sector = builder.Detach();
        canvas.ClipPath(sector, antialias: true);
    }
}
