namespace PellinoMagnar.Engine;

/// <summary>
/// For a node that the fixed step moves or resizes: it is drawn on its way from the previous step to the latest, so
/// that it glides at any refresh rate.
/// </summary>
public sealed class Smoothing : Component
{
    private const float JumpDistance = 400;

    private (Vector2 Position, Vector2 SizeDelta)? m_previous;
    private (Vector2 Position, Vector2 SizeDelta) m_actual;

    internal void Remember() => m_previous = (Node.Position, Node.SizeDelta);

    internal void Blend(float fraction)
    {
        m_actual = (Node.Position, Node.SizeDelta);
        if (m_previous is not { } previous || Vector2.Distance(previous.Position, m_actual.Position) > JumpDistance)
            return;

        Node.Position = Vector2.Lerp(previous.Position, m_actual.Position, fraction);
        Node.SizeDelta = Vector2.Lerp(previous.SizeDelta, m_actual.SizeDelta, fraction);
    }

    internal void Restore() => (Node.Position, Node.SizeDelta) = m_actual;

    protected override void OnEnable()
    {
        m_previous = null;
        Runtime.Renderer.Smoothed.Add(this);
    }

    protected override void OnDisable() => Runtime.Renderer.Smoothed.Remove(this);
}
