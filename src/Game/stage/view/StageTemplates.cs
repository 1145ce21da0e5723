namespace PellinoMagnar.Stage;

/// <summary>
/// The templates that building a stage instantiates, read on a thread of the pool while the loading screen opens, so
/// that its steps find them read. In the steps themselves, reading them took the stage view's step 50 to 60 ms, and the
/// gauge stood still for longer than a tenth of a second.
/// </summary>
public static class StageTemplates
{
    /// <summary>In the order in which the load first needs them.</summary>
    public static string[] Of(StageResInfo resInfo) =>
    [
        InGameStageView.PREFABPATH,
        StageFloorView.PREFABPATH,
        .. StageObjectView.BranchTemplates(resInfo.Chapter),
        InGameStageView.SceneryPath(resInfo, "RectItem_Ground"),
        StageDepotView.PREFABPATH,
        ProductStreamEffect.TemplatePath,
        StageElevatorView.PREFABPATH,
        StageElevatorView.OperatorTemplate,
        InGameStageView.SceneryPath(resInfo, "BGExtendBack"),
        InGameStageView.SceneryPath(resInfo, "BGExtendFront"),
        FloorWorkerPlaceView.PREFABPATH,
        StageCharView.ManagerTemplate,
        StageCharView.AuraTemplate,
        StageFloorLockView.TemplatePath(resInfo.Chapter),
        DepotWorkerPlaceView.PREFABPATH,
        StageCartView.PREFABPATH,
    ];

    /// <summary>
    /// Reads what is not read yet. A step that needs a template while it is being read waits for it; one that fails
    /// here is read again where the step needs it, which reports the fault.
    /// </summary>
    public static Task ReadAhead(ResourceStore resources, StageResInfo resInfo) => Task.Run(() =>
    {
        foreach (string path in Of(resInfo))
        {
            try
            {
                resources.Load<Template>(path);
            }
            catch (Exception)
            {
                // Met again, and reported, by the step that needs it.
            }
        }
    });
}
