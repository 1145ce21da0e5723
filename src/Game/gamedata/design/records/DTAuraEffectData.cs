namespace PellinoMagnar.Design;

/// <summary>The numbers behind a boost or a manager skill: a row of aura_effect.</summary>
public sealed class DTAuraEffectData
{
    public string AuraTargetType { get; init; } = "";

    /// <summary>The name of the stat that changes.</summary>
    public string TargetParameter { get; init; } = "";

    public float EffectMultiplier { get; init; }
    public float EffectDevider { get; init; }
    public float EffectValue { get; init; }
}
