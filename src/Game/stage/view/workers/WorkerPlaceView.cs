namespace PellinoMagnar.Stage;

/// <summary>
/// The characters of a floor or the depot on their path. Surplus ones are hidden, not destroyed, and what is sent to
/// an index that never had a character is dropped.
/// </summary>
/// <typeparam name="TWork">The simulation's record of one worker.</typeparam>
public abstract class WorkerPlaceView<TWork> : Component
{
    /// <summary>Each worker stands a little off the one before, so that a crowd is seen to be one.</summary>
    private static readonly Vector2 s_stagger = new Vector2(0.02f, -0.02f) * Screen.WorldUnit;

    private TransformContainer m_charViewContainer = null!;
    private List<TWork> m_workData = [];

    /// <summary>Raised with the worker's index.</summary>
    public Action<int>? OnClickedCharView { get; set; }

    protected WorkPath _workPath { get; private set; } = null!;

    public Node? GetFirstWorkerRect() => _charView(0)?.Node;

    public void SetAniTrigger(int index, string trigger) => _charView(index)?.SetAniTrigger(trigger);

    public void SetViewDirection(int index, StageCharView.DIRECTION dir) => _charView(index)?.LookAt(dir);

    public void WakeUpSign(int index, bool isOn) => _charView(index)?.SetWakeUpSign(isOn);

    protected abstract StageCharView _createCharView(int index);

    protected abstract float _pathPosOf(TWork work);

    protected StageCharView? _charView(int index) =>
        m_charViewContainer.TryGet(index, out StageCharView? view) ? view : null;

    protected void _setup()
    {
        m_charViewContainer = TransformContainer.SetupAndClearChild(Node.Require("CharViewRect"), createWorker, 0);
        _workPath = WorkPath.CreateAt(Node, "WorkPath");
    }

    protected void _updateWorkers(List<TWork>? workData)
    {
        if (workData is null)
            return;

        m_workData = workData;
        m_charViewContainer.UpdateCount(workData.Count);
        if (IsRunning)
            placeWorkers();
    }

    // Workers out of sight are not moved. The list is the simulation's own, so they catch up from it here.
    protected override void OnEnable() => placeWorkers();

    private void placeWorkers()
    {
        for (int i = 0; i < m_workData.Count; i++)
            _charView(i)?.Node.WorldPosition = _workPath.GetPosition(_pathPosOf(m_workData[i])) + s_stagger * i;
    }

    private Node createWorker(int index)
    {
        StageCharView view = _createCharView(index);
        view.OnClicked = clicked => OnClickedCharView?.Invoke(clicked);
        return view.Node;
    }
}
