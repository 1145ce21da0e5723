namespace PellinoMagnar.Flow;

/// <summary>
/// Points the way whenever the step's own pointer is out of reach: through the hiring and the boost dialog, out of any
/// other popup, and back to a stage that was scrolled away or had its controls hidden. While the wallet does not cover
/// the step, it holds the step's pointers back and points at the worker whose trip brings the coins nearest.
/// </summary>
public sealed class TutorialGuide : TutorialTask
{
    /// <summary>As long as the glide down the tree with which a stage opens.</summary>
    private const float PatienceSeconds = 2;

    private UISubTutorialArrow? m_arrow;
    private Node? m_target;
    private UISubTutorialArrow? m_coinArrow;
    private Node? m_coinSource;
    private float m_secondsLost;

    private static TaskOfHireManager? Hiring => TryGet(out TaskOfHireManager? task) ? task : null;

    private IEnumerable<UISubTutorialArrow> StepPointers =>
        _tutorialSys.Pointers.Where(arrow => arrow != m_arrow && arrow != m_coinArrow);

    private bool IsShortOfCoins => _getTaskList<TutorialStep>()?.Any(step => step.IsShortOfCoins) is true;

    public static void BeginOnce()
    {
        if (!TryGet(out TutorialGuide? guide) || guide.HasEnded)
            _beginTask<TutorialGuide>();
    }

    // The last hire leaves popups open after the release.
    protected override void _onBegin() =>
        _when(() => !InGameTutorialSystem.IsLockFunctions && _topPopup is null, _end);

    // After the steps' routines, so that a pointer which they put up in this frame counts.
    protected override void OnAnimate()
    {
        if (HasEnded)
            return;

        bool isShort = IsShortOfCoins;
        foreach (UISubTutorialArrow arrow in StepPointers)
            arrow.IsHeldBack = isShort;
        pointAtCoins(isShort ? findCoinSource() : null);

        // Between two trips of a worker on the way to the coins, nothing is to be followed.
        UISubTutorialArrow[] leads = !isShort ? [.. StepPointers]
            : m_coinArrow.IsAlive() ? [m_coinArrow]
            : [];
        UICommon? popup = _topPopup;
        bool isLost = popup is null && leads.Length > 0 && !leads.Any(arrow => arrow.IsInSight);
        m_secondsLost = isLost ? m_secondsLost + Runtime.Clock.FrameSeconds : 0;

        Node? target = popup is null ? findWayBack()
            : leads.Any(arrow => arrow.IsInSight) ? null
            : findWayOn(popup) ?? findControl(popup, "BtnOK") ?? findControl(popup, "BtnClose");
        if (target != m_target)
            pointAt(target, popup);
    }

    private static Node? findWayOn(UICommon popup) => popup switch
    {
        UIInventory_Manager { IsVacant: true } => findControl(popup, "btnDeploy"),
        UIHireManagerPopup when Hiring is { IsForVacantPlace: true } => findControl(popup, "btnHire"),
        UIMsgBox when popup == Hiring?.Question => findControl(popup, "BtnYes"),
        UIBoost_Use => findControl(popup, "BtnUse"),
        UIMailPopUp => findControl(popup, "BtnConfirm"),
        _ => null,
    };

    private static Node? findControl(UICommon screen, string name) => screen.Node.Subtree(includeInactive: false)
        .Where(node => node.Link == name || node.Name == name)
        .FirstOrDefault(node => node.Get<Button>() is { Interactable: true });

    private Node? findWayBack() => m_secondsLost < PatienceSeconds ? null
        : _stage.StageUI_Bottom.Node.Active ? findControl(_stage.StageUI_Bottom, "BtnScrollDown")
        : findControl(_stage.StageUI_Top, "BtnToggleHUD");

    /// <summary>
    /// The waiting worker nearest to the coins who has something to carry, or else the first floor's. A tap sends them
    /// off for a few trips, and the pointer comes back when they wait again.
    /// </summary>
    private (Node? Spot, Action Wake, bool IsCreature)? findCoinSource()
    {
        StageDepot depot = _stage.Depot;
        StageElevator elevator = _stage.Elevator;
        StageFloor floor = _stage.Building.GetFloor(FloorNumber.First);
        if (depot.IsFirstWorkerWaitingForTap && elevator.GetOutBoxAmount() > BigNumber.Zero)
            return (_stageView.Depot.GetFirstWorkerRect(), () => depot.SendInput_Click(0), true);
        if (elevator.IsWaitingForTap && floor.BasketAmount > BigNumber.Zero)
            return (_stageView.Elevator.Car, elevator.SendInput_Click, false);
        if (floor.IsFirstWorkerWaitingForTap)
            return (_firstFloorView.GetFirstWorkerRect(), () => floor.SendInput_Click(0), true);
        return null;
    }

    private void pointAtCoins((Node? Spot, Action Wake, bool IsCreature)? source)
    {
        if (source?.Spot == m_coinSource && m_coinArrow.IsAlive() == source is not null)
            return;

        m_coinArrow?.Dismiss();
        m_coinSource = source?.Spot;
        m_coinArrow = source is { Spot: { } spot } found
            ? _createArrow(spot, found.Wake, isFramed: !found.IsCreature)
            : null;
    }

    private void pointAt(Node? target, UICommon? popup)
    {
        // Closed the usual way, the hiring leads back to the place's popup, whose pointer leads to the hiring again.
        Action? onClick = popup is UIHireManagerPopup && target?.Link == "BtnClose"
            ? () => popup.CloseWithoutNotification()
            : null;

        m_arrow?.Dismiss();
        m_target = target;
        m_arrow = target is null ? null : _createArrow(target, onClick);
    }
}
