/*
 * Prepares the tutorial's locks, then leads through two taps: one opens the first floor, and the
 * next, on its worker, completes the step.
 */
namespace PellinoMagnar.Flow;

/// <summary>Buys the first floor and wakes its worker.</summary>
public sealed class TutorialStep01 : TutorialStep
{
    public static TutorialStep01 Begin() => _beginTask<TutorialStep01>();

    protected override void _beginNext() => TutorialStep02.Begin();

    protected override void _onBegin()
    {
        // These settings are made before the cleared check in the base method, so they also apply
        // when this step is skipped. The base call comes last because it may already begin the
        // next step.
        TaskOfJackpotMan.SetEnable(false);
        InGameTutorialSystem.SetLockFunctions(true);
        _firstFloorView.UpdateViewAsOpenFirst(!_checkCleared());
        base._onBegin();
    }

    protected override void _run()
    {
        _setContentsVisibleStep(1);
        _attachArrow(_firstFloorView.Node.Require("FirstRect/Button_OpenFirstFloor"), openFloor);
    }

    private void openFloor()
    {
        // After a restart the floor is paid for already.
        if (_stageData.ActiveFloorCount > 0)
            _firstFloorView.UpdateViewAsOpenFirst(false);
        else
            _firstFloorView.OnClickFirstFloor?.Invoke();

        VornFirebaseEvent.Log(FBEvent.Tutorial_firstFloor);
        // This handler only completes the step; TutorialStep02 sends the worker the click.
        _attachArrowCircle(_firstFloorView.GetFirstWorkerRect(), () => _complete(FBEvent.Tutorial_End_1));
        _firstFloorView.PlayBranchGrow();
        _showReportOf(StageObjectType.FLOOR);
    }
}
