namespace PellinoMagnar.Design;

/// <summary>The looks a character is drawn from: a row of appearancePreset. A part may be absent.</summary>
public sealed class DTAppearancePresetData
{
    public List<DTColorPresetDataItem> ColorPresetData { get; set; } = [];
    public List<string> PatternData { get; set; } = [];
    public List<string>? Cap { get; set; }
    public List<string>? Accessory { get; set; }
    public List<string>? Feature { get; set; }
    public List<string>? Body { get; set; }
    public List<string>? L_arm1 { get; set; }
    public List<string>? L_leg1 { get; set; }
    public List<string>? L_leg2 { get; set; }
    public List<string>? Nose { get; set; }
    public List<string>? R_arm1 { get; set; }
    public List<string>? R_leg1 { get; set; }
    public List<string>? R_leg2 { get; set; }
}

/// <summary>A base colour and one for each of the pattern's channels, without a leading #.</summary>
public sealed class DTColorPresetDataItem
{
    public string Base { get; set; } = "";
    public string R { get; set; } = "";
    public string G { get; set; } = "";
    public string B { get; set; } = "";
}
