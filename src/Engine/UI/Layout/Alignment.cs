namespace PellinoMagnar.Engine.UI;

/// <summary>Where content sits in a box that is larger than it.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

internal static class AlignmentExtensions
{
    /// <summary>The share of the spare room that goes to the left of the content (x) and above it (y).</summary>
    public static Vector2 SpareShare(this Alignment alignment) =>
        new Vector2((int)alignment % 3, (int)alignment / 3) / 2;
}
