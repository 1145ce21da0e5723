/*
 * Sends the first worker off and completes once the floor has received a product.
 */
namespace PellinoMagnar.Flow;

/// <summary>Watches the worker bring the first load to the basket.</summary>
public sealed class TutorialStep02 : TutorialStep
{
    public static TutorialStep02 Begin() => _beginTask<TutorialStep02>();

    protected override void _beginNext() => TutorialStep03.Begin();

    protected override void _run()
    {
        _setContentsVisibleStep(2);
        // Step 2 lies below the threshold of 3 and hides all reports, so the floor's is shown
        // again afterwards.
        _showReportOf(StageObjectType.FLOOR);

        StageFloor floor = _stage.Building.GetFloor(FloorNumber.First);
        floor.SendInput_Click(0);
        _when(() => floor.ProductReceiveCount > 0, () => _complete(FBEvent.Tutorial_End_2));
    }
}
