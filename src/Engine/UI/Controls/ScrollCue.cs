namespace PellinoMagnar.Engine.UI;

/// <summary>
/// Tells, at one end of the <see cref="ScrollView"/> above it, that more of the content lies beyond that end: it fades
/// in while there is, and out once that end is in sight. A tap on its button glides the content on by most of a view.
/// </summary>
public sealed class ScrollCue : Component
{
    private const float FadeSeconds = 0.2f;
    private const float PageShare = 0.75f;

    private ScrollView? m_list;

    /// <summary>The end, as a direction from the middle of the view: (1, 0) is the right, (0, -1) the bottom.</summary>
    public Vector2 Side { get; set; } = Vector2.UnitX;

    protected override void OnCreate()
    {
        m_list = Node.GetInParents<ScrollView>();
        if (Node.GetInChildren<Button>(includeInactive: true) is { } button)
            button.OnClick = turnPage;
    }

    protected override void OnLayout()
    {
        bool isNeeded = m_list?.HasMoreBeyond(Side) is true;
        float fade = Runtime.Clock.FrameSeconds / FadeSeconds;
        Node.Opacity = Math.Clamp(Node.Opacity + (isNeeded ? fade : -fade), 0, 1);

        // Taps on what shows through go to the content.
        Node.AcceptsInput = isNeeded;
    }

    private void turnPage()
    {
        if (m_list is { Content: { } content } list)
            list.GlideTo(content.Position - Side * list.Viewport.Rect.Size * PageShare);
    }
}
