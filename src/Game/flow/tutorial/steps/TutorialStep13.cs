/*
 * Waits for three active floors, then opens a message box whose OK button leads to the store page.
 * A step already cleared ends its task at once, without waiting.
 */
namespace PellinoMagnar.Flow;

/// <summary>Asks for a rating once the tree has grown a little.</summary>
public sealed class TutorialStep13 : TutorialTask
{
    public const int TargetFloorCount = 3;

    public static TutorialStep13 Begin() => _beginTask<TutorialStep13>();

    protected override void _onBegin()
    {
        if (_checkCleared())
            _end();
        else
            _when(() => _stageData.ActiveFloorCount >= TargetFloorCount, askForRating);
    }

    private void askForRating()
    {
        var box = UIMsgBox.CreateOk(
            StringTable.GetText(FixedStr.MSG_WARNING_EVALUATION_TITLE),
            StringTable.GetText(FixedStr.MSG_WARNING_EVALUATION_DESC));
        box.OnClickOK = () => Sys.OpenURL(GameSettings.Current.StorePage.GetUrl());
        _stage.StageUI_Bottom.SetButtonEnableCommunityAndWorldMap(true);
        // Saved as soon as the box is up, so the step does not depend on OK being clicked.
        _saveStep();
        _end();
    }
}
