namespace PellinoMagnar.Design;

/// <summary>The name and icon of a running boost: a row of aura_info.</summary>
public sealed class DTAuraInfoData
{
    public string DKEY_string_auraName { get; set; } = "";
    public string IconImage { get; set; } = "";
    public List<string> AuraData { get; set; } = [];
}
