namespace PellinoMagnar.Flow;

/// <summary>Points at a manager's place and waits. The player hires and deploys by the usual popups.</summary>
public abstract class ManagerStep(int visibility) : TutorialStep
{
    private const float CheckSeconds = 1;

    protected abstract StageObjectAddress _place { get; }

    protected abstract void _onDeployed();

    protected override void _run()
    {
        _setContentsVisibleStep(visibility);
        _stage.Building.UpdateManagerPlace(visible: true);
        StartRoutine(awaitManager());
    }

    private IEnumerable<Wait> awaitManager()
    {
        UISubTutorialArrow? arrow = null;
        while (_userPlayData.Inven.Manager.GetDeployed(_place).IsNull)
        {
            arrow ??= _createArrow(_stage.GetView(_place).GetManagerPlaceRect());
            yield return Wait.Seconds(CheckSeconds);
        }

        arrow?.Dismiss();
        yield return Wait.Seconds(CheckSeconds);
        _onDeployed();
    }
}
