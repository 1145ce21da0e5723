/*
 * Checks how a stage object address steps through the places of a stage and when it matches
 * another address. Both tests work on plain values and need no running game.
 */
namespace PellinoMagnar.Tests;

public class StageObjectAddressTests
{
    [Theory]
    [InlineData(1, "1 2 3 DEPOT ELEVATOR")]
    [InlineData(-1, "DEPOT 3 2 1 ELEVATOR")]
    [InlineData(2, "ELEVATOR ELEVATOR ELEVATOR ELEVATOR ELEVATOR")]
    public void Paging_goes_round_the_stage(int dir, string pages)
    {
        var address = StageObjectAddress.CreateForElevator("tree");
        List<string> seen = [];
        for (int page = 0; page < 5; page++)
        {
            // MovePage changes the address in place, so each step goes on from the last. With
            // three active floors the round has five places, and a dir of 2 leaves the address at
            // the elevator.
            address.MovePage(dir, activeFloorCount: 3);
            seen.Add(address.DepartmentIsFloor ? address.Floor.AsDisplayText() : address.Department.ToString());
        }

        Assert.Equal(pages, string.Join(' ', seen));
    }

    /// <summary>
    /// Index 0 is the first floor. Index 4 therefore fails for a floor but not for a depot, while
    /// another stage fails even when the rest is equal.
    /// </summary>
    [Theory]
    [InlineData(StageObjectType.FLOOR, "tree", 0, true)]
    [InlineData(StageObjectType.FLOOR, "tree", 4, false)]
    [InlineData(StageObjectType.DEPOT, "tree", 4, true)]
    [InlineData(StageObjectType.DEPOT, "another", 0, false)]
    public void The_floor_index_tells_only_floors_apart(StageObjectType department, string stage, int floor, bool same)
    {
        var address = new StageObjectAddress(AddressData.New("tree", department, FloorNumber.First));
        Assert.Equal(same, address.Matches(AddressData.New(stage, department, FloorNumber.Index(floor))));
    }
}
