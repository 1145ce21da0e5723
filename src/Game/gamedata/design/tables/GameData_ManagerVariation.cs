/*
 * Loads the appearancePreset rows for GameData_Manager, which reaches them through GetVariation
 * and, for managers, a fixed key.
 */
namespace PellinoMagnar.Design;

/// <summary>The looks of managers and workers.</summary>
public sealed class GameData_ManagerVariation : DTAppearancePreset
{
    public static GameData_ManagerVariation Load(GameData.LoadOption loadOp) =>
        new() { AppearancePreset = GameData.Deserialize<DTAppearancePresetData>("appearancePreset", loadOp) };

    public DTAppearancePresetData? Get(string? dataKey) => AppearancePreset.Find(dataKey);
}
