namespace PellinoMagnar.Stage;

/// <summary>The depot's workers, each with a cart.</summary>
public sealed class DepotWorkerPlaceView : WorkerPlaceView<DepotWorkData>
{
    internal const string PREFABPATH = "InGameView/Stage/Char/StageCharView_Depot";

    /// <summary>Managed workers keep exactly in step, and would hide behind one another.</summary>
    private const float ConvoyGap = 46;

    public static DepotWorkerPlaceView CreateAt(Node place)
    {
        DepotWorkerPlaceView view = place.GetOrAdd<DepotWorkerPlaceView>();
        view._setup();
        return view;
    }

    public void UpdateWorker(StageDepotData data) => _updateWorkers(data.WorkData);

    public void SetAniValue(int index, string valueName, float value) => _charView(index)?.SetFloat(valueName, value);

    /// <summary>The event's box index is the index of the worker.</summary>
    public void SetCartView(ProductViewEvent e)
    {
        StageCharView? worker = _charView((int)e.BoxIndex);
        if (e.ForCartEffect)
            worker?.SetCartMoveTrigger(e.IsMoving);
        else
            worker?.UpdateCart(e.Amount, e.AmountRatio);
    }

    protected override float _pathPosOf(DepotWorkData work) => work.PathPos01;

    protected override StageCharView _createCharView(int index)
    {
        StageCharView view = StageCharView.Create(PREFABPATH, index);
        TaskOfCharViewVariation.BeginForWorker(view, StageObjectType.DEPOT);
        view.AddCart();
        view.JoinConvoy(index, ConvoyGap);

        // The tutorial shows the first worker long after the simulation has told it which way to look.
        view.LookAt(StageCharView.DIRECTION.LEFT);
        return view;
    }
}
