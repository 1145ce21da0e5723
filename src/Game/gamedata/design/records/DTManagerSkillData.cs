namespace PellinoMagnar.Design;

/// <summary>A manager's skill: a row of manager_skill.</summary>
public sealed class DTManagerSkillData
{
    public string DKEY_string_skillEffect { get; set; } = "";

    /// <summary>A key of aura_effect, despite its name.</summary>
    public string DKEY_aura_info { get; set; } = "";

    public long DurationSecond { get; set; }
    public long CooltimeSecond { get; set; }
    public string IconImage { get; set; } = "";
}
