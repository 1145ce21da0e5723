namespace PellinoMagnar.Flow;

/// <summary>Releases every control. It is never recorded, because each visit to the stage needs it anew.</summary>
public sealed class TutorialStep12 : TutorialTask
{
    public static TutorialStep12 Begin() => _beginTask<TutorialStep12>();

    protected override void _onBegin()
    {
        new TutorialControls(_tutorialSys.Ctx).ReleaseAll();
        TaskOfJackpotMan.SetEnable(true);
        InGameTutorialSystem.SetLockFunctions(false);
        _end();
    }
}
