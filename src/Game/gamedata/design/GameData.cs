namespace PellinoMagnar.Design;

/// <summary>The game's balance: the tables under resources/JsonData, read once and never changed.</summary>
public sealed class GameData
{
    /// <summary>The key that stands for no record.</summary>
    public const string INVALID_DATAKEY = "-1";

    public enum LoadOption
    {
        /// <summary>Loose files in TestData/JsonData under the working directory.</summary>
        TEST = 0,

        /// <summary>The packaged files.</summary>
        DEV = 1,
    }

    public required GameData_DefaultSetting DefaultSetting { get; init; }
    public required GameData_WorldInfo World { get; init; }
    public required GameData_Stage Stage { get; init; }
    public required GameData_Item Item { get; init; }
    public required GameData_Aura Aura { get; init; }
    public required GameData_AuraEffect AuraEffect { get; init; }
    public required GameData_Manager Manager { get; init; }
    public required GameData_RandomInfo RandomInfo { get; init; }
    public required GameData_Sound Sound { get; init; }
    public required GameData_Shop Shop { get; init; }
    public required GameData_Package Package { get; init; }

    /// <exception cref="DesignDataException">A table is missing, empty or malformed.</exception>
    public static GameData Load(LoadOption loadOp) => new()
    {
        DefaultSetting = GameData_DefaultSetting.Load(loadOp),
        Stage = GameData_Stage.Load(loadOp),
        World = GameData_WorldInfo.Load(loadOp),
        Item = GameData_Item.Load(loadOp),
        Aura = GameData_Aura.Load(loadOp),
        AuraEffect = GameData_AuraEffect.Load(loadOp),
        Manager = GameData_Manager.Load(loadOp),
        RandomInfo = GameData_RandomInfo.Load(loadOp),
        Sound = GameData_Sound.Load(loadOp),
        Shop = GameData_Shop.Load(loadOp),
        Package = GameData_Package.Load(loadOp),
    };

    /// <summary>Reads one table file: its rows by data key, in file order.</summary>
    /// <exception cref="DesignDataException">The file is missing, empty or malformed.</exception>
    public static Dictionary<string, TRow> Deserialize<TRow>(string fileName, LoadOption loadOp) where TRow : class =>
        TableReader.Parse<TRow>(fileName, getJsonData(fileName, loadOp));

    private static string getJsonData(string fileName, LoadOption option)
    {
        try
        {
            string? json = option == LoadOption.TEST
                ? File.ReadAllText(Path.GetFullPath($"TestData/JsonData/{fileName}.json"))
                : ResourceSys.GetText("JsonData/" + fileName);
            return json ?? throw new DesignDataException(fileName, "the file is missing");
        }
        catch (Exception e) when (UserFile.IsAccessError(e))
        {
            throw new DesignDataException(fileName, e.Message, e);
        }
    }
}
