/*
 * Turns one chapter's video boost into the texts, multiplier and gauge value that views read. The
 * constructor and SetupToSpecificChapter choose the chapter through bind, Setup builds the
 * description and multiplier, and UpdateADBoostTime refreshes only what depends on the remaining
 * time. The properties return what the last of these calls stored, so a view sees no change until
 * one of them runs again.
 */
namespace PellinoMagnar.Screens;

/// <summary>A chapter's video boost as texts and a gauge.</summary>
public sealed class AdBoostInfoPresenter
{
    private readonly GameData m_clientData;
    private readonly InGamePlayData m_userPlayData;
    private string m_dkChapter = "";
    private string m_txtIcon = "";
    private string m_desc = "";
    private int m_mult;
    private float m_timeRatio;
    private string m_remainTimeText = "";
    private string m_addAbleTimeText = "";

    private AdBoostInfoPresenter(GameData clientData, InGamePlayData userPlayData)
    {
        m_clientData = clientData;
        m_userPlayData = userPlayData;
        bind(userPlayData.Stage.GetChapterDataKey());
    }

    public string Desc => m_desc;

    /// <summary>Of everything that boosts the current stage, not of the video alone.</summary>
    public int Mult => m_mult;

    public string MultText => $"x{m_mult}";
    public float SliderRatio => m_timeRatio;
    public bool IsOn => m_timeRatio > 0;

    /// <summary>Keeps its last value once the boost has run out, as does <see cref="AddAbleTimeText"/>.</summary>
    public string RemainTimeText => m_remainTimeText;

    public string AddAbleTimeText => m_addAbleTimeText;

    /// <summary>For the current stage's chapter. It is empty until <see cref="Setup"/>.</summary>
    public static AdBoostInfoPresenter Create(GameData clientData, InGamePlayData userPlayData) =>
        new(clientData, userPlayData);

    public void Setup()
    {
        m_desc = StringTable.Format(
            "ADBOOST_CONTENT_DESC", m_clientData.World.GetChapterNameByDataKey(m_dkChapter), m_txtIcon);
        // Looked up by the current stage, so choosing another chapter changes the description and
        // the times but not this number.
        m_mult = m_userPlayData.Aura.GetIncomeBoosterMult(m_userPlayData.Stage.GetID());
        UpdateADBoostTime();
    }

    public void SetupToSpecificChapter(string dkChapter)
    {
        bind(dkChapter);
        Setup();
    }

    public void UpdateADBoostTime()
    {
        DTBlessADViewSetting setting = m_clientData.DefaultSetting.GetDefault().BlessADViewSetting;
        TimeUnit remain = m_userPlayData.Aura.GetAdBoostRemainTime(m_dkChapter);
        // IsOn is derived from this ratio, so it has to be set before the check below. Only the
        // lower end is clamped here.
        m_timeRatio = Math.Max(0, UtilCode.SafeDivideByZero(remain.AsSec(), setting.BlessADViewMaxTimeSecond));
        if (!IsOn)
            return;

        m_remainTimeText = remain.FormatHHMMSS();
        // A video adds its full charging time only while that fits under the maximum. With a
        // maximum of 7200 s, a charge of 1800 s and 6000 s remaining, the room is 1200 s, and 1200
        // s is what the text offers.
        float room = Math.Max(0, setting.BlessADViewMaxTimeSecond - remain.AsSec());
        TimeUnit addAble = TimeUnit.Sec(Math.Min(setting.BlessADViewChargingTimeSecond, room));
        m_addAbleTimeText = StringTable.Format("ADBOOST_BUTTON_ADD_TIME", GameFunc.TimeFormatSimple(addAble));
    }

    private void bind(string dkChapter)
    {
        m_dkChapter = dkChapter;
        m_txtIcon = GameIcon.GetUsedCurrencyTextIcon(m_clientData, dkChapter, prestigeLv: 0);
    }
}
