namespace PellinoMagnar.Engine.UI;

/// <summary>
/// Moves its content within the content's parent, the viewport, by drag and wheel. Code may set the content's position
/// too; from beyond an end it springs back.
/// </summary>
public sealed class ScrollView : PointerArea
{
    private const float WheelStep = 170;
    private const float StretchResistance = 70;
    private const float RestingSpeed = 8;
    private const float RestingDistance = 0.5f;

    // Rates of exponential decay, per second.
    private const float GlideRate = 2.6f, BrakeRate = 32, SpringRate = 13, WayRate = 16, SpeedSmoothingRate = 22;

    private Vector2 m_velocity;
    private Vector2 m_wayLeft;
    private Vector2 m_draggedThisFrame;
    private Vector2? m_reported;

    /// <summary>Unless it is set: the first child of the child "Viewport", or else this node's first child.</summary>
    public Node? Content { get; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content can be pulled beyond its ends.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>
    /// Told the <see cref="NormalizedPosition"/> in every frame in which it has changed, by whatever cause.
    /// </summary>
    public Action<Vector2>? OnMove { get; set; }

    public Node Viewport => Content?.Parent ?? Node;

    public bool IsDragging { get; private set; }

    /// <summary>
    /// (0, 0) shows the content's lower left and (1, 1) its upper right; beyond an end it leaves that range.
    /// </summary>
    [NotAuthored]
    public Vector2 NormalizedPosition
    {
        get
        {
            Rect travel = Travel;
            Vector2 gone = travel.Max - (Content?.Position ?? default);
            return new Vector2(
                travel.Width > 0 ? gone.X / travel.Width : 0, travel.Height > 0 ? gone.Y / travel.Height : 0);
        }
        set
        {
            StopMovement();
            if (Content is not null)
                Content.Position += (Travel.Max - value * Travel.Size - Content.Position) * Axes;
        }
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>
    /// The content's positions at which it covers the viewport. Content that is smaller rests by its pivot.
    /// </summary>
    private Rect Travel
    {
        get
        {
            if (Content is null)
                return default;

            Rect view = Viewport.Rect, content = Content.Rect.Transform(Content.LocalMatrix);
            Vector2 excess = content.Size - view.Size;
            Vector2 max = Content.Position + view.Min - content.Min + Vector2.Max(-excess, default) * Content.Pivot;
            return Rect.FromCorners(max - Vector2.Max(excess, default), max);
        }
    }

    /// <summary>Whether some of the content is out of sight beyond that end of the view: (1, 0) is the right.</summary>
    public bool HasMoreBeyond(Vector2 side)
    {
        if (Content is null)
            return false;

        // At the largest position the content shows its lower left end, at the smallest its upper right.
        Rect travel = Travel;
        Vector2 position = Content.Position, beyond = new(
            side.X > 0 ? position.X - travel.Min.X : side.X < 0 ? travel.Max.X - position.X : 0,
            side.Y > 0 ? position.Y - travel.Min.Y : side.Y < 0 ? travel.Max.Y - position.Y : 0);
        return Vector2.Dot(beyond * Axes, Vector2.One) > RestingDistance;
    }

    public void StopMovement() => m_velocity = m_wayLeft = default;

    /// <summary>Moves the content smoothly to that position, or as near to it as its ends allow.</summary>
    public void GlideTo(Vector2 position)
    {
        if (Content is not null)
            (m_wayLeft, m_velocity) = ((position - overshoot(position) - Content.Position) * Axes, default);
    }

    protected internal override void OnPress(PointerEvent pointer) => StopMovement();

    protected internal override bool TryBeginDrag(PointerEvent pointer)
    {
        // A drag across the axis, or over content that fits, is left to whatever lies above.
        Vector2 way = Vector2.Abs(pointer.Position - pointer.PressPosition), room = Travel.Size * Axes;
        return IsDragging = (room.X > 0 && (room.Y > 0 || way.X >= way.Y)) || (room.Y > 0 && way.Y >= way.X);
    }

    protected internal override void OnDrag(PointerEvent pointer)
    {
        if (Content is null)
            return;

        Vector2 start = Content.Position;
        Vector2 delta = Viewport.ToLocal(pointer.Position) - Viewport.ToLocal(pointer.Position - pointer.Delta);
        Vector2 free = start + unstretch(start) + delta * Axes;
        Vector2 beyond = overshoot(free);
        Content.Position = free - beyond + (Elastic ? new Vector2(stretch(beyond.X), stretch(beyond.Y)) : default);
        m_draggedThisFrame += Content.Position - start;
    }

    protected internal override void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    protected internal override bool TryWheel(Vector2 notches)
    {
        Vector2 room = Travel.Size * Axes;
        if (Content is null || room == default)
            return false;

        // Most wheels turn one way only, and that must lead all the way from the upper left to the lower right.
        if (notches.X == 0)
            notches = new Vector2(-notches.Y, notches.Y) * Vector2.Normalize(room);
        GlideTo(Content.Position + m_wayLeft - notches * WheelStep);
        return true;
    }

    protected override void OnCreate()
    {
        Content ??= (Node.Find("Viewport") ?? Node).Children is [var first, ..] ? first : null;
        Viewport.GetOrAdd<Mask>();
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    // Not later in the frame: code that limits the content must get to see the move before it is drawn.
    protected override void OnFrame()
    {
        float seconds = Runtime.Clock.FrameSeconds;
        if (Content is null || seconds <= 0)
            return;

        if (IsDragging)
            m_velocity = Vector2.Lerp(m_draggedThisFrame / seconds, m_velocity, decay(SpeedSmoothingRate));
        else
            glide(Content, seconds);
        m_draggedThisFrame = default;
    }

    protected override void OnLayout()
    {
        Vector2 position = NormalizedPosition;
        if (m_reported == position)
            return;

        m_reported = position;
        OnMove?.Invoke(position);
    }

    private void glide(Node content, float seconds)
    {
        Vector2 wayLeft = approachZero(m_wayLeft, WayRate);
        Vector2 position = content.Position + m_velocity * seconds + m_wayLeft - wayLeft;
        m_wayLeft = wayLeft;

        Vector2 beyond = overshoot(position);
        if (m_wayLeft == default)
            position += (Elastic ? approachZero(beyond, SpringRate) : default) - beyond;
        content.Position = position;

        m_velocity *= new Vector2(
            decay(beyond.X == 0 ? GlideRate : BrakeRate), decay(beyond.Y == 0 ? GlideRate : BrakeRate));
        if (m_velocity.Length() < RestingSpeed)
            m_velocity = default;
    }

    private Vector2 overshoot(Vector2 position)
    {
        Rect travel = Travel;
        return (position - Vector2.Clamp(position, travel.Min, travel.Max)) * Axes;
    }

    /// <summary>How much further than the content the finger has gone beyond an end.</summary>
    private Vector2 unstretch(Vector2 position)
    {
        Vector2 beyond = overshoot(position);
        return beyond * Vector2.Abs(beyond) / (2 * StretchResistance);
    }

    /// <summary>How far the content follows a finger that is <paramref name="pulled"/> beyond an end.</summary>
    private static float stretch(float pulled) =>
        MathF.CopySign(StretchResistance * (MathF.Sqrt(1 + 2 * Math.Abs(pulled) / StretchResistance) - 1), pulled);

    private Vector2 approachZero(Vector2 distance, float rate) =>
        distance.Length() < RestingDistance ? default : distance * decay(rate);

    private float decay(float rate) => MathF.Exp(-rate * Runtime.Clock.FrameSeconds);
}
