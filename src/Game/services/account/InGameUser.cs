namespace PellinoMagnar.Services;

/// <summary>The current user. Until a sign-in has been stored it has no id and is signed out.</summary>
public sealed class InGameUser
{
    private LoginInfo m_loginInfo = new() { uid = "", displayName = "" };

    public enum SignType
    {
        NULL,
        GUEST,
        GOOGLE,
        APPLE,
    }

    public bool IsSignIn => m_loginInfo.onlineState;
    public bool IsSignOut => !IsSignIn;

    public CloudState Cloud { get; set; }
    public bool CanUpload => IsSignIn && Cloud == CloudState.Settled;

    public static InGameUser Create() => new();

    public void Login(LoginInfo info) => (m_loginInfo, Cloud) = (info, CloudState.Comparing);

    public string GetUserID() => m_loginInfo.uid;

    public void SignOut() => m_loginInfo.onlineState = false;

    public void Disconnect() => SignOut();

    public void SaveFile() => m_loginInfo.SaveFile();

    /// <summary>The account line of the menu.</summary>
    public string GetPlayerInfo() =>
        $"{m_loginInfo.displayName} {(IsSignIn ? "(Google)" : "(Sign out)")}  Ver {Sys.GetVersion()}";
}
