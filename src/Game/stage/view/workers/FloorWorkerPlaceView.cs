namespace PellinoMagnar.Stage;

/// <summary>The pickers of one floor, and the leaves that they shake loose.</summary>
public sealed class FloorWorkerPlaceView : WorkerPlaceView<FloorWorkData>
{
    internal const string PREFABPATH = "InGameView/Stage/Char/StageCharView_Floor";
    private const int EFFECTCOUNTLIMIT = 2;

    private static readonly Vector2 s_leavesPosition = new(60, 0);

    public static FloorWorkerPlaceView CreateAt(Node place)
    {
        FloorWorkerPlaceView view = place.GetOrAdd<FloorWorkerPlaceView>();
        view._setup();
        return view;
    }

    public void UpdateWorker(StageFloorData data) => _updateWorkers(data.WorkData);

    /// <summary>Out of sight nothing is made: it would wait, and fall when the floor is scrolled back in.</summary>
    public void PlayHarvestingEffect()
    {
        if (Node.ActiveInHierarchy && _workPath.B.Children.Count <= EFFECTCOUNTLIMIT)
            ResourceSys.Instantiate("FX/FX_Leaves", _workPath.B).LocalPosition = s_leavesPosition;
    }

    protected override float _pathPosOf(FloorWorkData work) => work.PathPos01;

    protected override StageCharView _createCharView(int index)
    {
        StageCharView view = StageCharView.Create(PREFABPATH, index);
        TaskOfCharViewVariation.BeginForWorker(view, StageObjectType.FLOOR);
        return view;
    }
}
