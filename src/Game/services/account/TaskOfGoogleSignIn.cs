namespace PellinoMagnar.Services;

/// <summary>
/// Finds out who is playing: the platform account if the server can be reached and one of two attempts succeeds, or
/// else a guest. Each sign-in delivers one result. The task stays afterwards and can be begun again.
/// </summary>
public sealed class TaskOfGoogleSignIn : TaskObject
{
    private const double WatchdogSeconds = 10;

    private AccountConfiguration configuration = null!;
    private int m_loginFailCount;
    private bool m_silently;
    private Action<LoginInfo>? m_onLoginResult;
    private UINetworkDelay? m_uiNetDelay;
    private bool m_waitForResult;
    private double m_onResultTick;

    /// <summary>The attempt whose report counts. One that was given up on may still report, and is ignored.</summary>
    private Task<AccountUser>? m_attempt;

    public static string WEBCLIENTID => GameSettings.Current.WebClientId;

    private static IAccountService Account => Runtime.Current.Service<IAccountService>();

    public static TaskOfGoogleSignIn Create() => UtilCode.CreateObjectAs<TaskOfGoogleSignIn>();

    public static void TryLogout() => Account.SignOut();

    public static void Disconnect() => Account.Disconnect();

    /// <summary>While a sign-in is under way, this only replaces the callback and the flag.</summary>
    public void Begin(Action<LoginInfo> onLogin, bool silently)
    {
        bool isUnderWay = m_onLoginResult is not null;
        (m_onLoginResult, m_silently) = (onLogin, silently);
        m_uiNetDelay ??= UINetworkDelay.OpenWithBG();
        if (!isUnderWay)
            tryGoogleSignIn();
    }

    protected override void OnStep()
    {
        if (!m_waitForResult || Runtime.Clock.StepTime - m_onResultTick <= WatchdogSeconds)
            return;

        (m_waitForResult, m_attempt) = (false, null);
        var notice = UIMsgBox.CreateOk(
            StringTable.GetText(FixedStr.MSG_WARNING_NOTICE_TITLE),
            StringTable.GetText(FixedStr.MSG_WARNING_NOTICE_PLAY_ON_GUEST));
        notice.SetBlockMode();

        // Not OnClickOK: the back key closes the box too.
        notice.OnClose = deliverOffline;
    }

    private void tryGoogleSignIn()
    {
        SystemLog.Write("ErrLogin : tryGoogleSignIn");
        var probe = TaskOfCheckNetwork.Create();
        probe.OnNetworkNotReachable = deliverOffline;
        probe.OnNetwork = () =>
        {
            configure();
            if (m_silently)
                onSignInSilently();
            else
                onGamesSignIn();
        };
        probe.Begin();
    }

    private void configure() =>
        configuration = new(WEBCLIENTID, RequestIdToken: true, UseGameSignIn: false, ForceTokenRefresh: true);

    private void onSignInSilently()
    {
        SystemLog.Write("ErrLogin : onSignInSilently");

        // Nobody is being asked, so a report that takes this long is lost.
        armWatchdog();
        follow(Account.SignInSilently(configuration));
    }

    private void onGamesSignIn()
    {
        SystemLog.Write("ErrLogin : onGamesSignIn");
        m_waitForResult = false;
        try
        {
            follow(Account.SignIn(configuration));
        }
        catch (SignInException error)
        {
            Account.SignOut();
            askToRetry(error.Status);
        }
    }

    private void askToRetry(SignInStatus status)
    {
        bool retry = false;
        var question = UIMsgBox.CreateYesNo(status.ToString(), StringTable.GetText("SIGNIN_RETRY"));
        question.OnClickYes = () => retry = true;
        question.OnClose = () =>
        {
            if (retry)
            {
                configure();
                onGamesSignIn();
            }
            else
            {
                onAuthenticationFailed();
            }
        };
    }

    private void follow(Task<AccountUser> attempt)
    {
        // Not background work, which a virtual clock would wait for: the attempt may itself be waiting for a tap.
        Runtime runtime = Runtime;
        m_attempt = attempt;
        attempt.ContinueWith(
            _ => runtime.Post(() => onAuthenticationFinished(attempt)), TaskContinuationOptions.ExecuteSynchronously);
    }

    private void onAuthenticationFinished(Task<AccountUser> attempt)
    {
        if (attempt != m_attempt)
            return;

        SystemLog.WriteFormat(
            "ErrLogin : onAuthenticationFinished : {0} {1} {2} {3}",
            attempt.IsFaulted, attempt.IsCanceled, attempt.IsCompleted, attempt.Status);
        armWatchdog();
        if (attempt.IsCompletedSuccessfully)
        {
            AccountUser user = attempt.Result;
            SystemLog.WriteFormat("ErrLogin : {0}, {1}, {2}", user.UserId, user.DisplayName, user.Email);
            deliver(LoginInfo.CreateForGoogle(user.UserId, user.DisplayName));
            return;
        }

        SystemLog.Write(attempt.Exception switch
        {
            null => "Canceled",
            { InnerException: SignInException error } => "Err : " + error.Message,
            var other => "Exception : " + other,
        });
        onAuthenticationFailed();
    }

    private void onAuthenticationFailed()
    {
        SystemLog.WriteFormat("ErrLogin : onAuthenticationFailed : {0}", m_loginFailCount);
        if (++m_loginFailCount == 1)
        {
            onGamesSignIn();
            return;
        }

        SystemLog.WriteFormat("{0} {1}", StringTable.GetText(FixedStr.TOAST_LOGIN_GUEST), m_loginFailCount);
        deliver(LoginInfo.CreateForGuest(m_loginFailCount));
    }

    private void armWatchdog() => (m_waitForResult, m_onResultTick) = (true, Runtime.Clock.StepTime);

    private void deliverOffline()
    {
        var guest = LoginInfo.CreateForGuest(0);
        guest.SaveFile();
        deliver(guest);
    }

    private void deliver(LoginInfo result)
    {
        Action<LoginInfo>? onLogin = m_onLoginResult;
        m_uiNetDelay?.Close(muteCloseSound: true);
        (m_onLoginResult, m_uiNetDelay, m_attempt, m_waitForResult, m_loginFailCount) = (null, null, null, false, 0);
        onLogin?.Invoke(result);
    }
}
