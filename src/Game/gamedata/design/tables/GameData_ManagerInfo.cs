/*
 * Loads the manager_info rows for GameData_Manager, which passes its Get calls on to the lookup
 * here.
 */
namespace PellinoMagnar.Design;

/// <summary>The hiring sets.</summary>
public sealed class GameData_ManagerInfo : DTManagerInfo
{
    public static GameData_ManagerInfo Load(GameData.LoadOption loadOp) =>
        new() { ManagerInfo = GameData.Deserialize<DTManagerInfoData>("manager_info", loadOp) };

    public DTManagerInfoData? Get(string? dataKey) => ManagerInfo.Find(dataKey);
}
