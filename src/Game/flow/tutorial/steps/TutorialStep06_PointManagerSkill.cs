namespace PellinoMagnar.Flow;

/// <summary>Fires the skill of the first floor's manager.</summary>
public sealed class TutorialStep06_PointManagerSkill : TutorialStep
{
    private ManagerData Manager => _userPlayData.Inven.Manager.GetDeployed(_firstFloorAddr);

    public static TutorialStep06_PointManagerSkill Begin() => _beginTask<TutorialStep06_PointManagerSkill>();

    protected override void _beginNext() => TutorialStep07.Begin();

    protected override void _run()
    {
        _setContentsVisibleStep(62);
        if (hasUsedSkill())
        {
            _passOn();
            return;
        }

        _attachArrow(_firstFloorView.GetManagerSkillButtonRect(), _firstFloorView.ClickManagerSkillButton);
        StartRoutine(awaitSkill());
    }

    /// <summary>The place's popup can fire the skill too, or take the manager away and the button with them.</summary>
    private IEnumerable<Wait> awaitSkill()
    {
        UISubTutorialArrow? placeArrow = _createArrow(_firstFloorView.GetManagerPlaceRect());
        while (!hasUsedSkill())
        {
            placeArrow?.Node.Active = Manager.IsNull;
            yield return Wait.Frame;
        }

        _clearTutorialUI();
        _complete(FBEvent.Tutorial_End_7);
    }

    private bool hasUsedSkill() => Manager.IsValid && Enumerable.Range(0, _userPlayData.Aura.Count)
        .Any(index => _userPlayData.Aura.GetByArrayIndex(index).ManagerUID == Manager.UID);
}
