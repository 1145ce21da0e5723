/*
 * Turns one step number into the state of the stage's controls. ShowStep hands the number to a
 * helper for each area of the screen, and these compare it with the thresholds below, so the state
 * depends on the number alone and not on earlier calls. The three release methods pass Released
 * instead, either to all areas or to a single one.
 */
namespace PellinoMagnar.Flow;

/// <summary>Keeps back the controls that a newcomer has not met yet. Each opens at a step number.</summary>
public sealed class TutorialControls(InGameTutorialSystem.Context ctx)
{
    private const int ReportOfTree = 3;
    private const int GroundObjects = 4;
    private const int ReportOfDepot = 5;
    private const int FloorPlaces = 62;
    private const int Offers = 70;
    private const int ElevatorPlace = 80;
    private const int ShopAndBoosts = 90;
    private const int AdBoost = 100;
    private const int DepotPlace = 110;
    /// <summary>
    /// The largest int meets every "at least" threshold and is the only value that passes the
    /// equality checks, which guard the level-up, expand and remaining bottom bar buttons.
    /// </summary>
    private const int Released = int.MaxValue;

    private GameStageObjectSet Stage => ctx.stageObjSet;

    /// <summary>
    /// A number between two thresholds keeps what the lower one opened: 65 shows the floors'
    /// manager places (62) but not yet the offers shortcut (70).
    /// </summary>
    public void ShowStep(int step)
    {
        showTopBar(step);
        showBottomBar(step);
        showGroundObjects(step);
        showManagerPlaces(step);

        StageFloorView firstFloor = ctx.stageView.GetFloor(FloorNumber.First)!;
        firstFloor.SetExpandButtonEnable(step == Released);
        firstFloor.UpdateExpandButtonVisible(ctx.stageData.GetTopFloor());
        Stage.Building.CheckAndUpdateToUpgrade();
    }

    public void ReleaseAll() => ShowStep(Released);

    public void ReleaseBottomBar() => showBottomBar(Released);

    public void ShowManagerPlaces() => showManagerPlaces(Released);

    private void showTopBar(int step)
    {
        UISubBottleneckReport report = Stage.StageUI_Top.BottleneckReport;
        report.SetDepartmentVisibleAll(step >= ReportOfTree);
        // Must follow the call for all departments, which would overwrite it. At step 3 or 4 the
        // others are shown and the depot is hidden again.
        report.SetDepartmentVisible(StageObjectType.DEPOT, step >= ReportOfDepot);
        Stage.StageUI_Top.SetBMShortCutVisible(step >= Offers);
    }

    private void showBottomBar(int step)
    {
        InGameUI_Bottom bar = Stage.StageUI_Bottom;
        // Sets the whole bar first, then the exceptions. At step 90 the shop and boosts are on
        // while the video boost waits for 100.
        bar.SetButtonEnableAll(step == Released);
        bar.SetButtonEnableShop(step >= ShopAndBoosts);
        bar.SetButtonEnableBoost(step >= ShopAndBoosts);
        bar.SetButtonEnableAdBoost(step >= AdBoost);

        // Left to the next tick, the video button would be missing for up to a second.
        var adBoost = AdBoostInfoPresenter.Create(ctx.clientData, ctx.userPlayData);
        adBoost.Setup();
        bar.UpdateBoost(adBoost);
    }

    private void showGroundObjects(int step)
    {
        foreach (StageGroundObjectView view in (StageGroundObjectView[])[ctx.stageView.Elevator, ctx.stageView.Depot])
        {
            view.SetEnableBtnLvUp(step == Released);
            view.SetTutorialMode(step < GroundObjects);
            if (step < GroundObjects)
                view.UpdateViewEmpty();
        }
    }

    private void showManagerPlaces(int step)
    {
        Stage.Building.UpdateManagerPlace(step >= FloorPlaces);
        ctx.stageView.Elevator.UpdateManagerPlace(step >= ElevatorPlace);
        ctx.stageView.Depot.UpdateManagerPlace(step >= DepotPlace);
    }
}
