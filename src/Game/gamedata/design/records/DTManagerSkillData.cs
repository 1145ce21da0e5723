namespace PellinoMagnar.Design;

/// <summary>A manager's skill: a row of manager_skill.</summary>
public sealed class DTManagerSkillData
{
    public string DKEY_string_skillEffect { get; init; } = "";

    /// <summary>A key of aura_effect, despite its name.</summary>
    public string DKEY_aura_info { get; init; } = "";

    public long DurationSecond { get; init; }
    public long CooltimeSecond { get; init; }
    public string IconImage { get; init; } = "";
}
