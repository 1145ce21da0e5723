namespace PellinoMagnar.Stage;

/// <summary>
/// Where an object's manager stands: an empty silhouette, or the manager with the skill button, and with an aura and a
/// speech bubble while the skill is active.
/// </summary>
public sealed class ManagerPlaceView : Component
{
    private const int StepsPerEmoticon = 120;

    private StageObjectType m_department;
    private ManagerData m_deployedManagerData;
    private SpriteRenderer m_emptyMark = null!;
    private Node m_rtrmManager = null!;
    private Node m_rtrmSpeech = null!;
    private UISubManagerBuffButton m_managerBuffButtonView = null!;
    private StageCharView? m_charView;
    private ManagerDataPresenter? m_managerDataPresenter;
    private bool m_isDoingSpeech;
    private int m_speechFrameCount = StepsPerEmoticon;

    /// <summary>A tap on the place, with or without a manager in it.</summary>
    public Action<StageObjectType>? OnClickEmpty { get; set; }

    public Action<ManagerData>? OnClickActiveManagerSkill { get; set; }

    public static ManagerPlaceView CreateAt(Node place, StageObjectType department)
    {
        ManagerPlaceView view = place.GetOrAdd<ManagerPlaceView>();
        view.m_department = department;
        view.initComponents();
        return view;
    }

    /// <summary>Shows that manager, or nobody for the empty record.</summary>
    public void UpdateDeployManager(ManagerData m)
    {
        m_deployedManagerData = m;
        m_emptyMark.Enabled = m.IsNull;
        m_managerBuffButtonView.Node.Active = m.IsValid;
        if (m.IsNull)
        {
            UtilCode.DestroyAllChild(m_rtrmManager);
            m_charView = null;
            EndSpeech();
            return;
        }

        m_charView ??= createCharView();
        m_managerBuffButtonView.InitView();

        // A manager may arrive with the skill in use. The ready face must not be there to press until the next tick.
        if (showSkillState() is not { } presenter)
            return;

        m_managerBuffButtonView.UpdateIcon(presenter.IconSprite, m.GradeInfo);
        m_charView.SetupViewVariation(presenter.VariationPresenter);
        SetBuffEffect(presenter.BuffState == ManagerAuraState.ACTIVE);
    }

    public void UpdateManagerBuff(ActiveManagerSkillViewEvent e)
    {
        showSkillState();
        SetBuffEffect(e.AuraInfo.State == ManagerAuraState.ACTIVE);
    }

    public void SetBuffEffect(bool isOn)
    {
        if (isOn)
            BeginSpeech();
        else
            EndSpeech();
        m_charView?.SetBuffEffect(isOn);
    }

    public void BeginSpeech() => m_isDoingSpeech = m_deployedManagerData.IsValid;

    public void EndSpeech()
    {
        m_isDoingSpeech = false;
        m_rtrmSpeech.Active = false;
    }

    public void ClickSkillButton()
    {
        if (m_deployedManagerData.IsValid)
            OnClickActiveManagerSkill?.Invoke(m_deployedManagerData);
    }

    protected override void OnStep()
    {
        if (!m_isDoingSpeech)
        {
            m_managerBuffButtonView.CheckStateOnReady();
            return;
        }

        m_rtrmSpeech.Active = true;
        if (--m_speechFrameCount >= 0)
            return;

        m_speechFrameCount = StepsPerEmoticon;
        IReadOnlyList<Node> emoticons = m_rtrmSpeech.Require("Emoticons").Children;
        int chosen = UtilCode.GetRandom(emoticons.Count);
        for (int i = 0; i < emoticons.Count; i++)
            emoticons[i].Active = i == chosen;
    }

    private void initComponents()
    {
        Node.Require<Button>("Empty").OnClick = () => OnClickEmpty?.Invoke(m_department);
        m_emptyMark = Node.Require<SpriteRenderer>("character_shape");
        m_rtrmManager = Node.Require("Rect");
        m_rtrmSpeech = Node.Require("Speech");
        m_managerBuffButtonView = UISubManagerBuffButton.Create(Node, nameof(UISubManagerBuffButton))!;
        m_managerBuffButtonView.OnClickActive = ClickSkillButton;
    }

    private StageCharView createCharView()
    {
        StageCharView view = StageCharView.Create(StageCharView.ManagerTemplate, 0);
        view.Node.SetParent(m_rtrmManager);
        view.Node.LocalPosition = Vector2.Zero;
        view.Node.AcceptsInput = false;
        if (m_department is StageObjectType.ELEVATOR or StageObjectType.DEPOT)
            view.LookAt(StageCharView.DIRECTION.LEFT);
        return view;
    }

    /// <summary>Brings the button's face and the manager's pose in line with the saved skill times.</summary>
    /// <returns>The manager's view-model, or null in a scene without a game.</returns>
    private ManagerDataPresenter? showSkillState()
    {
        if (!GameApp.TryGet(out GameApp? app))
            return null;

        InGamePlayData playData = app.GetUserPlayData();
        m_managerDataPresenter ??= ManagerDataPresenter.Create(app.GetClientData(), playData.World.CurrStageID);
        m_managerDataPresenter.Setup(m_deployedManagerData);
        m_managerDataPresenter.CalcBuff(playData.Aura);
        m_managerBuffButtonView.UpdateView(m_managerDataPresenter);
        m_charView?.SetAniTrigger(m_managerDataPresenter.BuffState switch
        {
            ManagerAuraState.ACTIVE => "skill",
            ManagerAuraState.COOLTIME => "cooldown",
            _ => StageCharView.TRG_IDLE,
        });
        return m_managerDataPresenter;
    }
}
