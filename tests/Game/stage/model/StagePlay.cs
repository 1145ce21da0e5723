namespace PellinoMagnar.Tests;

/// <summary>What the tests of the simulation see and do on a stage.</summary>
internal static class StagePlay
{
    extension(Player game)
    {
        public int Floors => game.PlayData.Stage.ActiveFloorCount;

        public BigNumber Coins => game.PlayData.GetCoinAmount();

        public long Gems => game.PlayData.Inven.Cash.GetTotalAmount();

        public StageFloor Floor(int display) => game.Stage.Building.GetFloor(FloorNumber.Display(display));

        public StageFloorView FloorView(int display) => game.Stage.StageView.GetFloor(FloorNumber.Display(display))!;

        /// <summary>Scrolls there, since a floor that is out of sight shows none of its buttons.</summary>
        public Player LookAt(int floor) => game.ScrollTo(game.FloorView(floor).Node.Parent!);

        public Player GiveCoins(BigNumber amount)
        {
            game.PlayData.Income(game.PlayData.Stage.GetID(), amount);
            return game;
        }

        /// <summary>Taps the elevator's car, or whichever worker stands where the place's first one does.</summary>
        public Player TapWorker(StageObjectAddress place)
        {
            Node view = game.Stage.GetView(place).Node;
            if (place.DepartmentIsElevator)
                return game.Tap(view.Require("ElevatorPassage/Top/Elevator/Line/Button"));

            game.LookAt(place.DepartmentIsFloor ? place.Floor.AsDisplay() : 1);
            return game.Tap(view.GetInChildren<TransformContainer>()!.Node);
        }
    }
}
