namespace PellinoMagnar.Screens;

/// <summary>The button over a manager that starts the skill, and counts down while it is active or cooling.</summary>
public sealed class UISubManagerBuffButton : Component
{
    private const string ReadyState = "UI_ManagerBuff_Ready";
    private const string ActiveState = "UI_ManagerBuff_Active";
    private const string CooldownState = "UI_ManagerBuff_Cooldown";
    private const string ActiveTrigger = "Active";

    private string strMinute = "";
    private string strSecond = "";
    private Animator m_ani = null!;
    private Text m_txtTime = null!;
    private Text m_txtCooltime = null!;
    private Image m_imgIcon = null!;
    private Image m_imgIconBG = null!;

    public Action? OnClickActive { get; set; }

    public static UISubManagerBuffButton? Create(Node parent, string path)
    {
        UISubManagerBuffButton? button = parent.Find(path)?.GetOrAdd<UISubManagerBuffButton>();
        if (button is null)
            SystemLog.Warning("null == UISubManagerBuffButton");
        button?.initComponents();
        return button;
    }

    /// <summary>
    /// The face follows out of sight too. Otherwise a floor that is scrolled back in would offer a skill that is still
    /// cooling down, or withhold one that is ready.
    /// </summary>
    public void UpdateView(ManagerDataPresenter presenter)
    {
        switch (presenter.BuffState)
        {
            case ManagerAuraState.ACTIVE:
                m_txtTime.Value = presenter.StateRemainTime.FormatMMmSSs(strMinute, strSecond);
                m_ani.SetTrigger(ActiveTrigger);
                break;
            case ManagerAuraState.COOLTIME:
                m_txtCooltime.Value = presenter.StateRemainTime.FormatMMmSSs(strMinute, strSecond);
                m_ani.Play(CooldownState);
                break;
            default:
                m_ani.Play(ReadyState);
                break;
        }
    }

    public void UpdateIcon(Sprite? icon, ManagerGrade grade)
    {
        m_imgIcon.Sprite = icon;
        m_imgIconBG.Color = ManagerDataPresenter.GetGradeColor(grade);
    }

    public void InitView() => m_ani.Play(ReadyState);

    /// <summary>Takes down the active face once the skill no longer is.</summary>
    public void CheckStateOnReady()
    {
        if (m_ani.IsInState(ActiveState))
            m_ani.Play(ReadyState);
    }

    private void initComponents()
    {
        strMinute = StringTable.GetText(FixedStr.FORMAT_TIMEUNIT_MINUTE);
        strSecond = StringTable.GetText(FixedStr.FORMAT_TIMEUNIT_SECOND);
        m_ani = Node.Require<Animator>();
        m_ani.KeepStateWhenDisabled = true;
        Node.Require<Button>("Button_Buff").OnClick = onClickButton;
        m_txtTime = Node.Require<Text>("Text_Time");
        m_txtCooltime = Node.Require<Text>("Text_Cooltime");
        m_imgIcon = Node.Require<Image>("Button_Buff/BuffIcon");
        m_imgIconBG = Node.Require<Image>("Button_Buff/ButtonBG");
    }

    private void onClickButton()
    {
        if (!m_ani.IsInState(ReadyState))
            return;

        SoundSystem.PlaySound(FixedSound.MANAGER_SKILL_ACTIVATE);
        OnClickActive?.Invoke();
    }
}
