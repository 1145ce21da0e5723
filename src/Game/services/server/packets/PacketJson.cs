namespace PellinoMagnar.Services;

/// <summary>
/// Every record that travels to or from the server, described when the game is built. A packet that is not named here
/// can be neither written nor read.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyProperties = true)]
[JsonSerializable(typeof(GetTermsRequest))]
[JsonSerializable(typeof(TermsRequest))]
[JsonSerializable(typeof(GetSaveRequest))]
[JsonSerializable(typeof(MailRequest))]
[JsonSerializable(typeof(MailConfirmRequest))]
[JsonSerializable(typeof(MailDeletemRequest))]
[JsonSerializable(typeof(LogRequest))]
[JsonSerializable(typeof(CashRequest))]
[JsonSerializable(typeof(AuthorizeRequest))]
[JsonSerializable(typeof(EmptyResponse))]
[JsonSerializable(typeof(ErrorResponse))]
[JsonSerializable(typeof(GetTermsResponse))]
[JsonSerializable(typeof(GetSaveResponse))]
[JsonSerializable(typeof(MailResponse))]
[JsonSerializable(typeof(AuthorizeResponse))]
[JsonSerializable(typeof(MailData))]
internal sealed partial class PacketJson : JsonSerializerContext;
