namespace PellinoMagnar.Flow;

/// <summary>Brings out the elevator and sends it on its first trip.</summary>
public sealed class TutorialStep03 : TutorialStep
{
    public static TutorialStep03 Begin() => _beginTask<TutorialStep03>();

    protected override void _beginNext() => TutorialStep04.Begin();

    protected override void _run()
    {
        _setContentsVisibleStep(3);

        StageElevatorView view = _stageView.Elevator;
        view.SetTutorialMode(false);
        view.UpdateFactor(_stage.Elevator.GetPlayData());
        _attachArrow(view.Car, sendElevator);
    }

    private void sendElevator()
    {
        _stage.Elevator.SendInput_Click();

        // The load, and not the unloading, which is short enough to fall between two slow frames.
        _when(() => _stage.Elevator.GetOutBoxAmount() > BigNumber.Zero, () => _complete(FBEvent.Tutorial_End_3));
    }
}
