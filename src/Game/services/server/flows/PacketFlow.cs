namespace PellinoMagnar.Services;

/// <summary>One request as a caller sees it: optional callbacks for each failure, and one for the end.</summary>
public abstract class PacketFlow
{
    public Action<ErrorResponse>? OnErrorResponse { get; set; }
    public Action<long>? OnErrorCodeResponse { get; set; }

    /// <summary>Gets the request's path and the error's text.</summary>
    public Action<string, string>? OnExceptionResponse { get; set; }

    public Action? OnNetworkFail { get; set; }

    /// <summary>Runs once, after the callback for the outcome.</summary>
    public Action? OnEndFlow { get; set; }

    public string _logReqName { get; protected set; } = "";
    public string _logResult { get; private set; } = "";

    protected RequestBase _request { get; init; } = null!;

    /// <summary>Makes a flow that owns the request. Nothing is sent yet.</summary>
    public static void Create<TREQ, TFLOW>(TREQ req, out TFLOW p)
        where TREQ : RequestBase
        where TFLOW : PacketFlow, new() => p = new TFLOW { _request = req };

    protected void _end(string result)
    {
        _logResult = result;
        SystemLog.Write($"{_logReqName} : {result}");
        OnEndFlow?.Invoke();
    }
}
