namespace PellinoMagnar.Flow;

/// <summary>Runs the tutorial on the start stage: it keeps the cleared steps, the lock and the pointers.</summary>
public sealed class InGameTutorialSystem : SingletonBehaviour<InGameTutorialSystem>
{
    private UITutorialSystem m_ui = null!;
    private Context m_ctx = null!;
    private TutorialStepSaveData m_stepSaveData = TutorialStepSaveData.CreateDefault();

    /// <summary>While this holds, popups do not page and the first hire candidate is a common one.</summary>
    public static bool IsLockFunctions => Runtime.Current.State<FunctionLock>().IsHeld;

    public Context Ctx => m_ctx;

    /// <summary>Every pointer there is, whether the player can see it or not.</summary>
    public IReadOnlyList<UISubTutorialArrow> Pointers => m_ui.Pointers;

    public static void SetLockFunctions(bool isLock) => Runtime.Current.State<FunctionLock>().IsHeld = isLock;

    /// <summary>Starts at the first step. Each passes on at once when the play data shows it done.</summary>
    public void Begin()
    {
        if (!UserLocalFile<TutorialStepSaveData>.TryLoad(TutorialStepSaveData.FILENAME, ref m_stepSaveData))
            m_stepSaveData = TutorialStepSaveData.CreateDefault();

        m_ctx = Context.Setup();
        m_stepSaveData.Validate(m_ctx.userPlayData);
        TutorialStep01.Begin();
    }

    /// <summary>For a stage without a tutorial: hands over what the tutorial would have.</summary>
    public void Skip()
    {
        SetLockFunctions(false);
        m_ctx = Context.Setup();
        var controls = new TutorialControls(m_ctx);
        controls.ReleaseBottomBar();
        TaskOfJackpotMan.SetEnable(true);
        if (m_ctx.stageData.GetFloorLevel(FloorNumber.First) > 0)
            return;

        m_ctx.stageObjSet.Building.OnClickExpandFirstFloor?.Invoke();
        controls.ShowManagerPlaces();
    }

    /// <summary>The stage is being left, and with it everything that the steps watch and point at.</summary>
    public void Stop()
    {
        TutorialTask.EndAll<TutorialTask>();
        ClearUI();
    }

    public bool CheckStepCleared(string stepName) => m_stepSaveData.CheckCleared(stepName);

    public void ClearStep(string stepName)
    {
        m_stepSaveData.AddStepToClear(stepName);
        save();
    }

    /// <summary>Forgets every step.</summary>
    public void ClearStep()
    {
        m_stepSaveData.ClearAllStep();
        save();
    }

    /// <inheritdoc cref="UITutorialSystem.AttachArrow"/>
    public void AttachArrow(Node? target, Action? onClick = null) => m_ui.AttachArrow(target, onClick, isFramed: true);

    /// <summary>For a creature, which a frame would not suit.</summary>
    public void AttachArrowCircle(Node? target, Action? onClick) => m_ui.AttachArrow(target, onClick, isFramed: false);

    /// <inheritdoc cref="UITutorialSystem.CreateArrow"/>
    public UISubTutorialArrow? CreateArrow(Node? target, Action? onClick, bool isFramed = true) =>
        m_ui.CreateArrow(target, onClick, isFramed);

    public void ClearUI() => m_ui.ClearUI();

    protected override void OnCreate() => m_ui = UITutorialSystem.Create();

    private void save() =>
        UserLocalFile<TutorialStepSaveData>.TrySave(TutorialStepSaveData.FILENAME, ref m_stepSaveData);

    /// <summary>The stage that is being played. It holds until that stage is left.</summary>
    public sealed class Context(GameApp app)
    {
        public GameApp app { get; } = app;
        public GameData clientData => app.GetClientData();
        public InGamePlayData userPlayData => app.GetUserPlayData();
        public InGamePlayStageData stageData => userPlayData.Stage;
        public string stageID => stageData.GetID();
        public GameStageObjectSet stageObjSet => app.StageObjectSet;
        public InGameStageView stageView => stageObjSet.StageView;

        public static Context Setup() => GameApp.TryGet(out GameApp? app)
            ? new Context(app)
            : throw new InvalidOperationException("The tutorial needs the application object.");
    }

    private sealed class FunctionLock
    {
        public bool IsHeld { get; set; }
    }
}
