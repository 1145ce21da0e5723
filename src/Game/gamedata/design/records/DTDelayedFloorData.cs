namespace PellinoMagnar.Design;

/// <summary>The lock below a floor: a row of stage_delayedfloor. Its factors compound upward.</summary>
public sealed class DTDelayedFloorData
{
    public float PriceMult { get; init; }
    public float DelayedTimeMult { get; init; }

    /// <summary>Seconds of the wait that one gem buys off.</summary>
    public ushort CostMeasure { get; init; }

    public ushort MeasurePrice { get; init; }
}
