namespace PellinoMagnar.Flow;

/// <summary>Raises the first floor to a level, one at a time. It begins again whenever the popup closes.</summary>
public abstract class LevelUpStep(int targetLevel, int visibility, string analyticsEvent) : TutorialStep
{
    private TaskOfUpgradeStageObject? m_task;

    /// <summary>One level at the price that the popup shows, a discount included.</summary>
    public override bool IsShortOfCoins => _firstFloorLevel < targetLevel
        && _userPlayData.GetCoinAmount() < _stage.GetObject(_firstFloorAddr).CalcUpgradeCost(_clientData, _firstFloorAddr, 1);

    protected abstract void _beginAgain();

    protected override void _run()
    {
        if (_firstFloorLevel >= targetLevel)
        {
            _complete(analyticsEvent);
            return;
        }

        _setContentsVisibleStep(visibility);
        _attachArrow(_levelButton, openPopup);
        StartRoutine(leadThroughPopup());
    }

    private void openPopup() => m_task = TaskOfUpgradeStageObject.Begin(
        _clientData, _userPlayData, _stage.GetObject(_firstFloorAddr), _firstFloorView, _firstFloorAddr);

    private IEnumerable<Wait> leadThroughPopup()
    {
        // Whoever opened it: it may have been open since an earlier step.
        UIUpgradePopup? popup = null;
        yield return Wait.Until(() => UISys.TryGetPopupUI(out popup));

        _clearTutorialUI();
        popup!.SetForTutorial();
        popup.OnClose = restart;
        Node button = popup.Node.Require("UpgradePopUp/Popup/ButtonGroup/Button_Upgrade");
        UISubTutorialArrow? arrow = _createArrow(button, popup.SendInputUpgrade);
        while (arrow.IsAlive())
        {
            arrow.Node.Active = _firstFloorLevel < targetLevel && popup.UpdateCheckCost(_userPlayData.GetCoinAmount());
            yield return Wait.Frame;
        }
    }

    private void restart()
    {
        TryDestroy(m_task);
        if (!HasEnded)
            _beginAgain();
    }
}
