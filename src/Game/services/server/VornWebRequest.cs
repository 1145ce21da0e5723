namespace PellinoMagnar.Services;

/// <summary>The HTTP verb is the member's name.</summary>
public enum EMethodType
{
    NONE,
    GET,
    HEAD,
    POST,
    PUT,
    DELETE,
}

/// <summary>
/// What the queue knows of a request: its transfer, its progress and the five ways in which it can end.
/// </summary>
public abstract class VornWebRequest : IDisposable
{
    protected HttpTransfer? WebRequest;
    protected readonly List<KeyValuePair<string, string>> Headers = [];
    protected Action<VornPacketData>? RecvHandler;
    protected Action<ErrorResponse>? RecvErrorHandler;
    protected Action<long>? RecvErrorCodeHandler;
    protected Action<string, string>? RecvExceptionHandler;
    protected Action? NetworkFailHandler;
    protected DateTime DisposeTime = DateTime.MinValue;
    protected bool RecvDone;
    protected bool ForceRemove;
    protected float WaitServerTime;
    protected ushort TryCount;
    protected bool UseRetry;

    /// <summary>The path on the server, such as "/api/Save".</summary>
    protected abstract string Url { get; }

    protected abstract EMethodType MethodType { get; }

    /// <summary>One step of the request; true when it is finished.</summary>
    public abstract bool UpdatePacket();

    public virtual bool IsDone() => RecvDone;

    public virtual bool IsForceRemove() => ForceRemove;

    public void SetRequestHeader(string name, string value) => Headers.Add(new(name, value));

    /// <summary>Releases the transfer. The request itself can be tried again.</summary>
    public virtual void Dispose()
    {
        WebRequest?.Dispose();
        WebRequest = null;
        DisposeTime = Sys.Now;
    }
}
