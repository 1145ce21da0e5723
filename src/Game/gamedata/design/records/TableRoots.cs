/*
 * Gives design tables a typed place for their rows, as abstract bases that cannot be created on
 * their own. A concrete table such as GameData_Item derives from one, fills the dictionary in an
 * object initializer inside its static Load, and adds the lookups. An init accessor stops the
 * dictionary from being replaced after that, but not its contents from being changed, so callers
 * that receive a row share it with the table.
 */
namespace PellinoMagnar.Design;

// Each root is the content of one file: its rows by data key, in the order in which they were written.

public abstract class DTDefaultsetting
{
    public Dictionary<string, DTDefaultSettingData> Defaultsetting { get; init; } = [];
}

public abstract class DTStageInfo
{
    public Dictionary<string, DTStageInfoData> StageInfo { get; init; } = [];
}

public abstract class DTStageObject
{
    public Dictionary<string, DTStageObjectData> StageObject { get; init; } = [];
}

public abstract class DTStageObjectGrade
{
    /// <summary>
    /// Two keys lead to a milestone: the outer one picks a set of milestones, the inner one an
    /// entry within it.
    /// </summary>
    public Dictionary<string, Dictionary<string, DTStageObjectGradeTargetLevel>> StageObjectGrade { get; init; } = [];
}

public abstract class DTStageDelayedFloor
{
    /// <summary>
    /// Nested like the milestones: the outer key picks a set of locks, the inner one a single lock.
    /// </summary>
    public Dictionary<string, Dictionary<string, DTDelayedFloorData>> StageDelayedFloor { get; init; } = [];
}

public abstract class DTAppearanceStage
{
    public Dictionary<string, DTAppearanceStageData> AppearanceStage { get; init; } = [];
}

public abstract class DTWorldInfo
{
    public Dictionary<string, DTWorldInfoData> WorldInfo { get; init; } = [];
}

public abstract class DTItemInfo
{
    public Dictionary<string, DTItemInfoData> ItemInfo { get; init; } = [];
}

public abstract class DTAuraInfo
{
    public Dictionary<string, DTAuraInfoData> AuraInfo { get; init; } = [];
}

public abstract class DTAuraEffect
{
    public Dictionary<string, DTAuraEffectData> AuraEffect { get; init; } = [];
}

public abstract class DTManagerInfo
{
    public Dictionary<string, DTManagerInfoData> ManagerInfo { get; init; } = [];
}

public abstract class DTManagerSkill
{
    public Dictionary<string, DTManagerSkillData> ManagerSkill { get; init; } = [];
}

public abstract class DTAppearancePreset
{
    public Dictionary<string, DTAppearancePresetData> AppearancePreset { get; init; } = [];
}

public abstract class DTRandomInfo
{
    public Dictionary<string, DTRandomInfoData> RandomInfo { get; init; } = [];
}

public abstract class DTSoundInfo
{
    public Dictionary<string, DTSoundInfoData> SoundInfo { get; init; } = [];
}

public abstract class DTShopInfo
{
    public Dictionary<string, DTShopInfoData> ShopInfo { get; init; } = [];
}

public abstract class DTPackageInfo
{
    public Dictionary<string, DTPackageInfoData> PackageInfo { get; init; } = [];
}

public abstract class DTLocalization
{
    /// <summary>
    /// Settable by derived classes after construction, unlike the init-only roots, so a loaded
    /// instance can swap in a whole new set of texts.
    /// </summary>
    public Dictionary<string, DTLocalizationData> Localization { get; protected set; } = [];
}
