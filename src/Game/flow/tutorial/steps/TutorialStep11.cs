namespace PellinoMagnar.Flow;

/// <summary>A manager for the depot, after which the tree runs by itself.</summary>
public sealed class TutorialStep11() : ManagerStep(visibility: 110)
{
    protected override StageObjectAddress _place => _stageData.GetDepotAddr();

    public static TutorialStep11 Begin() => _beginTask<TutorialStep11>();

    protected override void _beginNext()
    {
        TutorialStep12.Begin();
        TutorialStep13.Begin();
    }

    protected override void _onDeployed()
    {
        _complete(FBEvent.Tutorial_End_12);
        Attribution.LogEvent(Attribution.TutorialEnd);
    }
}
