namespace PellinoMagnar.Engine;

public sealed partial class Node
{
    private static readonly Vector2 s_middle = new(0.5f);

    private Vector2 m_anchorMin = s_middle;
    private Vector2 m_anchorMax = s_middle;
    private Vector2 m_sizeDelta;
    private Vector2 m_size;

    /// <summary>The lower left anchor, as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => m_anchorMin;
        set
        {
            m_anchorMin = value;
            refreshSize();
        }
    }

    /// <summary>The upper right anchor. Where it differs from <see cref="AnchorMin"/>, the node stretches.</summary>
    public Vector2 AnchorMax
    {
        get => m_anchorMax;
        set
        {
            m_anchorMax = value;
            refreshSize();
        }
    }

    /// <summary>How much larger the node is than the span between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => m_sizeDelta;
        set
        {
            m_sizeDelta = value;
            refreshSize();
        }
    }

    /// <summary>The node's origin as a share of its own rectangle; it turns and scales about this point.</summary>
    public Vector2 Pivot { get; set; } = s_middle;

    /// <summary>The anchored position: from the anchors to the pivot.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Turns the node round its upright axis, so that it faces the other way.</summary>
    public bool FlipX { get; set; }

    /// <summary>Fades this node and everything below it.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>A passing look (pressed, hovered, greyed) that changes neither layout nor where taps land.</summary>
    public NodeEffect? Effect { get; set; }

    public float X { get => Position.X; set => Position = Position with { X = value }; }
    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }
    public float ScaleX { get => Scale.X; set => Scale = Scale with { X = value }; }
    public float ScaleY { get => Scale.Y; set => Scale = Scale with { Y = value }; }
    public float Width { get => Size.X; set => Size = Size with { X = value }; }
    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }

    /// <summary>The actual size, stretched or not.</summary>
    public Vector2 Size { get => m_size; set => SizeDelta = value - AnchorSpan; }

    /// <summary>The node's rectangle round its own origin.</summary>
    public Rect Rect => new(-Pivot * m_size, m_size);

    /// <summary>From the parent's origin to this node's origin.</summary>
    public Vector2 LocalPosition { get => AnchorPoint + Position; set => Position = value - AnchorPoint; }

    public Vector2 WorldPosition
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Rect WorldRect => Rect.Transform(WorldMatrix);

    public Matrix3x2 LocalMatrix
    {
        get
        {
            (float sin, float cos) = Rotation == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(Rotation));
            float flip = FlipX ? -1 : 1;
            Vector2 at = LocalPosition;
            return new Matrix3x2(flip * cos * Scale.X, sin * Scale.X, flip * -sin * Scale.Y, cos * Scale.Y, at.X, at.Y);
        }
    }

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    private Rect ParentRect => Parent?.Rect ?? Screen.Rect;

    private Vector2 AnchorSpan => (m_anchorMax - m_anchorMin) * ParentRect.Size;

    private Vector2 AnchorPoint
    {
        get
        {
            Rect parent = ParentRect;
            return parent.Min + (m_anchorMin + (m_anchorMax - m_anchorMin) * Pivot) * parent.Size;
        }
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A node scaled to nothing has no inside; every point then gives its origin.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out Matrix3x2 inverse) ? Vector2.Transform(world, inverse) : default;

    private void refreshSize()
    {
        Vector2 size = AnchorSpan + m_sizeDelta;
        if (size == m_size)
            return;

        m_size = size;
        foreach (Node child in m_children)
            child.refreshSize();
    }
}
