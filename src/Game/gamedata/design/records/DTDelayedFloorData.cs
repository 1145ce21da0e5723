namespace PellinoMagnar.Design;

/// <summary>The lock below a floor: a row of stage_delayedfloor. Its factors compound upward.</summary>
public sealed class DTDelayedFloorData
{
    public float PriceMult { get; set; }
    public float DelayedTimeMult { get; set; }

    /// <summary>Seconds of the wait that one gem buys off.</summary>
    public ushort CostMeasure { get; set; }

    public ushort MeasurePrice { get; set; }
}
