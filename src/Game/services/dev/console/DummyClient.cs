namespace PellinoMagnar.Services;

/// <summary>Starts the server console, in which every request can be sent by hand.</summary>
public sealed class DummyClient : Component
{
    private readonly List<PacketFlow> m_packetLog = [];
    private UIFlowchart m_ui = null!;

    /// <summary>Every flow made so far, for inspection in a debugger.</summary>
    public IReadOnlyList<PacketFlow> PacketLog => m_packetLog;

    /// <summary>Makes a flow, not yet sent, that describes its failure to <paramref name="msgHandler"/>.</summary>
    public static void CreatePacketFlow<TREQ, TFLOW>(TREQ request, out TFLOW flow, Action<string> msgHandler)
        where TREQ : RequestBase
        where TFLOW : PacketFlow, new()
    {
        PacketFlow.Create(request, out flow);
        flow.OnErrorResponse = error => msgHandler($"ErrResponse : {error.Result}\nMsg : {error.ErrorMessage}");
        flow.OnErrorCodeResponse = status => msgHandler($"ErrCode : {status}");
        flow.OnExceptionResponse = (url, message) => msgHandler($"ErrException URL : {url}\n{message}");
        flow.OnNetworkFail = () => msgHandler("OnNetworkFail");
        Runtime.Current.Scene.Find(nameof(DummyClient))?.Get<DummyClient>()?.m_packetLog.Add(flow);
    }

    protected override void OnStart()
    {
        m_ui = UIFlowchart.Create();
        UtilCode.CreateObjectAs<DummyGame>();
        m_ui.Close(muteCloseSound: true);
    }
}
