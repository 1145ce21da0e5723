/*
 * Serves a floor, an elevator or the depot through one task, with the differences held in a
 * DeployManagerFunction that each Begin method builds from the object, its view and its stage
 * address. The private begin gives that function its context before Setup, then hands it the
 * horizontal swipes. While the task runs, the frame callback has the function refresh its manager
 * information.
 */
namespace PellinoMagnar.Flow;

/// <summary>Keeps a manager place's popup going: its skill timers tick, and a swipe leads to the next place.</summary>
public sealed class TaskOfDeployManager : InGameTask
{
    private const float RefreshSeconds = 0.5f;

    private DeployManagerFunction m_func = null!;
    private double m_refreshTick;

    public static TaskOfDeployManager BeginAtFloor(StageFloor floor, StageFloorView view, ContextOfManagerTask context)
    {
        StageObjectAddress address = context.playData.Stage.GetFloorAddr(floor.GetFloorNumber());
        return begin(context, DeployManagerFunction.Create(floor, view, address));
    }

    public static TaskOfDeployManager BeginAtElevator(
        StageElevator elevator, StageElevatorView view, ContextOfManagerTask context) =>
        begin(context, DeployManagerFunction.Create(elevator, view, context.playData.Stage.GetElevatorAddr()));

    public static TaskOfDeployManager BeginAtDepot(
        StageDepot depot, StageDepotView view, ContextOfManagerTask context) =>
        begin(context, DeployManagerFunction.Create(depot, view, context.playData.Stage.GetDepotAddr()));

    protected override void OnFrame()
    {
        // The gap must exceed RefreshSeconds: after a refresh at 10.0, a frame at 10.5 returns and
        // one at 10.6 refreshes, and the next gap counts from 10.6.
        if (HasEnded || Runtime.Clock.Time - m_refreshTick <= RefreshSeconds)
            return;

        m_refreshTick = Runtime.Clock.Time;
        m_func.RefreshManagerInfo();
    }

    private static TaskOfDeployManager begin(ContextOfManagerTask context, DeployManagerFunction function)
    {
        TaskOfDeployManager task = UtilCode.CreateObjectAs<TaskOfDeployManager>();
        task.m_func = function;
        function.SetContext(context);
        function.Setup(task);

        var swiper = UISwiper.AttachTo(task.Node);
        swiper.AddVerticalSensitive = true;
        swiper.OnSwipeHorizontal = function.MoveDepartment;
        return task;
    }
}
