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

        // A sector past the half is drawn in two halves: each is then a convex shape, which the graphics card clips by
        // arithmetic. A concave clip is rendered into a mask first, and the first such mask of a run costs the
        // software driver some 60 ms.
        Rect area = shownArea();
        if (Fill == ImageFill.Radial && FillAmount > 0.5f)
        {
            // The two halves meet on a rectangle's edge, which both clips cut alike: no seam shows.
            drawClipped(context, paint, canvas => canvas.ClipRect(area.ToSkia() with { Left = area.Center.X }));
            drawClipped(context, paint, canvas =>
            {
                canvas.ClipRect(area.ToSkia() with { Right = area.Center.X });
                clipToSector(canvas, area, FillAmount - 0.5f, FillAmount);
            });
        }
        else
        {
            drawClipped(context, paint, canvas => clipToFill(canvas, area));
        }
    }

    private void drawClipped(DrawContext context, SKPaint paint, Action<SKCanvas> clip)
    {
        context.Canvas.Save();
        clip(context.Canvas);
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

        clipToSector(canvas, area, 0, FillAmount);
    }

    /// <summary>Clockwise from the top, between two shares of a turn that lie at most half a turn apart.</summary>
    private static void clipToSector(SKCanvas canvas, Rect area, float from, float to)
    {
        // Corners far enough out that the sector's straight sides cut the whole area, and no more than a quarter turn
        // apart, so that the sector stays convex and its arc never shows.
        float reach = 2 * area.Size.Length();
        using var builder = new SKPathBuilder();
        builder.MoveTo(area.Center.X, area.Center.Y);
        int corners = (int)MathF.Ceiling((to - from) * 4);
        for (int corner = 0; corner <= corners; corner++)
        {
            float angle = MathF.Tau * (from + ((to - from) * corner / corners));
            builder.LineTo(area.Center.X + (reach * MathF.Sin(angle)), area.Center.Y + (reach * MathF.Cos(angle)));
        }

        builder.Close();
        using SKPath sector = builder.Detach();
        canvas.ClipPath(sector, antialias: true);
    }
}
