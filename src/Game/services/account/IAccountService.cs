namespace PellinoMagnar.Services;

/// <summary>
/// The platform's account service. A sign-in completes on any thread: with the user, cancelled, or faulted with a
/// <see cref="SignInException"/>.
/// </summary>
public interface IAccountService
{
    Task<AccountUser> SignInSilently(AccountConfiguration configuration);

    /// <summary>Asks the player, which takes as long as the player likes.</summary>
    /// <exception cref="SignInException">The player could not even be asked.</exception>
    Task<AccountUser> SignIn(AccountConfiguration configuration);

    void SignOut();

    /// <summary>Signs out, and takes back the game's access to the account.</summary>
    void Disconnect();
}

public sealed record AccountConfiguration(
    string WebClientId, bool RequestIdToken, bool UseGameSignIn, bool ForceTokenRefresh);

public sealed record AccountUser(string UserId, string DisplayName, string Email);

public enum SignInStatus
{
    SignInRequired,
    Error,
}

public sealed class SignInException(SignInStatus status, string message) : Exception(message)
{
    public SignInStatus Status => status;
}
