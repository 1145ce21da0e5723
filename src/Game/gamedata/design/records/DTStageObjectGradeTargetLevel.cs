namespace PellinoMagnar.Design;

/// <summary>A milestone: what an object gains on reaching a level of stage_gradedata.</summary>
public sealed class DTStageObjectGradeTargetLevel
{
    public DTUpgradeDataGrade UpgradeData { get; set; } = new();
    public DTRewardData RewardData { get; set; } = new();

    /// <summary>The price factor of each later level; below 0 the one in force stays.</summary>
    public float ReplaceUpgradePriceMult { get; set; }

    /// <summary>The speed that each later level adds; below 0 the one in force stays.</summary>
    public float ReplaceMoveSpeedAdd { get; set; }

    public string DKEY_string_gradeDescription { get; set; } = "";
}

/// <summary>Stat changes that a milestone applies once. Negative ones are skipped.</summary>
public sealed class DTUpgradeDataGrade
{
    public short UnitAdd { get; set; }
    public float CapacityMult { get; set; }
    public float MoveSpeedAdd { get; set; }
    public float ActionSpeedMult { get; set; }
}
