/*
 * Draws one manager's skill state onto the nodes of a template. CreateAt attaches the component
 * and links the child widgets; it has to come first, because the widget fields stay null until
 * then. UpdateView copies a presenter onto those widgets and stores the manager's id, which both
 * button callbacks read at the moment of the click. Its branches share showGauge for time, fill
 * and colour, but differ in how they drive the animator.
 */
namespace PellinoMagnar.Screens;

/// <summary>A hired manager's name and skill, with the skill's gauge. Its events carry the manager's id.</summary>
public sealed class UISubSkillFrame : Component
{
    private const string ReadyState = "UI_ManagerBuff_Ready";
    private const string CooldownState = "UI_ManagerBuff_Cooldown";
    private const string ActiveTrigger = "Active";

    private static readonly Color s_resting = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>
    /// Read once when the component is constructed, then reused by each redraw of the time.
    /// </summary>
    private readonly string strMinute = StringTable.GetText(FixedStr.FORMAT_TIMEUNIT_MINUTE);
    private readonly string strSecond = StringTable.GetText(FixedStr.FORMAT_TIMEUNIT_SECOND);
    private ulong m_uid;
    private Text m_txtName = null!;
    private Text m_txtSkill = null!;
    private Text m_txtTime = null!;
    private Slider m_gauge = null!;
    private Image m_gaugeFill = null!;
    private Image m_imgSkill = null!;
    private Image m_imgSkillBg = null!;
    private Button m_btnSkill = null!;
    private Animator? m_animator;

    /// <summary>The skill's button reacts only while this is set.</summary>
    public Action<ulong>? OnClickSkill
    {
        get;
        set
        {
            field = value;
            // Setting null locks the button again. The setter touches the button, so it can be
            // used only after CreateAt has linked it.
            m_btnSkill.Interactable = value is not null;
        }
    }

    public Action<ulong>? OnClickRename { get; set; }

    public static UISubSkillFrame CreateAt(Node rect)
    {
        UISubSkillFrame frame = rect.GetOrAdd<UISubSkillFrame>();
        // Linking also locks the skill button, so OnClickSkill has to be assigned after this call
        // for the button to react.
        frame.initComponents();
        return frame;
    }

    public void SetIcon(Sprite? sprite) => m_imgSkill.Sprite = sprite;

    public void UpdateView(ManagerDataPresenter presenter)
    {
        m_uid = presenter.UID;
        m_txtName.Value = presenter.ManagerName;
        m_txtSkill.Value = presenter.SkillDesc;
        TimeUnit remainTime = presenter.StateRemainTime;
        switch (presenter.BuffState)
        {
            case ManagerAuraState.COOLTIME:
                showGauge("MANAGER_UI_SKILL_COOLTIME", remainTime, presenter.BuffGaugeRatio, s_resting);
                play(CooldownState);
                break;
            case ManagerAuraState.ACTIVE:
                showGauge("MANAGER_UI_SKILL_ACTIVATED", remainTime, presenter.BuffGaugeRatio, Color.White);
                // A trigger leaves the move to the animator's own transitions, whereas the other
                // two states are entered by name through play.
                m_animator?.SetTrigger(ActiveTrigger);
                break;
            default:
                // A ready skill has no time running, so the text shows how long it would last,
                // beside a full gauge: a duration of 90 gives 1 minute 30 seconds at ratio 1.
                showGauge("MANAGER_UI_SKILL_READY", TimeUnit.Sec(presenter.SkillDurationSec), 1, Color.White);
                play(ReadyState);
                break;
        }

        SetIcon(presenter.IconSprite);
        m_imgSkillBg.Color = presenter.GradeColor;
    }

    private void initComponents()
    {
        m_txtName = Node.Require<Text>("btnRename/txtName");
        m_txtSkill = Node.Require<Text>("iconFrame/txtSkill");
        m_txtTime = Node.Require<Text>("iconFrame/Slider_SkillTime/txtEff");
        m_gauge = Node.Require<Slider>("iconFrame/Slider_SkillTime");
        m_gaugeFill = Node.Require<Image>("iconFrame/Slider_SkillTime/Fill Area/Fill");
        m_imgSkill = Node.Require<Image>("iconFrame/iconSkill");
        m_imgSkillBg = Node.Require<Image>("iconFrame");
        // The animator sits on the icon's frame and is optional; without one the states still
        // change text, gauge and colour.
        m_animator = m_imgSkillBg.Node.Get<Animator>();
        m_btnSkill = m_imgSkill.Node.Require<Button>();
        m_btnSkill.OnClick = () => OnClickSkill?.Invoke(m_uid);
        m_btnSkill.Interactable = false;
        Node.Require<Button>("btnRename/btnRename").OnClick = () => OnClickRename?.Invoke(m_uid);
    }

    private void showGauge(string dkFormat, TimeUnit time, float ratio, Color color)
    {
        m_txtTime.Value = StringTable.Format(dkFormat, time.FormatMMmSSs(strMinute, strSecond));
        m_txtTime.Color = m_gaugeFill.Color = color;
        m_gauge.Value = ratio;
    }

    // The frame is redrawn twice a second, which must not make its loop stutter.
    private void play(string state)
    {
        // Play is called only when the animator reports another state. With no animator the
        // comparison is null == false, which is false, so nothing is called.
        if (m_animator?.IsInState(state) == false)
            m_animator.Play(state);
    }
}
