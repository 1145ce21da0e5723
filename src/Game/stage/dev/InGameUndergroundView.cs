/*
 * Loads the view from a prefab and leaves the sliding to UIVerticalScroll, which OnFrame drives
 * from the keys. OnCreate has to fill both fields first.
 */
namespace PellinoMagnar.Stage;

/// <summary>The earth below the tree, for developer scenes only: Q slides it in and W slides it away.</summary>
public sealed class InGameUndergroundView : Component
{
    private const string PREFABPATH = "InGameView/Stage/InGameUndergroundView";

    private ScrollView m_scrollView = null!;
    private UIVerticalScroll m_verticalScroll = null!;

    public static InGameUndergroundView Create() =>
        ResourceSys.Instantiate(PREFABPATH).GetOrAdd<InGameUndergroundView>();

    protected override void OnCreate()
    {
        m_scrollView = Node.Require<ScrollView>(UIVerticalScroll.SCROLLRECT_PATH);
        scrollToTop();
        m_verticalScroll = UIVerticalScroll.SetupFor(Node);
        // Open lies at 0 and closed at the scroll view's own height, so the closed position is one
        // full view away.
        m_verticalScroll.SetupCamOpenClosePosition(0, m_scrollView.Node.Height);
        // Needs the positions set just above; the view starts out closed, without a slide.
        m_verticalScroll.CloseCam(immediately: true);
    }

    protected override void OnFrame()
    {
        // If both keys go down in one frame, Q wins.
        if (Runtime.Input.WentDown(Key.Q))
        {
            scrollToTop();
            m_verticalScroll.OpenCam();
        }
        else if (Runtime.Input.WentDown(Key.W))
        {
            m_verticalScroll.CloseCam();
        }
    }

    private void scrollToTop() => m_scrollView.NormalizedPosition = Vector2.UnitY;
}
