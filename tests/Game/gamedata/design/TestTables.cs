using PellinoMagnar.Playtest;

namespace PellinoMagnar.Tests;

/// <summary>An empty run on the shipped tables, some of which a test replaces with its own.</summary>
internal sealed class TestTables : IDisposable
{
    private readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("pellino-tables-");
    private readonly Player m_player;

    public TestTables(params (string Name, string Json)[] replacements)
    {
        m_folder.CreateSubdirectory("JsonData/localization");
        foreach ((string name, string json) in replacements)
            File.WriteAllText(Path.Combine(m_folder.FullName, "JsonData", name + ".json"), json);

        var resources = new ResourceStore(Path.Combine(AppContext.BaseDirectory, "resources"), m_folder.FullName);
        m_player = Player.Start(PlayerOptions.Empty with { Resources = resources });
    }

    public GameData Data => field ??= GameData.Load(GameData.LoadOption.DEV);

    /// <summary>The error lines so far. One that is not taken fails the test.</summary>
    public string[] TakeErrors()
    {
        string[] errors = [.. m_player.Errors];
        while (m_player.Errors is [string line, ..])
            m_player.ExpectError(line);
        return errors;
    }

    public void Dispose()
    {
        m_folder.Delete(recursive: true);
        m_player.Dispose();
    }
}
