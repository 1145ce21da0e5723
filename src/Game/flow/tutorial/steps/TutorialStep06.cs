namespace PellinoMagnar.Flow;

/// <summary>Makes sure of the first level-ups before it comes to managers.</summary>
public sealed class TutorialStep06 : TutorialStep
{
    public static TutorialStep06 Begin() => _beginTask<TutorialStep06>();

    protected override void _beginNext() => TutorialStep06_PointManagerPlace.Begin();

    protected override void _run()
    {
        _setContentsVisibleStep(60);
        _createArrow(_levelButton);
        _when(() => _firstFloorLevel >= TutorialStep05.TargetLevel, () => _complete(FBEvent.Tutorial_End_6));
    }
}
