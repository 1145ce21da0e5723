namespace PellinoMagnar.Flow;

/// <summary>
/// Developer switches and figures beside the <see cref="GameApp"/>, and a second safety net: it too saves whenever
/// the game is left.
/// </summary>
public sealed class GameAppOption : Component
{
    private GameApp m_gameApp = null!;
    private TestOption m_developOption;

    public StringLocale Locale => m_developOption.useLocale;

    /// <summary>For inspection in a debugger.</summary>
    public string m_testPlayTime => m_gameApp.GetUserPlayData().Time.CalcTotalPlayTime().FormatHHMMSS();

    /// <summary>For inspection in a debugger.</summary>
    public int m_adConfirmCount => m_gameApp.GetUserPlayData().Ad.GetConfirmCount();

    public void SetLocal(StringLocale locale) => m_developOption.useLocale = locale;

    protected override void OnCreate() => m_gameApp = Node.Require<GameApp>();

    protected override void OnPause(bool paused) => OnFocus(!paused);

    protected override void OnFocus(bool focused)
    {
        if (!focused)
            m_gameApp.GetUserPlayData().Save();
    }

    protected override void OnQuit() => m_gameApp.GetUserPlayData().Save();

    public record struct TestOption(bool useSaveLocalData, bool runInBackground, StringLocale useLocale);
}
