/*
 * Checks how a settings file is laid over the built-in values and how a faulty one is refused.
 * Each case writes its own temporary file, loads it through GameSettings.Load and deletes it in
 * Dispose.
 */
namespace PellinoMagnar.Tests;

public sealed class GameSettingsTests : IDisposable
{
    private readonly string m_file = Path.GetTempFileName();

    public void Dispose() => File.Delete(m_file);

    /// <summary>
    /// TermsPage names just Korean, so English keeps its built-in path under the replaced host:
    /// merging reaches into nested objects.
    /// </summary>
    [Theory]
    [InlineData("English", "https://game.example/pages/en/terms")]
    [InlineData("Korean", "https://terms.example/ko")]
    public void A_file_replaces_only_the_members_that_it_names(string language, string termsUrl)
    {
        File.WriteAllText(m_file, """
            { "LauncherServerHost": "https://game.example/", "TermsPage": { "Korean": "https://terms.example/ko" } }
            """);

        using var game = Player.Start(
            PlayerOptions.Empty with { Language = language, Settings = _ => GameSettings.Load(m_file) });

        Assert.Equal(termsUrl, GameSettings.Current.TermsPage.GetUrl());
        Assert.Equal(GameSettings.Load().AdUnits, GameSettings.Current.AdUnits);
    }

    /// <summary>
    /// Besides broken JSON, the loader refuses unknown names, a host without a scheme, null members
    /// and wrong types, and its message has to contain the file's path.
    /// </summary>
    [Theory]
    [InlineData("{ oops")]
    [InlineData("[]")]
    [InlineData("""{ "WebClientId": "\ud800" }""")]
    [InlineData("""{ "LauncherHost": "misspelt" }""")]
    [InlineData("""{ "LauncherServerHost": "game.example" }""")]
    [InlineData("""{ "AdUnits": { "Boost": null } }""")]
    [InlineData("""{ "SupportMail": 5 }""")]
    public void Wrong_settings_end_the_start_and_name_their_file(string json)
    {
        File.WriteAllText(m_file, json);

        Assert.Contains(m_file, Assert.Throws<FatalException>(() => GameSettings.Load(m_file)).Message);
    }
}
