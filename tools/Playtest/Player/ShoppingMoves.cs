namespace PellinoMagnar.Playtest;

/// <summary>Whole purchases, from the stage and back to it. The wallet has to hold their price.</summary>
public static class ShoppingMoves
{
    private const double PauseSeconds = 0.3;
    private const double LockFallsSeconds = 2.2;
    private static readonly int[] s_levelTabs = [50, 10, 1];

    /// <summary>Goes back until only the stage is left, or until a popup of that kind is on top.</summary>
    public static Player ClosePopups(this Player game, Type? downTo = null)
    {
        const int MostPopups = 20;
        for (int closed = 0; UISys.CreateOnce()?.GetTopPopup() is { } top && top.GetType() != downTo; closed++)
        {
            if (closed == MostPopups)
                throw new PlaytestException($"'{top.Node.Name}' does not close.");
            game.Press(Key.Escape).FastForward(PauseSeconds);
        }

        return game;
    }

    public static Player BuyLevels(this Player game, StageObjectAddress place, int upTo)
    {
        StageGradeObject bought = game.Stage.GetObject(place);
        game.lookAt(place).OpenUpgrade(place.Department, place.FloorIndex);
        foreach (int step in s_levelTabs.Where(step => bought.Level + step <= upTo))
        {
            game.Tap($"ToggleGroup/{step}");
            while (bought.Level + step <= upTo)
                game.Tap("BtnUpgrade").FastForward(PauseSeconds).ClosePopups(downTo: typeof(UIUpgradePopup));
        }

        return game.ClosePopups();
    }

    public static Player BuyFloor(this Player game) =>
        game.lookAt(game.PlayData.Stage.GetTopFloor()).Tap("Button_Expand").Wait(PauseSeconds).ClosePopups();

    public static Player PayLock(this Player game) => game.lookAtLock().Tap("Button_Prune").Wait(PauseSeconds);

    public static Player OpenLock(this Player game) => game.lookAtLock().Tap("Button_Done").Wait(LockFallsSeconds);

    /// <summary>Hires the candidate of the highest grade that the wallet pays for, if there is one.</summary>
    public static Player HireBest(this Player game, StageObjectAddress place)
    {
        game.lookAt(place).OpenHiring(place.Department, place.Floor.AsDisplay()).Wait(PauseSeconds);
        ManagerHireData list = game.PlayData.HireManager.GetFor(place.Department);
        var cards = list.HireDataList.Index()
            .Where(card => !list.IsSoldOutIndex(card.Index) && game.PlayData.CheckAbleToPurchase(card.Item.Cost))
            .ToList();
        if (cards.Count > 0)
            game.Hire(cards.MaxBy(card => card.Item.GradeInfo).Index);
        return game.ClosePopups();
    }

    public static Player UseSkill(this Player game, StageObjectAddress place) =>
        game.lookAt(place).Tap(game.Stage.GetView(place).GetManagerSkillButtonRect());

    public static Player UseBoost(this Player game) =>
        game.Tap("BtnBoost").Tap("BtnUseItem").Tap("BtnUse").Wait(PauseSeconds).ClosePopups();

    /// <summary>Opens a stage or a chapter on the map.</summary>
    public static Player Unlock(this Player game, string dkWorld) =>
        game.OpenMap().Tap($"{dkWorld}/Button_Unlock").Wait(1).ClosePopups();

    /// <summary>Ends on the stage that got the star.</summary>
    public static Player BuyStar(this Player game, string dkStage) =>
        game.OpenPrestige().Tap($"{dkStage}/BtnMastery").Tap("BtnMasteryUp").Tap("UIShop_Result/BtnOK").EnterStage();

    /// <summary>Takes what the chapter's other stages have earned, if that is anything.</summary>
    public static Player Collect(this Player game)
    {
        if (game.OpenCollect().CanTap("UICollect/BtnCollect"))
            game.Tap("UICollect/BtnCollect").Tap("UICollect_Result/BtnOK");
        return game.ClosePopups();
    }

    // What is out of sight is switched off, so a tap cannot find its own way there.
    private static Player lookAt(this Player game, FloorNumber floor) =>
        game.ScrollTo(game.Stage.StageView.GetFloor(floor)!.Node.Parent!);

    private static Player lookAt(this Player game, StageObjectAddress place) =>
        place.DepartmentIsFloor ? game.lookAt(place.Floor) : game.ScrollTo(game.Stage.StageView.Depot.Node);

    private static Player lookAtLock(this Player game) => game.lookAt(game.PlayData.Stage.GetLockFloor().GetNext());
}
