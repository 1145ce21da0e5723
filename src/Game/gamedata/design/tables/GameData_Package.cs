/*
 * Loads the package_info rows and looks a bundle up by its key, giving null when none is found.
 */
namespace PellinoMagnar.Design;

/// <summary>The bundles of items.</summary>
public sealed class GameData_Package : DTPackageInfo
{
    public static GameData_Package Load(GameData.LoadOption loadOp) =>
        new() { PackageInfo = GameData.Deserialize<DTPackageInfoData>("package_info", loadOp) };

    public DTPackageInfoData? Get(string? dataKey) => PackageInfo.Find(dataKey);
}
