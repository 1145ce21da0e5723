namespace PellinoMagnar.Design;

/// <summary>The skills that managers can have.</summary>
public sealed class GameData_ManagerSkill : DTManagerSkill
{
    public static GameData_ManagerSkill Load(GameData.LoadOption loadOp) =>
        new() { ManagerSkill = GameData.Deserialize<DTManagerSkillData>("manager_skill", loadOp) };

    /// <summary>Null for a manager without a skill, whose key is empty, whatever the table holds.</summary>
    public DTManagerSkillData? Get(string? dataKey) =>
        string.IsNullOrEmpty(dataKey) ? null : ManagerSkill.Find(dataKey);
}
