/*
 * Gives the tutorial's tasks their shared references, pointers and way of ending. _beginTask ends
 * a running task of the same type, creates the new one, fills its references and only then calls
 * _onBegin. Pointers come in two kinds: attached ones belong to the shared tutorial UI and vanish
 * with _clearTutorialUI, while created ones are kept here until _end dismisses them.
 */
namespace PellinoMagnar.Flow;

/// <summary>A piece of the tutorial. It ends with the stage at the latest.</summary>
public abstract class TutorialTask : InGameTask
{
    private readonly List<UISubTutorialArrow> m_ownArrows = [];

    protected InGameTutorialSystem _tutorialSys { get; private set; } = null!;
    protected InGameStageView _stageView { get; private set; } = null!;
    protected StageFloorView _firstFloorView { get; private set; } = null!;
    protected GameData _clientData { get; private set; } = null!;
    protected InGamePlayData _userPlayData { get; private set; } = null!;

    protected GameStageObjectSet _stage => _tutorialSys.Ctx.stageObjSet;
    protected InGamePlayStageData _stageData => _userPlayData.Stage;
    protected StageObjectAddress _firstFloorAddr => _stageData.GetFloorAddr(FloorNumber.First);
    protected int _firstFloorLevel => _stageData.GetFloorLevel(FloorNumber.First);
    protected Node _levelButton => _firstFloorView.Node.Require("OpenRect/Branch_Obj/Button_LvUp");

    protected static UICommon? _topPopup => UISys.CreateOnce()?.GetTopPopup();

    public static void EndAll<T>() where T : TutorialTask => Loop.ForArray(_getTaskList<T>(), task => task._end());

    protected static T _beginTask<T>() where T : TutorialTask, new()
    {
        // A step that is begun again would otherwise leave its earlier routines and pointers
        // working beside the new ones.
        EndAll<T>();
        T task = UtilCode.CreateObjectAs<T>();
        task.initComponents();
        task._onBegin();
        return task;
    }

    protected abstract void _onBegin();

    /// <summary>
    /// The key is the concrete class name, the same that TutorialStepSaveData writes with nameof.
    /// Renaming a step class makes saved progress under the old name unknown.
    /// </summary>
    protected bool _checkCleared() => _tutorialSys.CheckStepCleared(GetType().Name);

    protected void _saveStep() => _tutorialSys.ClearStep(GetType().Name);

    /// <summary>
    /// Call this before attaching the step's pointers, because it clears the shared ones. The guide
    /// is started only if none is running.
    /// </summary>
    protected void _setContentsVisibleStep(int step)
    {
        _clearTutorialUI();
        new TutorialControls(_tutorialSys.Ctx).ShowStep(step);
        TutorialGuide.BeginOnce();
    }

    protected void _showReportOf(StageObjectType department) =>
        _stage.StageUI_Top.BottleneckReport.SetDepartmentVisible(department, true);

    protected void _attachArrow(Node? target, Action onClick) => _tutorialSys.AttachArrow(target, once(onClick));

    protected void _attachArrowCircle(Node? target, Action onClick) =>
        _tutorialSys.AttachArrowCircle(target, once(onClick));

    /// <summary>A pointer that <see cref="_clearTutorialUI"/> leaves alone. It goes when this task ends.</summary>
    protected UISubTutorialArrow? _createArrow(Node? target, Action? onClick = null, bool isFramed = true)
    {
        UISubTutorialArrow? arrow = _tutorialSys.CreateArrow(target, onClick, isFramed);
        // Only a pointer that was really made is kept, as the result can be null.
        if (arrow is not null)
            m_ownArrows.Add(arrow);
        return arrow;
    }

    protected void _clearTutorialUI() => _tutorialSys.ClearUI();

    /// <summary>Acts in the first frame after this one in which the condition holds.</summary>
    protected void _when(Func<bool> condition, Action action)
    {
        StartRoutine(watch());

        IEnumerable<Wait> watch()
        {
            yield return Wait.Until(condition);
            action();
        }
    }

    /// <summary>An ended task lives to the end of the frame, and must neither act nor point in that time.</summary>
    protected void _end()
    {
        // Routines stop first, so that a condition watched by _when cannot run its action once the
        // task has ended.
        StopRoutines();
        m_ownArrows.ForEach(arrow => arrow.Dismiss());
        _endTask();
    }

    /// <summary>A tap uses the pointer up.</summary>
    private Action once(Action onClick) => () =>
    {
        // Clearing comes before the action, since the action may attach the next pointer.
        // TutorialStep01 does so when the floor is opened, and the reverse order would remove that
        // pointer at once.
        _clearTutorialUI();
        onClick();
    };

    /// <summary>
    /// Reads Ctx, so the system must have set up its context before any task begins. The views are
    /// kept from this moment on.
    /// </summary>
    private void initComponents()
    {
        InGameTutorialSystem.TryGet(out InGameTutorialSystem system);
        _tutorialSys = system;
        _stageView = system.Ctx.stageView;
        _firstFloorView = _stageView.GetFloor(FloorNumber.First)!;
        _clientData = system.Ctx.clientData;
        _userPlayData = system.Ctx.userPlayData;
    }
}
