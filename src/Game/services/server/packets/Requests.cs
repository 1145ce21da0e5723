/*
 * Defines the requests that can be queued for the game server. Each class pairs a path and a verb
 * with public fields, which the JSON options include as its data. A new request must also be named
 * in PacketJson, or it cannot be written.
 */
namespace PellinoMagnar.Services;

// The names and the order of the fields are those on the wire.

public sealed class GetTermsRequest : RequestBase
{
    public string? Uid;

    protected override string Url => "/api/Terms";
    protected override EMethodType MethodType => EMethodType.GET;
}

/// <summary>
/// Shares its path with GetTermsRequest, so only the verb tells the two apart. Like the other
/// classes without a MethodType of their own, it takes the one inherited from RequestBase.
/// </summary>
public sealed class TermsRequest : RequestBase
{
    public string? Uid;

    protected override string Url => "/api/Terms";
}

public sealed class GetSaveRequest : RequestBase
{
    public string? Uid;

    protected override string Url => "/api/Save";
    protected override EMethodType MethodType => EMethodType.GET;
}

/// <summary>
/// Offset is worked out when the request is constructed: a device at UTC+9 gives 9 * 3600 = 32400.
/// </summary>
public sealed class MailRequest : RequestBase
{
    public string? Uid;

    /// <summary>The device's offset from UTC in seconds. The dates of the reply are shifted by it.</summary>
    public long Offset = (long)Math.Round(Runtime.Current.Time.GetLocalNow().Offset.TotalSeconds);

    protected override string Url => "/api/Mail";
    protected override EMethodType MethodType => EMethodType.GET;
}

public sealed class MailConfirmRequest : RequestBase
{
    public string? Uid;
    public uint Index;

    protected override string Url => "/api/Mail/Confirm";
}

public sealed class MailDeletemRequest : RequestBase
{
    public string? Uid;
    public uint Index;

    protected override string Url => "/api/Mail/Delete";
}

public sealed class LogRequest : RequestBase
{
    public string? Uid;
    public string? OccurrencePath;
    public int Before;
    public int After;

    protected override string Url => "/api/Log";
}

public sealed class CashRequest : RequestBase
{
    public string? Uid;
    public int FreeCash;
    public int PaidCash;

    protected override string Url => "/api/Cash";
}
