namespace PellinoMagnar.Design;

/// <summary>The design of a floor, an elevator or a depot: a row of stage_objectdata.</summary>
public sealed class DTStageObjectData
{
    /// <summary>Replaces the stage's maximum level when above 0.</summary>
    public short ReplaceMaxLevel { get; init; }

    public DTUpgradeDataObject UpgradeData { get; init; } = new();

    /// <summary>The object's first price; below 0, <see cref="UpgradePriceBase"/> is.</summary>
    public long PurchasePriceFix { get; init; }

    /// <summary>A floor's price over that of the floor below, rounded to a whole number.</summary>
    public float PurchasePriceMult { get; init; }

    public long UpgradePriceBase { get; init; }
    public float UpgradePriceMult { get; init; }
    public string DKEY_gradeData { get; init; } = "";
}

/// <summary>An object's stats at level 1 and how each level changes them.</summary>
public sealed class DTUpgradeDataObject
{
    public short Unit { get; init; }
    public BigInteger Capacity { get; init; }
    public float CapacityMult { get; init; }
    public float MoveSpeed { get; init; }
    public float MoveSpeedAdd { get; init; }
    public BigInteger ActionSpeed { get; init; }
    public float ActionSpeedMult { get; init; }
}
