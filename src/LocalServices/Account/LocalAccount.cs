namespace PellinoMagnar.LocalServices;

/// <summary>
/// One profile on this computer. It signs in silently until the player disconnects; then a sheet asks.
/// </summary>
public sealed class LocalAccount : IAccountService
{
    private readonly string m_file;
    private Profile m_profile;

    public LocalAccount(string folder)
    {
        m_file = Path.Combine(folder, "account.json");
        m_profile = new Profile(NewUserId, Connected: true);
        guarded(() => keep(StateFile.Read<Profile>(m_file) ?? m_profile));
    }

    /// <summary>The id that a profile gets when it is made on this device.</summary>
    public static string NewUserId => "local-" + Sys.GetGuestIdentifier();

    private AccountUser User => new(m_profile.UserId, StringTable.GetText("ACCOUNT_PROFILE_NAME"), Email: "");

    public Task<AccountUser> SignInSilently(AccountConfiguration configuration) => m_profile.Connected
        ? Task.FromResult(User)
        : Task.FromException<AccountUser>(new SignInException(SignInStatus.SignInRequired, "Disconnected."));

    public Task<AccountUser> SignIn(AccountConfiguration configuration)
    {
        var answer = new TaskCompletionSource<AccountUser>();
        var sheet = UIAccountSheet.Open(User.DisplayName);
        sheet.OnContinue = () =>
        {
            setConnected(true);
            answer.TrySetResult(User);
        };
        sheet.OnClose = () => answer.TrySetCanceled();
        return answer.Task;
    }

    public void SignOut() => setConnected(false);

    public void Disconnect() => SignOut();

    /// <summary>Without its file, the profile still serves for this run.</summary>
    private static void guarded(Action useFile)
    {
        try
        {
            useFile();
        }
        catch (Exception error) when (UserFile.IsAccessError(error))
        {
            SystemLog.Warning($"Cannot keep the account: {error.Message}");
        }
    }

    private void setConnected(bool connected) => guarded(() => keep(m_profile with { Connected = connected }));

    private void keep(Profile profile) => StateFile.Write(m_file, m_profile = profile);

    internal sealed record Profile(string UserId, bool Connected);
}
