namespace PellinoMagnar.Flow;

/// <summary>
/// Releases every control. The step list never records it, because each visit to the stage needs it anew, but the save
/// notes that it happened: from then on no start takes the controls back.
/// </summary>
public sealed class TutorialStep12 : TutorialTask
{
    public static TutorialStep12 Begin() => _beginTask<TutorialStep12>();

    protected override void _onBegin()
    {
        new TutorialControls(_tutorialSys.Ctx).ReleaseAll();
        TaskOfJackpotMan.SetEnable(true);
        InGameTutorialSystem.SetLockFunctions(false);
        _userPlayData.Tutorial.MarkReleased();
        _end();
    }
}
