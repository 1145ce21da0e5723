using SkiaSharp;

namespace PellinoMagnar.Engine.UI;

/// <summary>A band of light that sweeps now and then over the <see cref="Image"/> before it on its node.</summary>
public sealed class Shine : Graphic
{
    private const float BandWidth = 90;
    private const float Slant = 0.5f;

    private float m_time;

    public bool Playing
    {
        get;
        set
        {
            if (value && !field)
                m_time = 0;
            field = value;
        }
    }

    /// <summary>Seconds that one sweep takes.</summary>
    public float Duration { get; set; } = 0.7f;

    /// <summary>Seconds between two sweeps.</summary>
    public float Pause { get; set; } = 1.6f;

    public Color Color { get; set; } = Color.White with { A = 0.6f };

    public void Play() => Playing = true;

    public void Stop() => Playing = false;

    protected internal override void Draw(DrawContext context)
    {
        if (!Playing || m_time >= Duration || Node.Get<Image>() is not { } image)
            return;

        Rect rect = Node.Rect;
        float overhang = BandWidth + Slant * rect.Height / 2;
        float x = float.Lerp(rect.Min.X - overhang, rect.Max.X + overhang, m_time / Duration);
        Vector2 center = rect.Center with { X = x };
        Vector2 across = Vector2.Normalize(new Vector2(1, -Slant)) * BandWidth / 2;
        SKColor light = context.Shade(Color).ToSkia();
        using var band = SKShader.CreateLinearGradient(
            center - across, center + across, [light.WithAlpha(0), light, light.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint();

        // The image serves as a stencil: the band is kept only where it has drawn.
        SKCanvas canvas = context.Canvas;
        canvas.SaveLayer(rect.ToSkia(), null);
        image.DrawShape(context, paint);
        (paint.Shader, paint.BlendMode) = (band, SKBlendMode.SrcIn);
        canvas.DrawPaint(paint);
        canvas.Restore();
    }

    protected override void OnAnimate() => m_time = (m_time + Runtime.Clock.FrameSeconds) % (Duration + Pause);
}
