namespace PellinoMagnar.Flow;

/// <summary>Buys the next floor for gems.</summary>
public sealed class TaskOfExpandFloorByCash : TaskOfExpandFloor
{
    protected override void _process()
    {
        BigNumber cost = _calcCost(_playData.Stage);
        if (cost.IsZero || !cost.TryGetInt(out int cash) || !_playData.CheckAbleToCash(cost))
            return;

        _createFloor(_playData.Stage.ExpandFloor(level: 1));
        _playData.TrySpendCash(cash);
        VornFirebaseEvent.Log(FBEvent.ForFloorCashPrice(cash));
    }

    /// <summary>Zero when the floor is not offered for gems.</summary>
    protected override BigNumber _calcCost(InGamePlayStageData stageData) =>
        _building.GetFloor(stageData.GetTopFloor()).TryCalcExpandCashCost(out BigNumber cash) ? cash : BigNumber.Zero;
}
