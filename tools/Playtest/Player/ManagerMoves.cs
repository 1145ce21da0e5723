namespace PellinoMagnar.Playtest;

/// <summary>The taps that lead to a manager place's popups.</summary>
public static class ManagerMoves
{
    /// <param name="floor">The display number, for a floor.</param>
    public static StageObjectAddress Place(this Player game, StageObjectType department, int floor = 1) =>
        new(AddressData.New(game.PlayData.Stage.GetID(), department, FloorNumber.Display(floor)));

    public static ManagerData ManagerAt(this Player game, StageObjectAddress place) =>
        game.PlayData.Inven.Manager.GetDeployed(place);

    public static Player OpenManagers(this Player game, StageObjectType department, int floor = 1)
    {
        StageObjectView view = game.Stage.GetView(game.Place(department, floor));
        return game.Tap(view.Node.GetInChildren<ManagerPlaceView>()!.Node.Require("Empty"));
    }

    public static Player OpenHiring(this Player game, StageObjectType department, int floor = 1) =>
        game.OpenManagers(department, floor).Tap("BtnPick");

    /// <summary>Taps the hire button of that card of the open hiring popup.</summary>
    public static Player Choose(this Player game, int card) =>
        game.Tap(game.All<UISubHireManagerInfo>().ElementAt(card).Node.Require("Frame/btnHire"));

    /// <summary>Chooses the card, confirms and closes the welcome.</summary>
    public static Player Hire(this Player game, int card = 0) =>
        game.Choose(card).Tap("BtnYes").Tap("UIHireManagerConfirmPopup/BtnClose");

    /// <summary>For a save: a manager of the current stage, who is off duty unless given a place.</summary>
    public static ManagerData AddManager(
        this InGamePlayData playData, string name, ManagerGrade grade, string skill,
        StageObjectType department, StageObjectAddress? place = null)
    {
        var tables = GameData.Load(GameData.LoadOption.DEV);
        var managerSys = InGameManagerSystem.Create();
        managerSys.SetupData(tables, playData.Inven.Manager);

        var manager = ManagerData.New(name, grade, department, skill);
        manager.ReGenUID(managerSys);
        manager.SetRandomVariationForManager(CharViewVariationPresenter.Create(tables));
        manager.CalcCost(managerSys, playData.Stage.GetID(), playData.Inven.Manager.TotalCount);
        manager.SetStage(playData.Stage.GetID());
        if (place is { } address)
            manager.DeployAt(address);
        playData.Inven.Manager.Add(ItemAsManager.Create(manager));
        return manager;
    }
}
