namespace PellinoMagnar.Design;

/// <summary>The names and icons of the income boosts.</summary>
public sealed class GameData_Aura : DTAuraInfo
{
    public static GameData_Aura Load(GameData.LoadOption loadOp) =>
        new() { AuraInfo = GameData.Deserialize<DTAuraInfoData>("aura_info", loadOp) };

    public DTAuraInfoData? Get(string? dataKey) => AuraInfo.Find(dataKey);
}
