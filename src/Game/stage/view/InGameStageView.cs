namespace PellinoMagnar.Stage;

/// <summary>
/// The scene of one stage: a scrolling column of sky, floors and ground between layers that move with parallax. Only
/// the floors in sight are active.
/// </summary>
public sealed partial class InGameStageView : Component
{
    private const float BTN_SCROLL_DURATION = 0.25f;
    private const int FloorsKeptBelowTop = 3;

    private readonly List<StageFloorView> m_floorViewList = [];
    private StageResInfo m_resInfo;
    private int m_activeFloorCount;
    private Node m_rtrmFloor1 = null!;
    private Node m_rtrmGround = null!;
    private Node m_rtrmSky = null!;
    private StageElevatorView m_elevatorView = null!;
    private StageDepotView m_depotView = null!;
    private UIVerticalScroll m_verticalScroll = null!;
    private Node[] m_bgList = [];
    private Node[] m_rtrmList = [];
    private float m_bgScrollSpeedWeight = 1;

    public int Chapter => m_resInfo.Chapter;

    public StageElevatorView Elevator => m_elevatorView;

    public StageDepotView Depot => m_depotView;

    /// <summary>Every floor that the stage can have has a view, bought or not. Null beyond those.</summary>
    public StageFloorView? GetFloor(FloorNumber fn) =>
        UtilCode.CheckIndex(m_floorViewList, fn.AsIndex()) ? m_floorViewList[fn.AsIndex()] : null;

    public void UpdateTopFloor(FloorNumber topFloor)
    {
        foreach (StageFloorView floor in m_floorViewList)
            floor.UpdateExpandButtonVisible(topFloor);
    }

    public void UpdateDepotUpgradeSign(bool able) => m_depotView.UpdateUpgradeSign(able);

    public void UpdateEelevatorUpgradeSign(bool able) => m_elevatorView.UpdateUpgradeSign(able);

    /// <summary>Lets the player see <paramref name="upViewFloorCount"/> floor heights above that floor.</summary>
    public void SetScrollLimit(FloorNumber topFloor, int upViewFloorCount) =>
        m_verticalScroll.SetScrollLimitHeight(heightAbove(upViewFloorCount + topFloor.AsDisplay()));

    public void ScrollToUp(int activeFloorCount, bool immediately)
    {
        float target = -heightAbove(Math.Max(activeFloorCount - FloorsKeptBelowTop, 0));
        if (immediately)
            m_verticalScroll.SetScrollPos(target);
        else
            m_verticalScroll.SetScrollPos(target, TimeUnit.Sec(BTN_SCROLL_DURATION));
    }

    public void ScrollToBottom() => ScrollToBottom(TimeUnit.Sec(BTN_SCROLL_DURATION));

    public void ScrollToBottom(TimeUnit duration) => m_verticalScroll.SetScrollPos(0, duration);

    /// <summary>A lock that would stand at or above the stage's last floor is put away in the sky.</summary>
    public void SetLockFloorLocation(StageFloorLockView lockView, FloorNumber lockFloor)
    {
        Node? slot = lockFloor.AsDisplay() < m_activeFloorCount ? GetFloor(lockFloor)?.Node.Parent : null;
        lockView.SetLocation(slot ?? m_rtrmSky);
        lockView.Node.Active = slot is not null;
    }

    public void SetCamEnable(bool isOn) => Node.GetInChildren<Camera>(includeInactive: true)?.Enabled = isOn;

    private static bool isRectOverlapped(float itemBegin, float itemEnd, UIVerticalScroll.MoveInfo info) =>
        itemEnd >= info.Begin && itemBegin <= info.End;

    /// <summary>The lock is shown and hidden by its own rules, and a floater is about to go anyway.</summary>
    private static void setContentsVisible(Node slot, bool visible)
    {
        for (int i = 0; i < slot.Children.Count; i++)
        {
            Node child = slot.Children[i];
            if (child.Active == visible)
                continue;
            if (visible || (child.Get<StageFloorLockView>() is null && child.Get<UISubFloater>() is null))
                child.Active = visible;
        }
    }

    /// <summary>From the foot of the ground to the top of that many floors.</summary>
    private float heightAbove(int floorCount) => m_rtrmGround.Height + m_rtrmFloor1.Height * floorCount;

    private void onScroll(UIVerticalScroll.MoveInfo info)
    {
        float height = m_bgScrollSpeedWeight * info.Delta;
        Node.Scene.AmbientLight = m_resInfo.CalcColor(height);
        foreach (Node layer in m_bgList)
            layer.Position = m_verticalScroll.CalcScrollPosition(layer, height);

        // The first is the sky and the last is the ground.
        foreach (Node slot in m_rtrmList.AsSpan(1..^1))
            setContentsVisible(slot, isRectOverlapped(slot.Y - slot.Height, slot.Y, info));
    }
}
