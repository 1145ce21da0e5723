namespace PellinoMagnar.Engine;

/// <param name="Position">Where the pointer is, in the world as the area's camera sees it.</param>
/// <param name="PressPosition">Where it went down.</param>
/// <param name="Delta">How far it has moved since the last event.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta);

/// <summary>
/// Catches the pointer over its node's rectangle. As it is, it only keeps the pointer from what lies behind; buttons
/// and scroll views derive from it. A drag or a wheel turn that an area does not take goes to the areas above it.
/// </summary>
public class PointerArea : Visual
{
    /// <summary>Widens the area beyond the rectangle on every side, so that a small thing is easy to hit.</summary>
    public float Reach { get; set; }

    public override Rect Bounds => new(Node.Rect.Min - new Vector2(Reach), Node.Size + new Vector2(2 * Reach));

    /// <summary>The pointer has gone down on this area, or on one whose node lies below this one.</summary>
    protected internal virtual void OnPress(PointerEvent pointer) { }

    protected internal virtual void OnTap(PointerEvent pointer) { }

    protected internal virtual bool TryBeginDrag(PointerEvent pointer) => false;

    protected internal virtual void OnDrag(PointerEvent pointer) { }

    protected internal virtual void OnEndDrag(PointerEvent pointer) { }

    /// <param name="notches">Positive is away from the player, or to the right.</param>
    protected internal virtual bool TryWheel(Vector2 notches) => false;
}
