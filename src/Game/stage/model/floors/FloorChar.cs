using System.Diagnostics.CodeAnalysis;

namespace PellinoMagnar.Stage;

/// <summary>A floor worker: walks out along the branch, picks one load and carries it to the basket.</summary>
public sealed class FloorChar : StageChar
{
    private FloorWorkData m_workData;
    private StageFloor m_floor = null!;

    /// <summary>The load being carried.</summary>
    public ProductBox Box { get; private set; } = null!;

    protected override StageGradeObject _owner => m_floor;

    public static FloorChar CreateFor(StageFloor floor)
    {
        FloorChar worker = UtilCode.CreateObjectAs<FloorChar>();
        worker.Node.SetParent(floor.WorkerList);
        worker.m_floor = floor;
        worker.Box = ProductBox.CreateAt(worker.Node);
        worker._setupStateMachine<FloorChar, FloorWorkState_Await>(worker);
        return worker;
    }

    public override void SetWorkPosition(float f) => m_workData.PathPos01 = f;

    public override float GetWorkPosition() => m_workData.PathPos01;

    public bool TryGetPrevIndexChar([NotNullWhen(true)] out FloorChar? prev) =>
        m_floor.TryGetWorker(Node.SiblingIndex - 1, out prev);

    /// <summary>Drops the whole load into the basket at once.</summary>
    public void ReturnToFloor() => m_floor.AddProductAmount(Box.PopAmountAll());

    public void CreateHarvestingEffectEvent(float value) => _pushValue(CharAniValueEvent.WORKEFFECT, value);

    protected override float _distance() => m_floor.GetDistance();
}
