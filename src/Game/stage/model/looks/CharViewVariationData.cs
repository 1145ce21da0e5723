namespace PellinoMagnar.Stage;

/// <summary>A character's four tints as hexadecimal colour codes: the base, and one for each pattern channel.</summary>
public record struct ColorPreset
{
    public string Base;
    public string R;
    public string G;
    public string B;
}

/// <summary>How a character looks. An empty label leaves that part as the character's template has it.</summary>
public record struct CharViewVariationData
{
    // Saved, and so internal: the game is built knowing the members of its records, and cannot reach private ones.
    [JsonInclude] internal ColorPreset m_colorPreset;
    [JsonInclude] internal string? m_pattern;
    [JsonInclude] internal string? m_equip_cap;
    [JsonInclude] internal string? m_equip_accessory;
    [JsonInclude] internal string? m_equip_feature;
    [JsonInclude] internal string? m_equip_body;
    [JsonInclude] internal string? m_equip_l_arm1;
    [JsonInclude] internal string? m_equip_l_leg1;
    [JsonInclude] internal string? m_equip_l_leg2;
    [JsonInclude] internal string? m_equip_nose;
    [JsonInclude] internal string? m_equip_r_arm1;
    [JsonInclude] internal string? m_equip_r_leg1;
    [JsonInclude] internal string? m_equip_r_leg2;

    public readonly ColorPreset ColorInfo => m_colorPreset;

    public readonly string Pattern => m_pattern ?? "";

    public readonly string EQUIP_Cap => m_equip_cap ?? "";

    public readonly string EQUIP_Accessory => m_equip_accessory ?? "";

    public readonly string EQUIP_Feature => m_equip_feature ?? "";

    public readonly string EQUIP_Body => m_equip_body ?? "";

    public readonly string EQUIP_L_Arm1 => m_equip_l_arm1 ?? "";

    public readonly string EQUIP_L_Leg1 => m_equip_l_leg1 ?? "";

    public readonly string EQUIP_L_Leg2 => m_equip_l_leg2 ?? "";

    public readonly string EQUIP_Nose => m_equip_nose ?? "";

    public readonly string EQUIP_R_Arm1 => m_equip_r_arm1 ?? "";

    public readonly string EQUIP_R_Leg1 => m_equip_r_leg1 ?? "";

    public readonly string EQUIP_R_Leg2 => m_equip_r_leg2 ?? "";

    /// <summary>Draws a look at random. Whatever the preset has no choices for stays empty.</summary>
    public static CharViewVariationData Create(DTAppearancePresetData? preset) => preset is null ? default : new()
    {
        m_colorPreset = pick(preset.ColorPresetData) is { } colors
            ? new() { Base = colors.Base, R = colors.R, G = colors.G, B = colors.B }
            : default,
        m_pattern = pick(preset.PatternData),
        m_equip_cap = pick(preset.Cap),
        m_equip_accessory = pick(preset.Accessory),
        m_equip_feature = pick(preset.Feature),
        m_equip_body = pick(preset.Body),
        m_equip_l_arm1 = pick(preset.L_arm1),
        m_equip_l_leg1 = pick(preset.L_leg1),
        m_equip_l_leg2 = pick(preset.L_leg2),
        m_equip_nose = pick(preset.Nose),
        m_equip_r_arm1 = pick(preset.R_arm1),
        m_equip_r_leg1 = pick(preset.R_leg1),
        m_equip_r_leg2 = pick(preset.R_leg2),
    };

    private static T? pick<T>(IReadOnlyList<T>? choices)
        where T : class => choices is { Count: > 0 } ? choices[UtilCode.GetRandom(choices.Count)] : null;
}
