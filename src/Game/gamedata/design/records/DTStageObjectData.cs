namespace PellinoMagnar.Design;

/// <summary>The design of a floor, an elevator or a depot: a row of stage_objectdata.</summary>
public sealed class DTStageObjectData
{
    /// <summary>Replaces the stage's maximum level when above 0.</summary>
    public short ReplaceMaxLevel { get; set; }

    public DTUpgradeDataObject UpgradeData { get; set; } = new();

    /// <summary>The object's first price; below 0, <see cref="UpgradePriceBase"/> is.</summary>
    public long PurchasePriceFix { get; set; }

    /// <summary>A floor's price over that of the floor below, rounded to a whole number.</summary>
    public float PurchasePriceMult { get; set; }

    public long UpgradePriceBase { get; set; }
    public float UpgradePriceMult { get; set; }
    public string DKEY_gradeData { get; set; } = "";
}

/// <summary>An object's stats at level 1 and how each level changes them.</summary>
public sealed class DTUpgradeDataObject
{
    public short Unit { get; set; }
    public BigInteger Capacity { get; set; }
    public float CapacityMult { get; set; }
    public float MoveSpeed { get; set; }
    public float MoveSpeedAdd { get; set; }
    public BigInteger ActionSpeed { get; set; }
    public float ActionSpeedMult { get; set; }
}
