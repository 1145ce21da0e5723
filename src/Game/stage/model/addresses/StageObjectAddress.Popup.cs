namespace PellinoMagnar.Stage;

// How the upgrade popup presents the object at this address.
public partial struct StageObjectAddress
{
    /// <summary>The text key of the department's name; null for no department.</summary>
    public readonly string? NameKey => Department switch
    {
        StageObjectType.FLOOR => FixedStr.OBJNAME_FLOOR,
        StageObjectType.ELEVATOR => FixedStr.OBJNAME_ELEVATOR,
        StageObjectType.DEPOT => FixedStr.OBJNAME_DEPOT,
        _ => null,
    };

    public readonly void PlayOpenPopupSound()
    {
        string? sound = Department switch
        {
            StageObjectType.FLOOR => FixedSound.BEGIN_UPGRADE_FLOOR,
            StageObjectType.ELEVATOR => FixedSound.BEGIN_UPGRADE_ELEVATOR,
            StageObjectType.DEPOT => FixedSound.BEGIN_UPGRADE_DEPOT,
            _ => null,
        };
        if (sound is not null)
            SoundSystem.PlaySound(sound);
    }

    /// <summary>The step that was chosen last for this department.</summary>
    public readonly UpgradeToggleIndex GetToggleIndex() =>
        NameKey is { } name ? UIPlayData.GetToggleIndex(name) : UpgradeToggleIndex.PLUS_1;

    /// <summary>The elevator's address must name the top built floor: its total depends on how far it rides.</summary>
    public readonly UpgradePopupData GetPopupData(StageGradeObject obj, GameData clientData, int plusLevel)
    {
        if (NameKey is not { } name || obj.DataKey is not { } key)
            return UpgradePopupData.Create(obj.Level, plusLevel);

        string title = DepartmentIsFloor ? GameText.FormatFloorTitle(Floor.AsDisplay()) : StringTable.GetText(name);
        return createPopupData(title, key, obj.Level, plusLevel, clientData, Department, Floor.AsDisplay());
    }

    private static UpgradePopupData createPopupData(
        string title, string key, int level, int plusLevel, GameData clientData, StageObjectType department,
        int floorCount)
    {
        UpgradePopupData data = UpgradePopupData.Create(level, plusLevel) with { Title = title, DataKey = key };
        data.CalcNextGradeParam(clientData, key);
        data.CalcStatus(clientData, key, department, floorCount);
        return data;
    }
}
