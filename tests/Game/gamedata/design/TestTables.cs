namespace PellinoMagnar.Tests;

/// <summary>An empty run on the shipped tables, some of which a test replaces with its own.</summary>
internal sealed class TestTables(params (string Name, string Json)[] replacements) : IDisposable
{
    private readonly Player m_player =
        Player.StartEmpty([.. replacements.Select(table => ($"JsonData/{table.Name}.json", table.Json))]);

    public GameData Data => field ??= GameData.Load(GameData.LoadOption.DEV);

    /// <inheritdoc cref="Player.TakeErrors"/>
    public string[] TakeErrors() => m_player.TakeErrors();

    public void Dispose() => m_player.Dispose();
}
