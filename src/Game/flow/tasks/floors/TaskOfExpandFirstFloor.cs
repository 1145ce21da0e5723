namespace PellinoMagnar.Flow;

/// <summary>Buys the very first floor, which brings the elevator and the depot with it.</summary>
public sealed class TaskOfExpandFirstFloor : TaskOfExpandFloor
{
    protected override void _process()
    {
        if (_playData.Stage.ActiveFloorCount > 0)
            return;

        // Never refused: without a floor, nobody could earn what is missing.
        BigNumber cost = BigNumber.Min(_calcCost(_playData.Stage), _playData.GetCoinAmount());
        _createFloor(_playData.Stage.ExpandFirstFloor());
        _depot.SetupFromPlayData();

        // The tutorial shows the places when it comes to managers.
        _building.UpdateManagerPlace(visible: false);
        _playData.SpendCoin(cost);
    }

    protected override BigNumber _calcCost(InGamePlayStageData stageData) =>
        _clientData.Stage.GetObjCost(_clientData.Stage.GetFloorDataKey(stageData.GetID(), FloorNumber.First));
}
