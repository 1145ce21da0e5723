namespace PellinoMagnar.Engine.UI;

/// <summary>Something to tap. With all that is below it, it sinks, brightens under the mouse and turns grey.</summary>
public abstract class Pressable : PointerArea
{
    private const float SinkDepth = 5;
    private const float MostShrinkPixels = 10, MostShrinkShare = 0.06f;
    private const float HoverBrightening = 0.1f, PressDarkening = 0.16f, ChosenDimming = 0.2f;
    private const float SinkSeconds = 0.05f, FadeSeconds = 0.1f;

    private readonly NodeEffect m_effect = new();
    private float m_sunk;
    private float m_lit;

    /// <summary>
    /// When false it still keeps the pointer from what lies behind, which a disabled component does not.
    /// </summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False for a backdrop or a piece of scenery: it looks the same whatever the pointer does.</summary>
    public bool Reacts { get; set; } = true;

    /// <summary>
    /// A disabled control that is on, such as the chosen tab of a row that cannot be changed, dims instead: grey, its
    /// colour would read as pressed.
    /// </summary>
    public bool GreysOut { get; set; } = true;

    protected virtual bool IsChosen => false;

    protected internal sealed override void OnTap(PointerEvent pointer)
    {
        if (Interactable)
            OnActivate();
    }

    protected abstract void OnActivate();

    protected override void OnLayout()
    {
        bool live = Interactable && Reacts, faded = !Interactable && GreysOut;
        bool greyed = faded && !IsChosen, dimmed = faded && IsChosen;
        float seconds = Runtime.Clock.FrameSeconds;
        bool pressed = live && Runtime.Input.Pressed == this, hovered = live && Runtime.Input.Hovered == this;
        m_sunk = Math.Clamp(m_sunk + seconds / (pressed ? SinkSeconds : -FadeSeconds), 0, 1);
        m_lit = Math.Clamp(m_lit + seconds / (hovered ? FadeSeconds : -FadeSeconds), 0, 1);
        if (m_sunk == 0 && m_lit == 0 && !faded)
        {
            dropEffect();
            return;
        }

        m_effect.Offset = new Vector2(0, -SinkDepth * m_sunk);
        m_effect.Scale = 1 - m_sunk * Math.Min(MostShrinkShare, MostShrinkPixels / Math.Max(Node.Width, 1));
        m_effect.Brightness = 1 + HoverBrightening * m_lit - PressDarkening * m_sunk - (dimmed ? ChosenDimming : 0);
        m_effect.Greyed = greyed;
        Node.Effect = m_effect;
    }

    protected override void OnDisable()
    {
        m_sunk = m_lit = 0;
        dropEffect();
    }

    private void dropEffect()
    {
        if (Node.Effect == m_effect)
            Node.Effect = null;
    }
}
