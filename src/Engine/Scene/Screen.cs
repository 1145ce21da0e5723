namespace PellinoMagnar.Engine;

/// <summary>
/// The one canvas that everything is laid out on, whatever the window's size: origin in the middle, y up.
/// </summary>
public static class Screen
{
    public const float Width = 1080;
    public const float Height = 1920;

    /// <summary>Canvas pixels in one world unit.</summary>
    public const float WorldUnit = 200;

    public static Vector2 Size => new(Width, Height);
    public static Rect Rect => new(-Size / 2, Size);
}
