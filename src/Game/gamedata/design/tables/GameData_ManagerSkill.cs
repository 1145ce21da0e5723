namespace PellinoMagnar.Design;

/// <summary>The skills that managers can have.</summary>
public sealed class GameData_ManagerSkill : DTManagerSkill
{
    public static GameData_ManagerSkill Load(GameData.LoadOption loadOp) =>
        new() { ManagerSkill = GameData.Deserialize<DTManagerSkillData>("manager_skill", loadOp) };

    public DTManagerSkillData? Get(string? dataKey) => ManagerSkill.Find(dataKey);
}
