namespace VornCore.Client;

/// <summary>
/// Drives an upright scroll view: reports what is in sight, holds the content above a limit, glides it to a place and
/// slides the view's camera in and out.
/// </summary>
public sealed class UIVerticalScroll : Component
{
    public const string SCROLLRECT_PATH = "Scroll View";
    public const string VIEWPORT = SCROLLRECT_PATH + "/Viewport";
    public const string CONTENTS_PATH = VIEWPORT + "/Scroll Rect";

    private static readonly TimeUnit s_slideDuration = TimeUnit.Sec(0.25f);

    private ScrollView? m_view;
    private Node m_scrollRect = null!;
    private Node m_viewPort = null!;
    private MoveInfo m_moveInfo;
    private float m_viewHeight;
    private float m_contentsHeight;
    private float m_limitHeight = 3000;
    private float m_openY;
    private float m_closeY;
    private bool m_scrollMoving;
    private bool m_beforeFirstEndOfFrame;

    public Action<MoveInfo>? OnMove { get; set; }

    /// <summary>The heights are measured once, at the end of this frame, and the first report follows.</summary>
    public static UIVerticalScroll SetupFor(Node objContainsView)
    {
        UIVerticalScroll scroll = objContainsView.GetOrAdd<UIVerticalScroll>();
        scroll.m_beforeFirstEndOfFrame = true;
        scroll.m_viewPort = objContainsView.Require(VIEWPORT);
        scroll.m_scrollRect = objContainsView.Require(CONTENTS_PATH);
        scroll.m_view = objContainsView.Require<ScrollView>(SCROLLRECT_PATH);
        scroll.m_view.OnMove = scroll.onScroll;
        return scroll;
    }

    /// <summary>
    /// Where a layer of another height stands when the view has scrolled the share <paramref name="t"/>.
    /// </summary>
    public Vector2 CalcScrollPosition(Node rt, float t) =>
        new(rt.X, -Math.Abs(t * Math.Max(rt.Height - m_viewHeight, 0)));

    public void SetupCamOpenClosePosition(float openY, float closeY) => (m_openY, m_closeY) = (openY, closeY);

    public void OpenCam(bool immediately = false) => slideCamera(m_closeY, m_openY, immediately);

    public void CloseCam(bool immediately = false) => slideCamera(m_openY, m_closeY, immediately);

    /// <summary>How much of the content, counted from its bottom, can be scrolled into sight.</summary>
    public void SetScrollLimitHeight(float height) => m_limitHeight = Math.Abs(height);

    /// <summary>A glide that is under way goes on to its own target.</summary>
    public void SetScrollPos(float y)
    {
        m_scrollRect.Y = y;
        m_scrollMoving = false;
    }

    /// <summary>Ignored while a glide is under way.</summary>
    public void SetScrollPos(float y, TimeUnit duration)
    {
        if (!m_scrollMoving)
            StartRoutine(glide(y, duration));
    }

    // After the scroll view and the glides have moved the content, and before the view reports where it is.
    protected override void OnAnimate()
    {
        if (m_view is null)
            return;

        float limitY = m_viewPort.Height - m_limitHeight;
        if (m_scrollRect.Y < limitY)
        {
            m_view.StopMovement();
            m_scrollRect.Y = limitY;
        }
    }

    protected override void OnEndOfFrame()
    {
        if (!m_beforeFirstEndOfFrame || m_view is null)
            return;

        m_viewHeight = m_view.Node.Height;
        m_contentsHeight = m_scrollRect.Height;
        m_beforeFirstEndOfFrame = false;
        onScroll(Vector2.Zero);
    }

    private void onScroll(Vector2 position)
    {
        if (m_beforeFirstEndOfFrame)
            return;

        float delta = Math.Clamp(position.Y, 0, 1);
        float end = float.Lerp(-Math.Abs(m_contentsHeight - m_viewHeight), 0, delta);
        m_moveInfo = new MoveInfo(delta, end - m_viewHeight, end);
        OnMove?.Invoke(m_moveInfo);
    }

    private IEnumerable<Wait> glide(float to, TimeUnit duration)
    {
        m_scrollMoving = true;
        m_view?.StopMovement();
        float from = m_scrollRect.Y;
        foreach (Wait wait in YieldFunc.Begin_Sine90(t => m_scrollRect.Y = float.Lerp(from, to, t), duration))
            yield return wait;
        m_scrollMoving = false;
    }

    private void slideCamera(float from, float to, bool immediately)
    {
        if (Node.GetInChildren<Camera>(includeInactive: true)?.Node is not { } camera)
            return;

        void place(float t) => camera.Position = new Vector2(0, float.Lerp(from, to, t));
        if (immediately)
            place(1);
        else
            StartRoutine(YieldFunc.Begin_Sine90(place, s_slideDuration));
    }

    /// <param name="Delta">How far the view has scrolled, from 0 at the bottom to 1 at the top.</param>
    /// <param name="Begin">The lower end of what is in sight, measured from the content's top.</param>
    /// <param name="End">The upper end, which is 0 at the top.</param>
    public readonly record struct MoveInfo(float Delta, float Begin, float End);
}
