/*
 * Down hit-tests for the topmost area and holds it in Pressed. Move then keeps that press, turns
 * it into a drag held in m_dragged, or drops it once the pointer has strayed too far, so a press
 * and a drag do not outlast a move together. Up taps only a press that survived. RefreshHover
 * works apart from this, from flags that Move and Leave set.
 */
namespace PellinoMagnar.Engine;

/// <summary>Turns the pointer's moves, downs and ups into hovers, taps and drags on the topmost area.</summary>
internal sealed class PointerRouter(Renderer renderer)
{
    private const float DragThreshold = 20;
    private const double HoverRefreshSeconds = 0.1;

    private PointerArea? m_dragged;
    private Vector2 m_pressPosition;
    private double m_nextHoverRefresh;
    private bool m_moved;
    private bool m_inWindow;

    public Vector2 Position { get; private set; }
    public PointerArea? Hovered { get; private set; }
    public PointerArea? Pressed { get; private set; }

    public void Move(Vector2 position)
    {
        Vector2 delta = position - Position;
        (Position, m_moved, m_inWindow) = (position, true, true);
        float travelled = Vector2.Distance(position, m_pressPosition);
        // A press that no area wants to drag stays alive and asks again on each move, until it has
        // travelled beyond LongestTap and can no longer become a tap.
        if (Pressed is { Node.TakesInput: true } && travelled > DragThreshold)
        {
            m_dragged = upwardsFrom(Pressed).FirstOrDefault(area => area.TryBeginDrag(eventFor(area, delta)));
            if (m_dragged is not null || travelled > Input.LongestTap)
                Pressed = null;
        }

        if (m_dragged is { IsRunning: true, Node.TakesInput: true })
            m_dragged.OnDrag(eventFor(m_dragged, delta));
        else
            endDrag();
    }

    public void Down(Vector2 position)
    {
        // An up that the window never saw must not leave the previous press hanging.
        Cancel();
        Position = m_pressPosition = position;
        Pressed = renderer.HitTest(position);
        foreach (PointerArea area in upwardsFrom(Pressed))
            area.OnPress(eventFor(area, default));
    }

    public void Up(Vector2 position)
    {
        // The last stretch counts as a move, so it can still begin a drag or forfeit the tap.
        if (position != Position)
            Move(position);
        // Copied first because Cancel clears it; OnTap then runs with no press left standing.
        PointerArea? pressed = Pressed;
        Cancel();
        if (pressed is not null && renderer.HitTest(position) == pressed)
            pressed.OnTap(eventFor(pressed, default));
    }

    /// <summary>Ends the press or the drag without a tap.</summary>
    public void Cancel()
    {
        Pressed = null;
        endDrag();
    }

    public void Wheel(Vector2 position, Vector2 notches) =>
        _ = upwardsFrom(renderer.HitTest(position)).Any(area => area.TryWheel(notches));

    /// <summary>
    /// Setting m_moved makes the next RefreshHover clear Hovered without waiting for the interval.
    /// </summary>
    public void Leave() => (m_inWindow, m_moved) = (false, true);

    /// <summary>Also now and then under a resting pointer, since popups come and go beneath it.</summary>
    public void RefreshHover(double time)
    {
        if (!m_moved && (!m_inWindow || time < m_nextHoverRefresh))
            return;

        (m_moved, m_nextHoverRefresh) = (false, time + HoverRefreshSeconds);
        Hovered = m_inWindow && m_dragged is null ? renderer.HitTest(Position) : null;
    }

    private void endDrag()
    {
        // Cleared before the call, so a Cancel from within OnEndDrag does not end the drag twice.
        PointerArea? dragged = m_dragged;
        m_dragged = null;
        dragged?.OnEndDrag(eventFor(dragged, default));
    }

    private PointerEvent eventFor(PointerArea area, Vector2 delta)
    {
        // With the camera's node at (100, 0), a pointer at (30, 40) is reported at (130, 40); the
        // delta needs no shift.
        Vector2 origin = renderer.CameraOf(area.Node)?.Node.WorldPosition ?? default;
        return new PointerEvent(origin + Position, origin + m_pressPosition, delta);
    }

    private static IEnumerable<PointerArea> upwardsFrom(PointerArea? start)
    {
        for (Node? node = start?.Node; node is not null; node = node.Parent)
        {
            foreach (PointerArea area in node.Components.OfType<PointerArea>().Where(area => area.IsRunning))
                yield return area;
        }
    }
}
