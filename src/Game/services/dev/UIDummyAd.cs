/*
 * Shows a popup whose bar fills over AD_FULLTIME, counted from the moment its parts are linked.
 * OnStep then unlocks the accept and close buttons if a reward was allowed, and accepting notifies
 * the caller before closing.
 */
namespace PellinoMagnar.Services;

/// <summary>For development: half a second of nothing where a video would be.</summary>
public sealed class UIDummyAd : UICommon
{
    private const float AD_FULLTIME = 0.5f;

    private Button m_btnAccept = null!;
    private Text m_txtAdMessage = null!;
    private Image m_imgAdProgress = null!;
    private Node m_btnClose = null!;
    private bool m_ableToGetReward;
    private double m_beginTime;

    public Action? OnClickWatched { get; set; }

    public static UIDummyAd Create(bool ableToGetReward)
    {
        // The message is set right after opening, which relies on _onInitComponent having linked
        // the text by then.
        UIDummyAd popup = _openPopup<UIDummyAd>("UIDummyAd");
        popup.m_ableToGetReward = ableToGetReward;
        popup.m_txtAdMessage.Value = StringTable.GetText(
            ableToGetReward ? "DUMMY_AD_DESC" : FixedStr.MSG_WARNING_NO_ADS_READY_DESC);
        return popup;
    }

    protected override void _onInitComponent()
    {
        _tryLinkButton("BtnAccept", onClickAccept, out m_btnAccept);
        _tryLink("TxtAdMessage", out m_txtAdMessage);
        _tryLink("ImgAdProgress", out m_imgAdProgress);
        _tryLink("BtnClose", out m_btnClose);
        m_beginTime = Runtime.Clock.StepTime;
    }

    protected override void OnStep()
    {
        float elapsed = (float)(Runtime.Clock.StepTime - m_beginTime);
        // Capped at a full bar: 0.25 elapsed gives 0.5, and 0.6 gives 1. The buttons need strictly
        // more than AD_FULLTIME, and without a reward this step leaves them untouched.
        m_imgAdProgress.FillAmount = Math.Min(elapsed / AD_FULLTIME, 1);
        if (elapsed > AD_FULLTIME && m_ableToGetReward)
            m_btnAccept.Interactable = m_btnClose.Active = true;
    }

    private void onClickAccept()
    {
        OnClickWatched?.Invoke();
        Close();
    }
}
