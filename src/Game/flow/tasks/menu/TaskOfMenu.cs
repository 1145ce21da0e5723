/*
 * Opens the menu popup and routes its buttons to sound switches, web links, the language list,
 * cloud saving and the account. Changes that need a new stage end in restartStage, either directly
 * or through m_reserveRestart, which callbacks set and the next step or the closing of the menu
 * carries out. The step also drives the cool-down of the save button.
 */
namespace PellinoMagnar.Flow;

/// <summary>Runs the menu: sound, language, the web pages and the account.</summary>
public sealed partial class TaskOfMenu : InGameTask
{
    private UIMenu m_ui = null!;
    private UIMenu_Language? m_uiLanguage;
    private bool m_reserveRestart;

    private InGameUser User => _app!.User;

    public static void Begin() => UtilCode.CreateObjectAs<TaskOfMenu>().open();

    protected override void OnStep()
    {
        if (m_reserveRestart)
            restartStage();
        // setCoolTime clears m_waitForCoolTime once the rest drops below zero, which stops this
        // countdown.
        if (m_waitForCoolTime)
            setCoolTime(m_remainSecToEnableSaveData - Clock.StepSeconds);
    }

    private void open()
    {
        m_ui = UIMenu.Open();
        m_ui.OnClose = onCloseMenu;
        m_ui.UpdateView(User);
        showSwitches();

        GameSettings settings = GameSettings.Current;
        m_ui.OnClickSetBGM = toggleMusic;
        m_ui.OnClickSetEffSound = toggleEffects;
        m_ui.OnClickSelectLanguage = openLanguages;
        m_ui.OnClickNotice = () => Sys.OpenURL(settings.CommunityPage.GetUrl());
        m_ui.OnClickTerms = () => Sys.OpenURL(settings.TermsPage.GetUrl());
        m_ui.OnClickPrivacyPolicy = () => Sys.OpenURL(settings.PrivacyPage.GetUrl());
        m_ui.OnClickMailTo = () => Sys.OpenURL(SupportMail.GetLink(User));
        m_ui.OnClickSaveUserData = saveToCloud;
        m_ui.OnClickSignIn = signIn;
        m_ui.OnClickDisconnect = disconnect;
    }

    private void onCloseMenu()
    {
        _endTask();

        // The back key can come before the next step does, and the stage may be standing halted.
        if (m_reserveRestart)
            restartStage();
    }

    private void toggleMusic()
    {
        SoundSystem.SetMuteBGM(!SoundSystem.IsMuteBGM);
        showSwitches();
    }

    private void toggleEffects()
    {
        SoundSystem.SetMuteEffect(!SoundSystem.IsMuteEffSound);
        showSwitches();
    }

    private void showSwitches()
    {
        m_ui.SetViewBgmOnOff(!SoundSystem.IsMuteBGM);
        m_ui.SetViewEffSoundOnOff(!SoundSystem.IsMuteEffSound);
    }

    private void openLanguages()
    {
        m_uiLanguage = UIMenu_Language.Open();
        m_uiLanguage.OnSelect = selectLanguage;
    }

    private void selectLanguage(StringLocale locale)
    {
        // Choosing the current language leaves the list open and spares a needless restart.
        if (locale == _app!.GetLocale())
            return;

        m_uiLanguage?.Close(muteCloseSound: true);
        _app.SetLocale(locale);
        restartStage();
    }

    /// <summary>The new stage is built from the save file, so this saves first.</summary>
    private void restartStage()
    {
        // Cleared before the menu closes, because closing can lead back into onCloseMenu, which
        // would find the flag still set and restart a second time.
        m_reserveRestart = false;
        PlayData.Save();
        m_ui.Close();
        _app!.RestartStage();
    }
}
