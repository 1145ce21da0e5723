using System.Globalization;
using System.Reflection;
using System.Runtime.Serialization;
using System.Text;
using static PellinoMagnar.Services.VornConstants.CommunicationContract;

namespace PellinoMagnar.Services;

/// <summary>A request whose public fields travel as the query of a GET, or else as a JSON body.</summary>
public abstract class RequestBase : VornWebRequest
{
    private double m_polledAt;

    protected override EMethodType MethodType => EMethodType.POST;

    /// <summary>
    /// Queues the request. One callback tells how it ended, except that an error raised by one of the first two goes
    /// on to <paramref name="recvExceptionHandler"/>.
    /// </summary>
    public void Send(
        Action<VornPacketData>? recvHandler = null,
        Action<ErrorResponse>? recvErrorHandler = null,
        Action<long>? recvErrorCodehandler = null,
        Action<string, string>? recvExceptionHandler = null,
        Action? networkFailHandler = null)
    {
        RecvHandler = recvHandler;
        RecvErrorHandler = recvErrorHandler;
        RecvErrorCodeHandler = recvErrorCodehandler;
        RecvExceptionHandler = recvExceptionHandler;
        NetworkFailHandler = networkFailHandler;

        // The first request of a run brings the session into being.
        _ = VornSession.Instance;
        VornSession.SendPacket(this);
    }

    /// <summary>For a caller to whom all failures are alike.</summary>
    public void Send(Action onOk, Action onFail) =>
        Send(_ => onOk(), _ => onFail(), _ => onFail(), (_, _) => onFail(), onFail);

    public override bool UpdatePacket()
    {
        if (WebRequest is not { } transfer)
        {
            // A clock that was set back must not hold up the queue.
            if ((Sys.Now - DisposeTime).Duration().TotalSeconds >= SEND_WAIT_SEC)
                start();
            return false;
        }

        if (transfer.Status is 401 or 404 or 500 or 501 or 502)
            return giveUp(() => RecvErrorCodeHandler?.Invoke(transfer.Status));
        if (transfer.Error is not null || WaitServerTime >= SERVER_WAIT_SEC)
            return fail(transfer.Error);
        if (transfer.IsDone)
            return receive(transfer);

        double now = Runtime.Current.Clock.RealTime;
        WaitServerTime += (float)(now - m_polledAt);
        m_polledAt = now;
        return false;
    }

    public virtual byte[] ToJsonBuff(bool encrypt)
    {
        string json = JsonSerializer.Serialize(this, VornPacketData.Json.GetTypeInfo(GetType()));
        SystemLog.Write($"[{Url}] - {json}");
        byte[] body = Encoding.UTF8.GetBytes(json);
        return encrypt ? VornSession.Cipher.Encrypt(body) : body;
    }

    /// <summary>The query with its "?", or nothing when every field is empty.</summary>
    public virtual string ToParameter()
    {
        var query = new StringBuilder();
        foreach (FieldInfo field in GetType().GetFields())
        {
            object? value = field.GetValue(this);
            string? text = value is Enum member
                ? member.ToString("D")
                : Convert.ToString(value, CultureInfo.InvariantCulture);
            if (text.IsNull() || field.IsDefined(typeof(IgnoreDataMemberAttribute)))
                continue;

            string name = field.GetCustomAttribute<FieldNameAttribute>()?.Name ?? field.Name;
            query.Append(query.Length == 0 ? '?' : '&');
            query.Append(Uri.EscapeDataString(name)).Append('=').Append(Uri.EscapeDataString(text));
        }

        return query.ToString();
    }

    private void start()
    {
        string host = VornSession.Live is { GameServerHost: not "" } session
            ? session.GameServerHost
            : VornSession.LauncherServerHost;
        string remotePath = host + Url + (MethodType == EMethodType.GET ? ToParameter() : "");
        SystemLog.Write("remotePath : " + remotePath);
        WebRequest = new HttpTransfer(new HttpMethod(MethodType.ToString()), remotePath, prepare);
        m_polledAt = Runtime.Current.Clock.RealTime;
    }

    private void prepare(HttpRequestMessage request)
    {
        // The server wants a content type on a GET too, and only a content can carry one.
        bool hasBody = MethodType is EMethodType.POST or EMethodType.PUT;
        request.Content = new ByteArrayContent(hasBody ? ToJsonBuff(false) : []);
        setHeader("User-Agent", "VornClient/1.0");
        setHeader("Content-Type", "application/json");
        if (VornSession.Live is { AccessToken: not "" } session)
            setHeader("Authorization", "Bearer " + session.AccessToken);
        foreach ((string name, string value) in Headers)
            setHeader(name, value);

        void setHeader(string name, string value)
        {
            if (!request.Headers.TryAddWithoutValidation(name, value))
                request.Content.Headers.TryAddWithoutValidation(name, value);
        }
    }

    private bool receive(HttpTransfer transfer)
    {
        RecvDone = true;
        try
        {
            VornPacketData packet = transfer.GetResponsePacket();
            if (packet.Result == MagnarResultCode.Ok)
            {
                RecvHandler?.Invoke(packet);
            }
            else
            {
                ErrorResponse error = packet.GetResponse<ErrorResponse>();
                RecvErrorHandler?.Invoke(error);
            }
        }
        catch (Exception error)
        {
            SystemLog.Error($"[{Url}] {error}");
            notify(() => RecvExceptionHandler?.Invoke(Url, error.ToString()));
        }

        Dispose();
        return true;
    }

    private bool fail(string? reason)
    {
        SystemLog.Error($"[{Url}] {reason}");
        if (!UseRetry || TryCount >= TRY_SEND_MAX)
            return giveUp(() => NetworkFailHandler?.Invoke());

        Dispose();
        TryCount++;
        return false;
    }

    private bool giveUp(Action tellCaller)
    {
        Dispose();
        ForceRemove = true;
        notify(tellCaller);
        return true;
    }

    /// <summary>A callback that raised into the queue would leave its request at the head, to be sent again.</summary>
    private void notify(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception error)
        {
            SystemLog.Error($"[{Url}] {error}");
        }
    }
}
