namespace PellinoMagnar.Design;

/// <summary>The looks a character is drawn from: a row of appearancePreset. A part may be absent.</summary>
public sealed class DTAppearancePresetData
{
    public List<DTColorPresetDataItem> ColorPresetData { get; init; } = [];
    public List<string> PatternData { get; init; } = [];
    public List<string>? Cap { get; init; }
    public List<string>? Accessory { get; init; }
    public List<string>? Feature { get; init; }
    public List<string>? Body { get; init; }
    public List<string>? L_arm1 { get; init; }
    public List<string>? L_leg1 { get; init; }
    public List<string>? L_leg2 { get; init; }
    public List<string>? Nose { get; init; }
    public List<string>? R_arm1 { get; init; }
    public List<string>? R_leg1 { get; init; }
    public List<string>? R_leg2 { get; init; }
}

/// <summary>A base colour and one for each of the pattern's channels, without a leading #.</summary>
public sealed class DTColorPresetDataItem
{
    public string Base { get; init; } = "";
    public string R { get; init; } = "";
    public string G { get; init; } = "";
    public string B { get; init; } = "";
}
