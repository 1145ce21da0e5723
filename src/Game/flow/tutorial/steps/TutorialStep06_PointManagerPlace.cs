/*
 * Points the shared manager step at the first floor, completes once a manager is deployed there,
 * and leads on to the skill step for that floor.
 */
namespace PellinoMagnar.Flow;

/// <summary>A manager for the first floor.</summary>
public sealed class TutorialStep06_PointManagerPlace() : ManagerStep(visibility: 61)
{
    protected override StageObjectAddress _place => _firstFloorAddr;

    public static TutorialStep06_PointManagerPlace Begin() => _beginTask<TutorialStep06_PointManagerPlace>();

    protected override void _beginNext() => TutorialStep06_PointManagerSkill.Begin();

    protected override void _onDeployed() => _complete(FBEvent.Tutorial_firstManager);
}
