namespace PellinoMagnar.Screens;

/// <summary>Confirms that a chapter's video boost has been charged.</summary>
public sealed class UIAdBoostSucceeded : UICommon
{
    private Text m_txtDesc = null!;

    public static UIAdBoostSucceeded Open()
    {
        SoundSystem.PlaySound(FixedSound.AD_REWARD_SUCCESS);
        return _openPopup<UIAdBoostSucceeded>("Boost/UIAdBoostSucceeded");
    }

    /// <param name="addTime">The boost was already running and has been made longer.</param>
    public void UpdateView(string chapterName, bool addTime, int addSec) => m_txtDesc.Value = addTime
        ? StringTable.Format(
            FixedStr.ADBOOST_RESULT_ADD_TIME_DESC, chapterName, GameFunc.TimeFormatSimple(TimeUnit.Sec(addSec)))
        : StringTable.Format(FixedStr.ADBOOST_RESULT_CONTENT_DESC, chapterName);

    protected override void _onInitComponent()
    {
        _tryLink("TxtDesc", out m_txtDesc);
        _setCloseButton("BtnOK");
    }
}
