/*
 * Each Create step builds on the fields that earlier steps have filled: the building needs the
 * stage view, the elevator the building, the depot the elevator, and the bars need all three. The
 * steps also wire the views' clicks to tasks that buy, upgrade or deploy. OnUpdate then runs the
 * stage until Halt freezes it or Clear removes it, after which the steps can run again. The fields
 * are the shared state, and null means that a part does not exist.
 */
namespace PellinoMagnar.Stage;

/// <summary>
/// Holds the stage that is being played: its simulation, its scene and its two bars. It is filled by the Create steps,
/// in the order in which they stand here, and emptied by <see cref="Clear"/>.
/// </summary>
public sealed partial class GameStageObjectSet : Component
{
    private InGameManagerSystem? m_managerSys;
    private InGameStageView? m_stageView;
    private StageBuilding? m_building;
    private StageElevator? m_elevator;
    private StageDepot? m_depot;
    private InGameUI_Top? m_stageUI_Top;
    /// <summary>
    /// Filled last, which is why HasStage tests this field alone: a half-built stage does not
    /// count.
    /// </summary>
    private InGameUI_Bottom? m_stageUI_Bottom;
    /// <summary>
    /// Set by Halt and reset by Clear; while it is true, OnUpdate returns at once.
    /// </summary>
    private bool m_halted;

    /// <summary>Whether the whole stage exists. The properties below throw while their object does not.</summary>
    public bool HasStage => m_stageUI_Bottom is not null;

    public InGameManagerSystem ManagerSys => m_managerSys ?? throw noStage();

    public InGameStageView StageView => m_stageView ?? throw noStage();

    public StageBuilding Building => m_building ?? throw noStage();

    public StageElevator Elevator => m_elevator ?? throw noStage();

    public StageDepot Depot => m_depot ?? throw noStage();

    public InGameUI_Top StageUI_Top => m_stageUI_Top ?? throw noStage();

    public InGameUI_Bottom StageUI_Bottom => m_stageUI_Bottom ?? throw noStage();

    public static GameStageObjectSet CreateAt(GameApp app)
    {
        // Made a child of the application's node; building, elevator and depot in turn get this
        // set's node as their parent.
        GameStageObjectSet set = UtilCode.CreateObjectAs<GameStageObjectSet>();
        set.Node.SetParent(app.Node);
        return set;
    }

    public void CreateManagerSys(GameData clientData, InGamePlayData userPlayData)
    {
        m_managerSys = InGameManagerSystem.Create();
        m_managerSys.SetupData(clientData, userPlayData.Inven.Manager);
    }

    public void CreateStageView(StageResInfo resInfo, int maxFloorCount) =>
        m_stageView = InGameStageView.Create(resInfo, maxFloorCount);

    public void CreateBuilding(ContextOfManagerTask context, GameData clientData, InGamePlayData userPlayData)
    {
        // Reads StageView, which throws if CreateStageView has not run.
        m_building = StageBuilding.Create(context, userPlayData, StageView, Node);
        m_building.OnClickExpandFirstFloor = buy<TaskOfExpandFirstFloor>;
        m_building.OnClickExpandFloor = buy<TaskOfExpandFloor>;
        m_building.OnClickExpandFloorCash = buy<TaskOfExpandFloorByCash>;
        m_building.SetLockFloor(userPlayData.Stage.LockFloor);

        // The type argument picks the kind of purchase, and the rest is the same for all three.
        // Elevator and Depot do not exist yet at this point, so they are read through the
        // properties at the click, not captured now.
        void buy<T>() where T : TaskOfExpandFloor, new() =>
            TaskOfExpandFloor.BeginAs<T>(clientData, userPlayData, Building, Elevator, Depot, StageView);
    }

    public void CreateElevator(ContextOfManagerTask context, GameData clientData, InGamePlayData userPlayData)
    {
        InGamePlayStageData stage = userPlayData.Stage;
        // Built from the saved level and the number of active floors, so a reloaded stage resumes
        // with the elevator as it was upgraded.
        var data = StageElevatorData.Create(clientData, stage.GetID(), stage.ActiveFloorCount, stage.ElevatorLevel);
        m_elevator = StageElevator.Create(clientData, userPlayData, data, Building, Node);

        StageElevatorView view = StageView.Elevator;
        view.OnClick = m_elevator.SendInput_Click;
        // The Elevator property is read at the click, while view and stage are captured now and
        // stay those of this stage.
        view.OnClickLevelUp = () =>
            TaskOfUpgradeStageObject.Begin(clientData, userPlayData, Elevator, view, stage.GetElevatorAddr());
        view.OnClickOpenInven_Manager = _ => TaskOfDeployManager.BeginAtElevator(Elevator, view, context);
        // Shows the loaded values at once, without waiting for the first OnUpdate.
        view.UpdateFactor(data);
        seatManager(m_elevator, view, userPlayData.Inven.Manager.GetDeployed(stage.GetElevatorAddr()));
    }

    public void CreateDepot(ContextOfManagerTask context, GameData clientData, InGamePlayData userPlayData)
    {
        InGamePlayStageData stage = userPlayData.Stage;
        var data = StageDepotData.Create(clientData, stage.GetID(), stage.DepotLevel);
        // The depot is given the elevator, so CreateElevator must have run.
        m_depot = StageDepot.Create(clientData, userPlayData, data, Elevator, Node);

        StageDepotView view = StageView.Depot;
        view.OnClickWorker = m_depot.SendInput_Click;
        view.OnClickLevelUp = () =>
            TaskOfUpgradeStageObject.Begin(clientData, userPlayData, Depot, objView: null, stage.GetDepotAddr());
        view.OnClickOpenInven_Manager = _ => TaskOfDeployManager.BeginAtDepot(Depot, view, context);
        view.UpdateView(data);
        // The address decides who is seated; with nobody deployed there, the empty record is
        // passed on and the object counts as having no manager.
        seatManager(m_depot, view, userPlayData.Inven.Manager.GetDeployed(stage.GetDepotAddr()));
    }

    public void CreateUI(GameData clientData, InGamePlayData userPlayData)
    {
        m_stageUI_Top = InGameUI_Top.Create();
        m_stageUI_Top.UpdateCoin(userPlayData.GetCoinAmount());
        m_stageUI_Top.UpdateCash(userPlayData.Inven.Cash.GetTotalAmount());
        // Compares building, elevator and depot, so this step has to follow all of theirs.
        m_stageUI_Top.UpdateBottleneck(clientData, userPlayData, Building, Elevator, Depot);
        m_stageUI_Top.UpdateBMShortCut(userPlayData);

        // From here on HasStage is true.
        m_stageUI_Bottom = InGameUI_Bottom.Create();
        // The floor count is read at each click, so floors bought since the stage was loaded are
        // included.
        m_stageUI_Bottom.OnClickScrollUp = () =>
            StageView.ScrollToUp(userPlayData.Stage.ActiveFloorCount, immediately: false);
        m_stageUI_Bottom.OnClickScrollDown = () => StageView.ScrollToBottom();
        string dkChapter = userPlayData.Stage.GetChapterDataKey();
        m_stageUI_Bottom.OnClickAdBoost = () =>
            TaskOfAdBoost.Begin(clientData, userPlayData, dkChapter, openADBoostInfo: true);
    }

    /// <summary>The play data has been replaced under this stage: until it is rebuilt, it earns nothing more.</summary>
    public void Halt() => m_halted = true;

    public void Clear()
    {
        // Skips parts that are null, so clearing an empty or half-built stage does no harm.
        foreach (Component? part in new Component?[] { m_elevator, m_depot, m_building, m_stageView })
            part?.Node.Destroy();
        m_stageUI_Top?.Close();
        m_stageUI_Bottom?.Close();

        // Without this reset, the next stage would stand still from its first step.
        m_halted = false;
        // Setting the fields to null makes HasStage false, lets OnUpdate skip the parts, and makes
        // the properties throw instead of handing out destroyed objects.
        m_managerSys = null;
        m_stageView = null;
        m_building = null;
        m_elevator = null;
        m_depot = null;
        m_stageUI_Top = null;
        m_stageUI_Bottom = null;
    }

    /// <summary>The object of this stage that has the address's department and floor.</summary>
    public StageGradeObject GetObject(StageObjectAddress address) => address.Department switch
    {
        StageObjectType.FLOOR => Building.GetFloor(address.Floor),
        StageObjectType.ELEVATOR => Elevator,
        StageObjectType.DEPOT => Depot,
        _ => throw new ArgumentException("The address names no object.", nameof(address)),
    };

    /// <summary>The view of what <see cref="GetObject"/> gives.</summary>
    public StageObjectView GetView(StageObjectAddress address) => GetObject(address) switch
    {
        StageElevator => StageView.Elevator,
        StageDepot => StageView.Depot,
        _ => StageView.GetFloor(address.Floor)!,
    };

    /// <summary>
    /// Shared by elevator and depot. It connects the skill button straight to the object, then
    /// gives object and view the same manager record so that they agree. The object must have come
    /// from its Create, since UpdateManagerDeployed compares the manager's stage with the play data
    /// stored there.
    /// </summary>
    private static void seatManager(StageGradeObject obj, StageObjectView view, ManagerData manager)
    {
        view.OnClickActiveManagerSkill = obj.ActiveManagerSkill;
        obj.UpdateManagerDeployed(manager);
        view.UpdateManagerPlace(manager);
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so the properties can use it in a throw
    /// expression after ??.
    /// </summary>
    private static InvalidOperationException noStage() => new("No stage is loaded.");
}
