/*
 * Declares the sign-in records and the enums that go with them. AuthorizeRequest does not derive
 * from RequestBase, so the session's queue cannot take it, though PacketJson describes it.
 */
namespace PellinoMagnar.Services;

// The part of the server's vocabulary that this client has no use for.

public sealed class AuthorizeRequest
{
    public EPlatformCode PlatformCode;
    public string? PlatformID;
    public string? PlatformToken;
    public uint ProductID;
    public string? Uuid;
    public string? Adid;
    public EMarketCode MarketCode;
    public EOSCode OSCode;
    public string? OSVersion;
    public string? DeviceName;
    public string? Version;
    public string? PushToken;
    public string? LanguageCode;
    public string? TimeZone;
    public int UtcOffset;
}

public sealed class AuthorizeResponse : ResponseBase
{
    public string AccessToken = "";
    public string RefreshToken = "";
    public int ExpiresIn;
    public long ServerTime;
}

public enum EPlatformCode
{
    None,
    Guest,
    Google,
    Apple,
    Facebook,
    Twitter,
    Naver,
    Kakao,
}

/// <summary>
/// The JSON options name no converter for enums, so members travel as numbers. Unnumbered ones
/// count up from None = 0, which makes GalaxyStore 5; inserting one before it would shift those
/// that follow.
/// </summary>
public enum EMarketCode
{
    None,
    PlayStore,
    AppStore,
    OneStore,
    Steam,
    GalaxyStore,
    ALPHA = 126,
    DEV = 127,
}

public enum EOSCode
{
    None,
    Android,
    IOS,
    WindowsPhone,
    IPadOS,
    Windows = 10,
    MacOS = 11,
    Linux = 12,
}

public enum EHurdleStatus
{
    None,
    Close,
    Proceeding,
    Completion,
}

public enum EDepartmentType
{
    None,
    Floor,
    Elevator,
    Depot,
}
