namespace PellinoMagnar.Flow;

/// <summary>Points at a manager's place and waits. The player hires and deploys by the usual popups.</summary>
public abstract class ManagerStep(int visibility) : TutorialStep
{
    private const float CheckSeconds = 1;

    protected abstract StageObjectAddress _place { get; }

    /// <summary>A manager who waits in the inventory costs nothing, and the first candidate is a common one.</summary>
    public override bool IsShortOfCoins => _userPlayData.Inven.Manager.GetDeployed(_place).IsNull
        && !hasIdleManager()
        && _userPlayData.GetCoinAmount() < _stage.ManagerSys.CalcCost(
            _stageData.GetID(), _userPlayData.HireManager.TotalHireCount, ManagerGrade.COMMON, _place.Department);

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

    private bool hasIdleManager()
    {
        List<ManagerData> idle = [];
        _userPlayData.Inven.Manager.ProcessFilterList(_place, ref idle);
        return idle.Count > 0;
    }
}
