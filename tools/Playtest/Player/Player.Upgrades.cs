namespace PellinoMagnar.Playtest;

public sealed partial class Player
{
    /// <summary>Taps the level button of a branch, the elevator or the depot, and lets the popup spring open.</summary>
    public Player OpenUpgrade(StageObjectType department, int floorIndex = 0)
    {
        var address = new StageObjectAddress(
            AddressData.New(PlayData.Stage.GetID(), department, FloorNumber.Index(floorIndex)));
        Button levelButton = Stage.GetView(address).Node.GetAllInChildren<Button>()
            .First(button => button.Node.Name == "Button_LvUp");
        return Tap(levelButton.Node).Wait(UIDef.WAITANIEFFSEC);
    }
}
