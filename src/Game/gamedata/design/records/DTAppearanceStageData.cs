namespace PellinoMagnar.Design;

/// <summary>A stage's backdrop and the looks of its workers: a row of appearanceStage.</summary>
public sealed class DTAppearanceStageData
{
    public short Bg_Chapter { get; init; }
    public short Bg_Stage { get; init; }
    public short Bg_Level { get; init; }
    public string DKEY_appearance_Floor { get; init; } = "";
    public string DKEY_appearance_Elevator { get; init; } = "";
    public string DKEY_appearance_Depot { get; init; } = "";
    public List<DTBackgroundColorData> BackgroundColor { get; init; } = [];
}

/// <summary>A colour stop: a height from 0 to 1, and hexadecimal digits without a leading #.</summary>
public sealed class DTBackgroundColorData
{
    public float TargetPercent { get; init; }
    public string Color { get; init; } = "";
}
