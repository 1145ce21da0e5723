/*
 * Runs the shared level-up step with a target of 10; beginning again starts a new task of this
 * same type.
 */
namespace PellinoMagnar.Flow;

/// <summary>Level-ups as far as the first milestone.</summary>
public sealed class TutorialStep07() : LevelUpStep(TargetLevel, visibility: 70, FBEvent.Tutorial_End_8)
{
    public const int TargetLevel = 10;

    public static TutorialStep07 Begin() => _beginTask<TutorialStep07>();

    protected override void _beginNext() => TutorialStep08.Begin();

    protected override void _beginAgain() => Begin();
}
