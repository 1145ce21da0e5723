namespace PellinoMagnar.Flow;

/// <summary>A manager for the elevator.</summary>
public sealed class TutorialStep08() : ManagerStep(visibility: 80)
{
    protected override StageObjectAddress _place => _stageData.GetElevatorAddr();

    public static TutorialStep08 Begin() => _beginTask<TutorialStep08>();

    protected override void _beginNext() => TutorialStep09.Begin();

    protected override void _onDeployed()
    {
        // Without notice, or the place's popup would open beneath the new manager's welcome.
        if (UISys.TryGetPopupUI(out UIHireManagerPopup? hiring))
            hiring.CloseWithoutNotification();
        _complete(FBEvent.Tutorial_End_9);
    }
}
