namespace PellinoMagnar.Design;

/// <summary>The numbers behind a boost or a manager skill: a row of aura_effect.</summary>
public sealed class DTAuraEffectData
{
    public string AuraTargetType { get; set; } = "";

    /// <summary>The name of the stat that changes.</summary>
    public string TargetParameter { get; set; } = "";

    public float EffectMultiplier { get; set; }
    public float EffectDevider { get; set; }
    public float EffectValue { get; set; }
}
