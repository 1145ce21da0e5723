namespace PellinoMagnar.Framework;

/// <summary>Moves the scroll view on its node to the bottom whenever the content's height changes.</summary>
public sealed class ScrollToEnd : Component
{
    private ScrollView m_view = null!;
    private float m_height;

    protected override void OnCreate() => m_view = Node.Require<ScrollView>();

    protected override void OnEndOfFrame()
    {
        if (m_view.Content is not { } content || content.Height == m_height)
            return;

        m_height = content.Height;
        m_view.NormalizedPosition = Vector2.Zero;
    }
}
