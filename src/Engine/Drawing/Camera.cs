namespace PellinoMagnar.Engine;

public enum SceneLayer
{
    World,
    UI,
}

public enum CameraClear
{
    Nothing,
    SolidColor,
}

/// <summary>
/// Draws a screenful of the world, flat and centred on its node. Cameras of greater depth draw later.
/// </summary>
public sealed class Camera : Component
{
    public float Depth { get; set; }
    public CameraClear Clear { get; set; }
    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>One bit for each <see cref="SceneLayer"/> that it draws.</summary>
    public int LayerMask { get; set; } = 1 << (int)SceneLayer.World;

    public Vector2 ScreenToWorld(Vector2 point) => point + Node.WorldPosition;

    public Vector2 WorldToScreen(Vector2 point) => point - Node.WorldPosition;

    /// <param name="canvas">Null for what lies outside every canvas, which counts as the world layer.</param>
    internal bool Draws(Canvas? canvas) => canvas?.Camera is { } chosen
        ? chosen == this
        : (LayerMask & (1 << (int)(canvas?.Layer ?? SceneLayer.World))) != 0;

    protected override void OnEnable() => Runtime.Renderer.Cameras.Add(this);

    protected override void OnDisable() => Runtime.Renderer.Cameras.Remove(this);
}
