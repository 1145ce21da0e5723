namespace PellinoMagnar.Stage;

/// <summary>Which box of an object is meant. The depot numbers its carts by their workers instead.</summary>
public enum ProductBoxIndex
{
    IN = 0,
    OUT = 1,
}

/// <summary>A box holds a new amount; with <see cref="ForCartEffect"/>, a cart only starts or stops.</summary>
public record struct ProductViewEvent : IGameEvent
{
    public ProductBoxIndex BoxIndex;
    public BigNumber Amount;
    public float AmountRatio;
    public BigNumber AmountAdded;
    public bool ShowFloater;
    public bool ForCartEffect;
    public bool IsMoving;

    public static ProductViewEvent Zero => default;

    public static ProductViewEvent Create(ProductBox box, ProductBoxIndex boxIndex) =>
        Zero with { BoxIndex = boxIndex, Amount = box.Amount, AmountRatio = box.CalcViewCapacityRatio() };

    public static ProductViewEvent Create(ProductBox box, BigNumber added, bool showFloater) =>
        Create(box, ProductBoxIndex.IN) with { AmountAdded = added, ShowFloater = showFloater };
}

/// <summary>Switches one of the streams of product that flow between boxes.</summary>
public readonly record struct ProductEffectEvent(
    bool Enable, float Emission, ProductBoxIndex BoxIndex, StageObjectType Department) : IGameEvent
{
    public static ProductEffectEvent CreateElevatorIn(bool enable, float emission) =>
        new(enable, emission, ProductBoxIndex.IN, StageObjectType.ELEVATOR);

    public static ProductEffectEvent CreateElevatorOut(bool enable, float emission) =>
        new(enable, emission, ProductBoxIndex.OUT, StageObjectType.ELEVATOR);

    public static ProductEffectEvent CreateToDepot(bool enable, float emission) =>
        new(enable, emission, ProductBoxIndex.IN, StageObjectType.DEPOT);
}

/// <summary>A depot worker has delivered a load. The amount is before prestige and boosts.</summary>
public readonly record struct CoinAddEvent(BigNumber Amount) : IGameEvent;
