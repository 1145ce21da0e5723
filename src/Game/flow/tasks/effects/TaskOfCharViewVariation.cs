namespace PellinoMagnar.Flow;

/// <summary>Gives a new character a random look. The whole task runs within the call that begins it.</summary>
public sealed class TaskOfCharViewVariation : InGameTask
{
    private StageCharView m_charView = null!;
    private StageObjectType m_department;
    private bool m_forManager;

    public static TaskOfCharViewVariation BeginForWorker(StageCharView view, StageObjectType department) =>
        begin(view, department, forManager: false);

    public static TaskOfCharViewVariation BeginForManager(StageCharView view) =>
        begin(view, StageObjectType.NULL, forManager: true);

    /// <summary>Draws a look for a worker of that department. Without a department the look stays as it is.</summary>
    public static void SetRandomVariation(
        string stageID, StageObjectType department, CharViewVariationPresenter presenter)
    {
        switch (department)
        {
            case StageObjectType.FLOOR: presenter.SetupRanomForFloorWorker(stageID); break;
            case StageObjectType.ELEVATOR: presenter.SetupRanomForElevatorWorker(stageID); break;
            case StageObjectType.DEPOT: presenter.SetupRanomForDepotWorker(stageID); break;
        }
    }

    private static TaskOfCharViewVariation begin(StageCharView view, StageObjectType department, bool forManager)
    {
        TaskOfCharViewVariation task = UtilCode.CreateObjectAs<TaskOfCharViewVariation>();
        (task.m_charView, task.m_department, task.m_forManager) = (view, department, forManager);

        // In a scene without a game the character keeps the look of its template.
        if (task._app is not null)
            task.applyRandomLook();
        task._endTask();
        return task;
    }

    private void applyRandomLook()
    {
        var presenter = CharViewVariationPresenter.Create(ClientData);
        if (m_forManager)
            presenter.SetupRandomForManager();
        else
            SetRandomVariation(PlayData.Stage.GetID(), m_department, presenter);
        m_charView.SetupViewVariation(presenter);
    }
}
