namespace PellinoMagnar.Design;

/// <summary>The name and icon of a running boost: a row of aura_info.</summary>
public sealed class DTAuraInfoData
{
    public string DKEY_string_auraName { get; init; } = "";
    public string IconImage { get; init; } = "";
    public List<string> AuraData { get; init; } = [];
}
