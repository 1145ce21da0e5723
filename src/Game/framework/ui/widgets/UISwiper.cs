namespace PellinoMagnar.Framework;

/// <summary>Reports a sideways swipe anywhere on the screen. It is too long to be a tap as well.</summary>
public sealed class UISwiper : Component
{
    /// <summary>Null until a press is seen: the release of one that began earlier is no swipe.</summary>
    private Vector2? m_pDownForSwipe;

    /// <summary>True counts only swipes that are more than twice as wide as high.</summary>
    public bool AddVerticalSensitive { get; set; }

    /// <summary>Gets -1 for a swipe to the left and +1 for one to the right.</summary>
    public Action<int>? OnSwipeHorizontal { get; set; }

    public static UISwiper AttachTo(Node obj) => obj.GetOrAdd<UISwiper>();

    protected override void OnFrame()
    {
        Input input = Runtime.Input;
        if (input.PointerWentDown)
            m_pDownForSwipe = input.PointerPosition;
        if (!input.PointerWentUp || m_pDownForSwipe is not { } start)
            return;

        m_pDownForSwipe = null;
        Vector2 moved = input.PointerPosition - start;
        if (isSwipe(moved))
            OnSwipeHorizontal?.Invoke(Math.Sign(moved.X));
    }

    private bool isSwipe(Vector2 moved)
    {
        Vector2 extent = Vector2.Abs(moved);
        return extent.X > Input.LongestTap && (!AddVerticalSensitive || extent.X > 2 * extent.Y);
    }
}
