namespace PellinoMagnar.Engine;

/// <summary>
/// The pointer and the keys. The host sends events as they come; they take effect at the start of the next frame.
/// Positions are points of the <see cref="Screen"/>.
/// </summary>
public sealed class Input
{
    /// <summary>A pointer that goes further than this taps nothing, though it may stay on one wide area.</summary>
    public const float LongestTap = 200;

    private readonly Runtime m_runtime;
    private readonly PointerRouter m_pointer;
    private readonly Queue<Action> m_events = new();
    private readonly HashSet<Key> m_keysDown = [];
    private IKeyboardTarget? m_focus;

    internal Input(Runtime runtime) => (m_runtime, m_pointer) = (runtime, new PointerRouter(runtime.Renderer));

    public Vector2 PointerPosition => m_pointer.Position;

    /// <summary>True in the frame in which the pointer went down.</summary>
    public bool PointerWentDown { get; private set; }

    /// <summary>True in the frame in which the pointer was let go.</summary>
    public bool PointerWentUp { get; private set; }

    public PointerArea? Hovered => m_pointer.Hovered;

    /// <summary>The area that the pointer went down on, until it is let go or drags.</summary>
    public PointerArea? Pressed => m_pointer.Pressed;

    /// <summary>Who takes the keys. While it is set, the host has text entry switched on.</summary>
    public IKeyboardTarget? Focus
    {
        get => m_focus;
        set
        {
            IKeyboardTarget? previous = m_focus;
            m_focus = value;
            if (previous != value)
                previous?.OnFocusLost();
        }
    }

    /// <summary>True in the frame in which the key went down, unless the <see cref="Focus"/> took it.</summary>
    public bool WentDown(Key key) => m_keysDown.Contains(key);

    public void SendPointerMove(Vector2 position) => m_events.Enqueue(() => m_pointer.Move(position));

    public void SendPointerDown(Vector2 position) => m_events.Enqueue(() =>
    {
        PointerWentDown = true;
        m_pointer.Down(position);
        if (Focus?.Node != Pressed?.Node)
            Focus = null;
    });

    public void SendPointerUp(Vector2 position) => m_events.Enqueue(() =>
    {
        PointerWentUp = true;
        m_pointer.Up(position);
    });

    /// <summary>The pointer has left the window.</summary>
    public void SendPointerLeave() => m_events.Enqueue(m_pointer.Leave);

    public void SendWheel(Vector2 position, Vector2 notches) =>
        m_events.Enqueue(() => m_pointer.Wheel(position, notches));

    public void SendKey(Key key) => m_events.Enqueue(() =>
    {
        if (Focus is null)
            m_keysDown.Add(key);
        else
            Focus.OnKey(key);
    });

    public void SendText(string text) => m_events.Enqueue(() => Focus?.OnText(text));

    public void SendComposition(string text) => m_events.Enqueue(() => Focus?.OnComposition(text));

    internal void SendPointerCancel() => m_events.Enqueue(m_pointer.Cancel);

    internal void Dispatch()
    {
        PointerWentDown = PointerWentUp = false;
        m_keysDown.Clear();
        if (Focus is not null && !Focus.Node.TakesInput)
            Focus = null;
        while (m_events.TryDequeue(out Action? next))
            m_runtime.Guard(next);
        m_pointer.RefreshHover(m_runtime.Clock.Time);
    }
}
