/*
 * Lists the results that GetResponsePacket reads from the reply's ErrorCode header and GetResponse
 * copies into the decoded record. Since a result may come by name or by number, renaming or
 * renumbering a member breaks the match with the server.
 */
namespace PellinoMagnar.Services;

/// <summary>The server's verdict on a request, sent by name or by number. All but Ok are errors.</summary>
public enum MagnarResultCode
{
    /// <summary>
    /// Zero is also the enum's default, so a response that was never given a Result reads as Ok.
    /// </summary>
    Ok = 0,

    NotImplemented = 100,
    BadRequest = 101,
    InternalServerError = 102,
    ResourceNotFound = 103,

    Unauthorized = 200,
    PlatformAuthFailed = 201,
    IdentityServerFailed = 202,
    InvalidLongTermAccessToken = 203,
    InvalidGuid = 204,
    RefreshTokenFailed = 205,
    SignOutFailed = 206,
    NotFoundSessionInfo = 207,
    NotFoundServiceInfo = 208,
    NotFoundVersionInfo = 209,
    NotFoundServerInfo = 210,
    /// <summary>
    /// PacketFlow_GetSave takes this, like ResourceNotFound, to mean that there is no cloud copy.
    /// </summary>
    NotFoundAccountInfo = 211,
    NotFoundUserClaim = 212,
    AccountUsageSanctions = 213,
    WithdrawalAccount = 214,
    DormantAccount = 215,
    AlreadyLinkedAccount = 216,

    NotEnoughCash = 300,
    NotEnoughCoin = 301,
    NotFoundCoinInfo = 302,
    CapacityOverflow = 303,

    NotClearHurdle = 400,
    NotFoundStageInfo = 401,
    NotFoundWorldInfo = 402,
    NotFoundWorldComponentInfo = 403,

    RecruitTimeExpired = 500,
    AlreadyRecruited = 501,
    AlreayEmployed = 502,
    UnknownDepartmentType = 503,

    NotAdjustmentTime = 600,
    AlreadyHaveStage = 601,
    InvalidStagePurchaseCondition = 602,
    UnableCheckAD = 603,
}
