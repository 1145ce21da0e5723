namespace PellinoMagnar.Design;

/// <summary>A milestone: what an object gains on reaching a level of stage_gradedata.</summary>
public sealed class DTStageObjectGradeTargetLevel
{
    public DTUpgradeDataGrade UpgradeData { get; init; } = new();
    public DTRewardData RewardData { get; init; } = new();

    /// <summary>The price factor of each later level; below 0 the one in force stays.</summary>
    public float ReplaceUpgradePriceMult { get; init; }

    /// <summary>The speed that each later level adds; below 0 the one in force stays.</summary>
    public float ReplaceMoveSpeedAdd { get; init; }

    public string DKEY_string_gradeDescription { get; init; } = "";
}

/// <summary>Stat changes that a milestone applies once. Negative ones are skipped.</summary>
public sealed class DTUpgradeDataGrade
{
    public short UnitAdd { get; init; }
    public float CapacityMult { get; init; }
    public float MoveSpeedAdd { get; init; }
    public float ActionSpeedMult { get; init; }
}
