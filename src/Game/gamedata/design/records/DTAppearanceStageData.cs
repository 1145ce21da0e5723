namespace PellinoMagnar.Design;

/// <summary>A stage's backdrop and the looks of its workers: a row of appearanceStage.</summary>
public sealed class DTAppearanceStageData
{
    public short Bg_Chapter { get; set; }
    public short Bg_Stage { get; set; }
    public short Bg_Level { get; set; }
    public string DKEY_appearance_Floor { get; set; } = "";
    public string DKEY_appearance_Elevator { get; set; } = "";
    public string DKEY_appearance_Depot { get; set; } = "";
    public List<DTBackgroundColorData> BackgroundColor { get; set; } = [];
}

/// <summary>A colour stop: a height from 0 to 1, and hexadecimal digits without a leading #.</summary>
public sealed class DTBackgroundColorData
{
    public float TargetPercent { get; set; }
    public string Color { get; set; } = "";
}
