namespace PellinoMagnar.Services;

/// <summary>
/// The body of a reply. A member that the server leaves out keeps its default; for that the members have setters, as
/// an init-only one would be read as if it were passed to the constructor.
/// </summary>
public abstract class ResponseBase
{
    public MagnarResultCode Result;

    public string ToJsonString() => JsonSerializer.Serialize(this, VornPacketData.Json.GetTypeInfo(GetType()));
}

public sealed class EmptyResponse : ResponseBase;

public sealed class ErrorResponse : ResponseBase
{
    public string ErrorMessage { get; set => field = value ?? ""; } = "";
}

public sealed class GetTermsResponse : ResponseBase
{
    /// <summary>Unix seconds.</summary>
    public long AcceptTime { get; set; }

    /// <summary>In UTC.</summary>
    public DateTime AcceptDate => DateTimeEx.FromTimestamp(AcceptTime, DateTimeKind.Utc);
}

public sealed class GetSaveResponse : ResponseBase
{
    /// <summary>The full address of the stored bundle.</summary>
    public string FilePath { get; set => field = value ?? ""; } = "";

    public string CoinList { get; set => field = value ?? ""; } = "";

    /// <summary>Unix seconds of the upload.</summary>
    public long CreatedTime { get; set; }

    /// <summary>In the device's time zone.</summary>
    public DateTime CreatedDate => TimeZoneInfo.ConvertTimeFromUtc(
        Sys.GetDateTimeFromTimestamp(CreatedTime), Runtime.Current.Time.LocalTimeZone);
}

public sealed class MailResponse : ResponseBase
{
    public MailData[] MailList { get; set => field = [.. value?.OfType<MailData>() ?? []]; } = [];
}
