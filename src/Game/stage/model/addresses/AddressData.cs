namespace PellinoMagnar.Stage;

/// <summary>The saved form of a <see cref="StageObjectAddress"/>. Its field names are keys of the save file.</summary>
public struct AddressData
{
    public StageObjectType m_department;

    /// <summary>Means something for floors only; the elevator and the depot keep whatever paging left here.</summary>
    public int m_floorIndex;

    public string? m_stageID;

    public readonly StageObjectType Department => m_department;
    public readonly int FloorIndex => m_floorIndex;
    public readonly string StageID => m_stageID ?? "";

    public static AddressData New(StageObjectAddress addr) =>
        New(addr.StageID, addr.Department, FloorNumber.Index(addr.FloorIndex));

    public static AddressData New(string stageID, StageObjectType department, FloorNumber fn) =>
        new() { m_department = department, m_floorIndex = fn.AsIndex(), m_stageID = stageID };

    public void SetDepartment(StageObjectType department) => m_department = department;

    public void SetFloorNumber(FloorNumber fn) => m_floorIndex = fn.AsIndex();

    public readonly FloorNumber GetFloorNumber() => FloorNumber.Index(m_floorIndex);

    public void SetStageID(string stageID) => m_stageID = stageID;

    /// <summary>Points at no object. The stage stays.</summary>
    public void SetToNull() => (m_department, m_floorIndex) = (StageObjectType.NULL, -1);

    /// <summary>Steps on in the ring: elevator, the floors from bottom to top, depot.</summary>
    public void MovePageToRight(int activeFloorCount) => (m_department, m_floorIndex) = m_department switch
    {
        StageObjectType.ELEVATOR => (StageObjectType.FLOOR, 0),
        StageObjectType.FLOOR when m_floorIndex + 1 < activeFloorCount => (StageObjectType.FLOOR, m_floorIndex + 1),
        StageObjectType.FLOOR => (StageObjectType.DEPOT, m_floorIndex + 1),
        StageObjectType.DEPOT => (StageObjectType.ELEVATOR, m_floorIndex),
        _ => (m_department, m_floorIndex),
    };

    /// <summary>Steps back in the ring of <see cref="MovePageToRight"/>.</summary>
    public void MovePageToLeft(int activeFloorCount) => (m_department, m_floorIndex) = m_department switch
    {
        StageObjectType.DEPOT => (StageObjectType.FLOOR, activeFloorCount - 1),
        StageObjectType.FLOOR when m_floorIndex > 0 => (StageObjectType.FLOOR, m_floorIndex - 1),
        StageObjectType.FLOOR => (StageObjectType.ELEVATOR, -1),
        StageObjectType.ELEVATOR => (StageObjectType.DEPOT, m_floorIndex),
        _ => (m_department, m_floorIndex),
    };
}
