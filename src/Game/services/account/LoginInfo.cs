namespace PellinoMagnar.Services;

/// <summary>Who is playing: the result of a sign-in, and the contents of the file of that name.</summary>
public struct LoginInfo
{
    public const string FILENAME = "LoginInfo";

    public string uid;
    public InGameUser.SignType signType;
    public string displayName;

    /// <summary>Signed in with a platform account.</summary>
    public bool onlineState;

    public long lastLoginTicks;

    /// <summary>The failed attempts behind a guest record.</summary>
    public int failCount;

    /// <summary>False marks the first start.</summary>
    public static bool FileExist => UserLocalFile<LoginInfo>.CheckExist(FILENAME);

    public static LoginInfo CreateForGuest(int failCount) => new()
    {
        uid = Sys.GetGuestIdentifier(),
        signType = InGameUser.SignType.GUEST,
        displayName = "Guest",
        lastLoginTicks = Sys.NowTicks,
        failCount = failCount,
    };

    public static LoginInfo CreateForGoogle(string? userId, string? displayName) => new()
    {
        uid = userId.IsNull() ? "null" : userId,
        signType = InGameUser.SignType.GOOGLE,
        displayName = displayName.IsNull() ? "null" : displayName,
        onlineState = true,
        lastLoginTicks = Sys.NowTicks,
    };

    /// <summary>Without a readable file, <paramref name="stored"/> is empty and equals no user.</summary>
    public static bool TryLoadFile(out LoginInfo stored)
    {
        stored = default;
        return UserLocalFile<LoginInfo>.TryLoad(FILENAME, ref stored);
    }

    public void SaveFile() => UserLocalFile<LoginInfo>.TrySave(FILENAME, ref this);

    public readonly bool EqualsUID(LoginInfo other) => uid == other.uid;
}
