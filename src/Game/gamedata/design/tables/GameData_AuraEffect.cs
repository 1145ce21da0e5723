/*
 * Loads the aura_effect rows once through GameData.Deserialize and looks them up by key, giving
 * null when none is found.
 */
namespace PellinoMagnar.Design;

/// <summary>What boosts and manager skills do.</summary>
public sealed class GameData_AuraEffect : DTAuraEffect
{
    public static GameData_AuraEffect Load(GameData.LoadOption loadOp) =>
        new() { AuraEffect = GameData.Deserialize<DTAuraEffectData>("aura_effect", loadOp) };

    public DTAuraEffectData? Get(string? dataKey) => AuraEffect.Find(dataKey);
}
