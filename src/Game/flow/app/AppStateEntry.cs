namespace PellinoMagnar.Flow;

/// <summary>From the first step to the first stage load: language, consent, sign-in and the cloud comparison.</summary>
public sealed class AppStateEntry : AppState<GameApp>
{
    private SubState m_subState;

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
        onCompareTaskDone();
        TaskOfTouchEffect.Begin();
    }

    protected override void _onUpdate(TimeUnit deltaTime)
    {
        if (m_subState == SubState.OnLogin)
        {
            TaskOfAppLovinMax.Create().AddGameAdUnits();
            _machine.Transition<AppStateInGameStageLoading>();
        }
        else if (m_subState == SubState.AppQuit)
        {
            Sys.AppQuit();
        }
    }

    private void onCompareTaskDone() => m_subState = SubState.OnLogin;
}
