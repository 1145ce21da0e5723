namespace PellinoMagnar.Design;

/// <summary>The words that <see cref="DTAuraEffectData.AuraTargetType"/> may hold.</summary>
public enum AutaTargetType
{
    NULL = 0,
    all = 1,
    chapter = 2,
    stage = 3,
    floor = 4,
    elevator = 5,
    depot = 6,
}
