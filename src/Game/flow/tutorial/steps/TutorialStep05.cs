/*
 * Runs the shared level-up step with a target of 3, which TutorialStep06 tests again before it
 * completes.
 */
namespace PellinoMagnar.Flow;

/// <summary>The first level-ups.</summary>
public sealed class TutorialStep05() : LevelUpStep(TargetLevel, visibility: 5, FBEvent.Tutorial_End_5)
{
    public const int TargetLevel = 3;

    public static TutorialStep05 Begin() => _beginTask<TutorialStep05>();

    protected override void _beginNext() => TutorialStep06.Begin();

    protected override void _beginAgain() => Begin();
}
