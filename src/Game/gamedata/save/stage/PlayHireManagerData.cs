/*
 * Holds a stage's hire counts and offer lists as plain fields, and lets callers reach them by
 * department. OffersOf and HireCountOf both go through pick, which returns a reference to the
 * matching field, so an assignment or increment on the result changes the record itself. As this
 * is a struct, a copy has counts of its own, and raising them does not reach the record it was
 * copied from.
 */
using System.Diagnostics.CodeAnalysis;

namespace PellinoMagnar.Save;

/// <summary>The saved hiring offers of one stage, and how many managers each department has hired there.</summary>
public struct PlayHireManagerData
{
    public string StageID;
    public int AccFloorHireCount;
    public ManagerHireData FloorHireData;
    public int AccElevatorHireCount;
    public ManagerHireData ElevatorHireData;
    public int AccDepotHireCount;
    public ManagerHireData DepotHireData;

    /// <summary>
    /// StageID is left null and the counts at 0; the caller has to supply the id.
    /// </summary>
    public static PlayHireManagerData CreateDefault() => new()
    {
        FloorHireData = ManagerHireData.CreateDefault(),
        ElevatorHireData = ManagerHireData.CreateDefault(),
        DepotHireData = ManagerHireData.CreateDefault(),
    };

    public readonly int GetTotalHireCount() => AccFloorHireCount + AccElevatorHireCount + AccDepotHireCount;

    /// <summary>Returns how many offers of the list are marked now; 0 when there is no such department.</summary>
    public int SetToSoldOut(StageObjectType department, int index) =>
        department is StageObjectType.FLOOR or StageObjectType.ELEVATOR or StageObjectType.DEPOT
            ? OffersOf(department).SetToSoldOut(index)
            : 0;

    /// <summary>
    /// Without this attribute the compiler refuses to let a struct method return a reference to the
    /// struct's own fields.
    /// </summary>
    [UnscopedRef]
    internal ref ManagerHireData OffersOf(StageObjectType department) =>
        ref pick(department, ref FloorHireData, ref ElevatorHireData, ref DepotHireData);

    [UnscopedRef]
    internal ref int HireCountOf(StageObjectType department) =>
        ref pick(department, ref AccFloorHireCount, ref AccElevatorHireCount, ref AccDepotHireCount);

    private static ref T pick<T>(StageObjectType department, ref T floor, ref T elevator, ref T depot)
    {
        switch (department)
        {
            case StageObjectType.FLOOR:
                return ref floor;
            case StageObjectType.ELEVATOR:
                return ref elevator;
            case StageObjectType.DEPOT:
                return ref depot;
            // A reference has to point at a real field, so there is no neutral result to give
            // back. SetToSoldOut therefore tests the department before it comes here.
            default:
                throw new ArgumentOutOfRangeException(nameof(department), department, "Not a department.");
        }
    }
}
