/*
 * Leads from start-up to the stage load through a chain of callbacks: consent where needed,
 * sign-in, terms if no login is stored, and the cloud comparison. Each link starts the next, and
 * the state waits in Tasking meanwhile. The last one only sets m_subState, and the next _onUpdate
 * makes the transition, so the state is left from its own update and not from inside a task's
 * callback.
 */
namespace PellinoMagnar.Flow;

/// <summary>From the first step to the first stage load: language, consent, sign-in and the cloud comparison.</summary>
public sealed class AppStateEntry : AppState<GameApp>
{
    private SubState m_subState;
    private UIEntryBackdrop m_backdrop = null!;

    private enum SubState
    {
        NULL,
        AppQuit,
        Tasking,
        OnLogin,
    }

    protected override void _onEnter()
    {
        StringTable.SetLocale(_app.GetLocale());
        m_subState = SubState.Tasking;
        UISys.SetClearBlack();
        m_backdrop = UIEntryBackdrop.Open();
        if (Sys.LocaleIsKorea && !LoginInfo.FileExist)
            askForConsent();
        else
            signIn();
    }

    protected override void _onUpdate(TimeUnit deltaTime)
    {
        if (m_subState == SubState.OnLogin)
            enterGame();
        else if (m_subState == SubState.AppQuit)
            Sys.AppQuit();
    }

    protected override void _onLeave() => m_backdrop.Node.Destroy();

    private void askForConsent()
    {
        var consent = UIKoreaAgreement.Open();
        consent.OnAgree = () => consent.Close();
        // Sign-in hangs on the window's end and not on the agreement itself, so it begins once the
        // window is gone.
        consent.OnUIDestoyed = signIn;
    }

    private void signIn()
    {
        TaskOfGoogleSignIn.Create().Begin(onLogin, silently: true);
        TaskOfTouchEffect.Begin();
    }

    private void onLogin(LoginInfo info)
    {
        _app.User.Login(info);
        if (LoginInfo.TryLoadFile(out LoginInfo stored))
        {
            // The same account is compared without overwriting; a login stored for another UID
            // asks for the overwrite.
            compareWithCloud(overwrite: !stored.EqualsUID(info));
            return;
        }

        // Without a stored login the comparison starts only when the terms task reports that it is
        // done.
        TaskOfAcceptTerms.Begin(info.uid, onDone: () => compareWithCloud(overwrite: true));
        _app.User.SaveFile();
    }

    private void compareWithCloud(bool overwrite) =>
        TaskOfCloudDataCompare.CreateAndBegin(overwrite, forceCompare: false).OnTaskEnd = onCompareTaskDone;

    private void onCompareTaskDone() => m_subState = SubState.OnLogin;

    private void enterGame()
    {
        TaskOfAppLovinMax.Create().AddGameAdUnits();
        _machine.Transition<AppStateInGameStageLoading>();
        TaskOfAutoSave.CreateAndBegin();
        // A network wait may still be on the screen; it is closed without its sound.
        if (UISys.TryGetPopupUI(out UINetworkDelay? wait))
            wait.Close(muteCloseSound: true);
    }
}
