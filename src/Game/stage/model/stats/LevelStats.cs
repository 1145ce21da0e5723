namespace PellinoMagnar.Stage;

/// <summary>What a level gives a floor, the elevator or the depot.</summary>
/// <param name="Unit">The number of workers.</param>
/// <param name="Capacity">The load of one worker's trip.</param>
/// <param name="MoveSpeed">Distance units a second.</param>
/// <param name="ActionSpeed">The amount loaded or unloaded in a second.</param>
public readonly record struct LevelStats(short Unit, BigNumber Capacity, float MoveSpeed, BigNumber ActionSpeed);
