/*
 * Puts an arrow on the ad boost button, whose callback adds boost time for the current chapter and
 * completes the step.
 */
namespace PellinoMagnar.Flow;

/// <summary>Charges the video boost, this once without a video.</summary>
public sealed class TutorialStep10 : TutorialStep
{
    public static TutorialStep10 Begin() => _beginTask<TutorialStep10>();

    protected override void _beginNext() => TutorialStep11.Begin();

    protected override void _run()
    {
        _setContentsVisibleStep(100);
        _attachArrow(_stage.StageUI_Bottom.GetAdBoostButtonRect(), giveBoost);
    }

    private void giveBoost()
    {
        string dkChapter = _stageData.GetChapterDataKey();
        // Time still left on this chapter's boost means that none is added and no popup opens, yet
        // the step must complete all the same, or the tutorial would not move on to
        // TutorialStep11.
        if (_userPlayData.Aura.GetAdBoostRemainTime(dkChapter).AsSec() > 0)
        {
            _complete(analyticsEvent: null);
            return;
        }

        DTBlessADViewSetting setting = _clientData.DefaultSetting.GetDefault().BlessADViewSetting;
        int charge = setting.BlessADViewChargingTimeSecond;
        _userPlayData.Aura.AddAdBoost(dkChapter, Math.Min(setting.BlessADViewMaxTimeSecond, charge));
        UIAdBoostSucceeded.Open().UpdateView(_stageData.GetChapterName(), addTime: false, charge);
        _complete(FBEvent.Tutorial_End_11);
    }
}
