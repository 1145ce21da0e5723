/*
 * Groups the three manager tables behind one object, so that callers need only this one. Load
 * builds all three together, and each lookup is passed on to the table that owns the rows.
 */
namespace PellinoMagnar.Design;

/// <summary>The three tables about managers: hiring sets, skills and looks.</summary>
public sealed class GameData_Manager
{
    private readonly GameData_ManagerInfo m_info;
    private readonly GameData_ManagerSkill m_skill;
    private readonly GameData_ManagerVariation m_variation;

    /// <summary>
    /// If one of the loads throws, no instance comes out, so the three fields are set in any
    /// instance that exists.
    /// </summary>
    private GameData_Manager(GameData.LoadOption loadOp)
    {
        m_info = GameData_ManagerInfo.Load(loadOp);
        m_skill = GameData_ManagerSkill.Load(loadOp);
        m_variation = GameData_ManagerVariation.Load(loadOp);
    }

    public static GameData_Manager Load(GameData.LoadOption loadOp) => new(loadOp);

    public DTManagerInfoData? Get(string? dataKey) => m_info.Get(dataKey);

    public DTManagerSkillData? GetSkill(string? dataKey) => m_skill.Get(dataKey);

    public DTAppearancePresetData? GetVariation(string? dataKey) => m_variation.Get(dataKey);

    /// <summary>
    /// Depends on a fixed row key in the appearancePreset file; renaming that row makes this return
    /// null.
    /// </summary>
    public DTAppearancePresetData? GetVariationForManager() => GetVariation("appearancePreset_Manager");
}
