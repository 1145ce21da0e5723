using SkiaSharp;

namespace PellinoMagnar.Engine;

/// <summary>An upright rectangle; y points up, so <see cref="Min"/> is its lower left corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;
    public Vector2 Center => Min + Size / 2;
    public float Width => Size.X;
    public float Height => Size.Y;

    public static Rect FromCorners(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(Rect other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    /// <summary>What both cover; without size when they do not overlap.</summary>
    public Rect Intersect(Rect other)
    {
        Vector2 min = Vector2.Max(Min, other.Min);
        return new Rect(min, Vector2.Max(Vector2.Min(Max, other.Max) - min, default));
    }

    /// <summary>The same corners for a canvas whose y points up.</summary>
    public SKRect ToSkia() => new(Min.X, Min.Y, Max.X, Max.Y);

    /// <summary>The smallest upright rectangle that holds this one after <paramref name="matrix"/>.</summary>
    public Rect Transform(in Matrix3x2 matrix)
    {
        Vector2 size = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Width)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Height);
        return new Rect(Vector2.Transform(Center, matrix) - size / 2, size);
    }
}
