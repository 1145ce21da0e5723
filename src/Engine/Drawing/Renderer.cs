using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace PellinoMagnar.Engine;

/// <summary>Draws the scene through its cameras, and tells what is on top at a point.</summary>
public sealed class Renderer
{
    private readonly Scene m_scene;
    private readonly DrawList m_graphics = new(forPointer: false);
    private readonly DrawList m_areas = new(forPointer: true);
    private readonly DrawContext m_context = new();

    // Indices of the items of the view being drawn that lie in sight.
    private readonly List<int> m_inSight = [];

    // Where a first sight is drawn once beforehand, for the sprite images it will need. Kept from picture to picture.
    private SKNoDrawCanvas? m_foresight;
    private SKSizeI m_foresightSize;

    internal Renderer(Scene scene) => m_scene = scene;

    /// <summary>
    /// While set, a picture makes new sprite images only until so long after its frame began, the frame's work
    /// included, and leaves out the sprites that still need one, and those whose SVG the background reader has yet to
    /// read; later pictures make them. So a frame of heavy work makes none. For a screen that hides all that lies
    /// beneath it, which has been drawn whole once: it keeps moving while what it hides gets ready. Only a window's
    /// picture is rationed; a screenshot, drawn at any time after its frame, shows everything.
    /// </summary>
    public TimeSpan? NewArtTime { get; set; }

    internal List<Camera> Cameras { get; } = [];
    internal List<Smoothing> Smoothed { get; } = [];

    /// <summary>Draws the <see cref="Screen"/> into <paramref name="viewport"/>, given in device pixels.</summary>
    /// <param name="atlas">Speeds up a canvas on a graphics card; the picture is the same.</param>
    /// <param name="standInsAllowed">
    /// A sprite seen for the first time at its size may be drawn coarser for a frame or two, while its exact image is
    /// made on another thread: right for a window, where a long frame is seen to stutter, and wrong for a screenshot.
    /// </param>
    public void Draw(SKCanvas canvas, SKRect viewport, SpriteAtlas? atlas = null, bool standInsAllowed = false)
    {
        (m_context.Atlas, m_context.StandInsAllowed) = (atlas, standInsAllowed);
        m_context.NewArtUntil = NewArtTime is { } allowed && standInsAllowed
            ? m_scene.Runtime.Clock.FrameBegan + (long)(allowed.TotalSeconds * Stopwatch.Frequency)
            : long.MaxValue;
        atlas?.BeginFrame();

        float scale = viewport.Width / Screen.Width;
        var toDevice = new Matrix3x2(scale, 0, 0, -viewport.Height / Screen.Height, viewport.MidX, viewport.MidY);
        (m_context.Canvas, m_context.PixelScale, m_context.AmbientLight) = (canvas, scale, m_scene.AmbientLight);

        float fraction = m_scene.Runtime.Clock.StepFraction;
        foreach (Smoothing smoothing in Smoothed)
            smoothing.Blend(fraction);
        m_graphics.Gather(m_scene);

        int depth = canvas.Save();
        canvas.ClipRect(viewport);
        canvas.Clear(SKColors.Black);
        foreach (Camera camera in Cameras.OrderBy(camera => camera.Depth))
        {
            if (camera.Clear == CameraClear.SolidColor)
                canvas.Clear(camera.ClearColor.ToSkia());
            drawView(canvas, viewport, camera, toDevice);
        }

        canvas.RestoreToCount(depth);
        Smoothed.ForEach(smoothing => smoothing.Restore());
        RasterCache.Shared.Trim();
    }

    /// <summary>The topmost area under a point of the screen.</summary>
    public PointerArea? HitTest(Vector2 point)
    {
        if (!Screen.Rect.Contains(point))
            return null;

        m_areas.Gather(m_scene);
        foreach (Camera camera in Cameras.OrderBy(camera => camera.Depth).Reverse())
        {
            Vector2 world = camera.ScreenToWorld(point);
            m_areas.Select(camera);
            for (int i = m_areas.Items.Count - 1; i >= 0; i--)
            {
                DrawItem item = m_areas.Items[i];
                if ((item.Clip < 0 || m_areas.Clips[item.Clip].Bounds.Contains(world))
                    && Matrix3x2.Invert(item.Matrix, out Matrix3x2 toLocal)
                    && item.Visual.Bounds.Contains(Vector2.Transform(world, toLocal)))
                    return (PointerArea)item.Visual;
            }
        }

        return null;
    }

    public Camera? CameraOf(Node node)
    {
        Canvas? canvas = node.GetInParents<Canvas>();
        return Cameras.Where(camera => camera.Draws(canvas)).MaxBy(camera => camera.Depth);
    }

    /// <summary>Where on the screen a node's rectangle is seen.</summary>
    public Rect ScreenRectOf(Node node)
    {
        Rect world = node.WorldRect;
        return world with { Min = CameraOf(node)?.WorldToScreen(world.Min) ?? world.Min };
    }

    internal void RememberStep() => Smoothed.ForEach(smoothing => smoothing.Remember());

    private void drawView(SKCanvas canvas, SKRect viewport, Camera camera, in Matrix3x2 toDevice)
    {
        var seen = new Rect(camera.ScreenToWorld(Screen.Rect.Min), Screen.Size);
        Matrix3x2 view = Matrix3x2.CreateTranslation(-seen.Center) * toDevice;
        m_graphics.Select(camera);
        if (findInSight(seen) && m_context.StandInsAllowed)
            foresee(viewport, view);
        drawItems(canvas, view, firstSightsOnly: false);
    }

    /// <summary>Lists the items of the view that lie in sight.</summary>
    /// <returns>Whether one of them is seen for the first time.</returns>
    private bool findInSight(in Rect seen)
    {
        m_inSight.Clear();
        bool firstSights = false;
        Span<DrawItem> items = CollectionsMarshal.AsSpan(m_graphics.Items);
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly DrawItem item = ref items[i];
            Rect bounds = item.Visual.Bounds.Transform(item.Matrix);
            if (!bounds.Overlaps(seen) || (item.Clip >= 0 && !bounds.Overlaps(m_graphics.Clips[item.Clip].Bounds)))
                continue;

            m_inSight.Add(i);
            firstSights |= item.Visual is Graphic { HasBeenDrawn: false, MayForesee: true };
        }

        return firstSights;
    }

    /// <summary>
    /// Draws the graphics in sight that have never been drawn onto a canvas that keeps nothing, and has the sprite
    /// images that they would make one after the other made side by side. Only the making moves: the picture that
    /// follows finds the same images and stand-ins that it would have made.
    /// </summary>
    private void foresee(SKRect viewport, in Matrix3x2 view)
    {
        var size = new SKSizeI((int)MathF.Ceiling(viewport.Right), (int)MathF.Ceiling(viewport.Bottom));
        if (m_foresight is null || m_foresightSize != size)
        {
            m_foresight?.Dispose();
            (m_foresight, m_foresightSize) = (new SKNoDrawCanvas(size.Width, size.Height), size);
        }

        int depth = m_foresight.Save();
        m_foresight.ClipRect(viewport);
        SKCanvas canvas = m_context.Canvas;
        (m_context.Canvas, m_context.Foresees) = (m_foresight, true);
        try
        {
            drawItems(m_foresight, view, firstSightsOnly: true);
        }
        finally
        {
            (m_context.Canvas, m_context.Foresees) = (canvas, false);
            m_foresight.RestoreToCount(depth);
            RasterCache.Shared.MakeForeseen(m_context.NewArtUntil);
        }
    }

    private void drawItems(SKCanvas canvas, in Matrix3x2 view, bool firstSightsOnly)
    {
        int depth = canvas.Save();
        int clip = -1;
        Span<DrawItem> items = CollectionsMarshal.AsSpan(m_graphics.Items);
        foreach (int index in CollectionsMarshal.AsSpan(m_inSight))
        {
            ref readonly DrawItem item = ref items[index];
            var graphic = (Graphic)item.Visual;
            if (firstSightsOnly && (graphic.HasBeenDrawn || !graphic.MayForesee))
                continue;

            if (item.Clip != clip)
            {
                canvas.RestoreToCount(depth);
                canvas.Save();
                applyClip(canvas, clip = item.Clip, view);
            }

            canvas.SetMatrix((item.Matrix * view).ToSkia());
            m_context.Look = item.Look;
            try
            {
                graphic.Draw(m_context);
                if (!firstSightsOnly)
                    graphic.HasBeenDrawn = true;
            }
            catch (Exception exception) when (!firstSightsOnly)
            {
                // It would throw again on every frame.
                graphic.Enabled = false;
                m_scene.Runtime.Report(exception);
            }
            catch (Exception)
            {
                // Drawn in earnest next, where the fault is reported.
            }
        }

        canvas.RestoreToCount(depth);
    }

    private void applyClip(SKCanvas canvas, int index, in Matrix3x2 view)
    {
        for (; index >= 0; index = m_graphics.Clips[index].Parent)
        {
            (Mask mask, Matrix3x2 matrix, _, _) = m_graphics.Clips[index];
            canvas.SetMatrix((matrix * view).ToSkia());
            if (mask.Radius > 0)
            {
                using var rounded = new SKRoundRect(mask.Node.Rect.ToSkia(), mask.Radius);
                canvas.ClipRoundRect(rounded, antialias: true);
            }
            else
            {
                canvas.ClipRect(mask.Node.Rect.ToSkia());
            }
        }
    }
}
