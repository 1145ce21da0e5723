namespace PellinoMagnar.Stage;

/// <summary>The department of a stage object. Saves hold the numbers.</summary>
public enum StageObjectType
{
    NULL = 0,
    FLOOR = 1,
    ELEVATOR = 2,
    DEPOT = 3,
}
