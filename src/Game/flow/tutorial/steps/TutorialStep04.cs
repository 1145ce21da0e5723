/*
 * Leads the player to send out the depot's first worker: the arrow's callback clicks worker 0, and
 * the step completes once the coin amount is above zero.
 */
namespace PellinoMagnar.Flow;

/// <summary>Brings out the depot's worker, who earns the first coins.</summary>
public sealed class TutorialStep04 : TutorialStep
{
    public static TutorialStep04 Begin() => _beginTask<TutorialStep04>();

    protected override void _beginNext() => TutorialStep05.Begin();

    protected override void _run()
    {
        _setContentsVisibleStep(4);
        _showReportOf(StageObjectType.DEPOT);

        _stageView.Depot.UpdateView(_stage.Depot.GetPlayData());
        _attachArrowCircle(_stageView.Depot.GetFirstWorkerRect(), sendWorker);
    }

    private void sendWorker()
    {
        _stage.Depot.SendInput_Click(0);
        // The total is tested, not its growth, so coins held already satisfy it too.
        _when(() => _userPlayData.GetCoinAmount() > BigNumber.Zero, () => _complete(FBEvent.Tutorial_End_4));
    }
}
