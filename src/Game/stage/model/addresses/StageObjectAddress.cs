namespace PellinoMagnar.Stage;

/// <summary>Names one floor, the elevator or the depot of a stage: the key of its level and its manager.</summary>
public partial struct StageObjectAddress(AddressData data)
{
    private AddressData m_data = data;

    public readonly string StageID => m_data.StageID;
    public readonly StageObjectType Department => m_data.Department;
    public readonly int FloorIndex => m_data.FloorIndex;
    public readonly FloorNumber Floor => m_data.GetFloorNumber();

    public readonly bool DepartmentIsFloor => Department == StageObjectType.FLOOR;
    public readonly bool DepartmentIsElevator => Department == StageObjectType.ELEVATOR;
    public readonly bool DepartmentIsDepot => Department == StageObjectType.DEPOT;

    public static StageObjectAddress CreateForFloor(string stageID, FloorNumber fn) =>
        new(AddressData.New(stageID, StageObjectType.FLOOR, fn));

    public static StageObjectAddress CreateForElevator(string stageID) =>
        new(AddressData.New(stageID, StageObjectType.ELEVATOR, FloorNumber.First));

    public static StageObjectAddress CreateForDepot(string stageID) =>
        new(AddressData.New(stageID, StageObjectType.DEPOT, FloorNumber.First));

    /// <summary>Whether both name the same object. The floor index counts for floors only.</summary>
    public readonly bool Matches(AddressData other) =>
        Department == other.Department
        && StageID == other.StageID
        && (!DepartmentIsFloor || FloorIndex == other.FloorIndex);

    public void SetFloorNumber(FloorNumber fn) => m_data.SetFloorNumber(fn);

    public void MovePageTo(StageObjectType objType) => m_data.SetDepartment(objType);

    /// <summary>Pages to the right for a <paramref name="dir"/> of 1 and to the left for -1.</summary>
    public void MovePage(int dir, int activeFloorCount)
    {
        if (dir == 1)
            m_data.MovePageToRight(activeFloorCount);
        else if (dir == -1)
            m_data.MovePageToLeft(activeFloorCount);
    }
}
