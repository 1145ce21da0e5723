using System.Text;

namespace PellinoMagnar.Services;

/// <summary>
/// Sends one save bundle to the game server, past the request queue. A failed upload is not repeated.
/// </summary>
public sealed class TaskOfUploadSaveData : TaskObject
{
    private const string CoinList = """[{"11": "10"}]""";

    private string m_userID = "";
    private byte[] m_buffer = [];
    private bool m_useDelayUI;

    public Action? OnUploadComplete { get; set; }
    public Action? OnUploadFail { get; set; }

    /// <summary>
    /// No callback runs within this frame. With <paramref name="useDelayUI"/>, nothing at all happens for a player
    /// who is signed out. The upload fails unsent while the player's cloud comparison is unsettled.
    /// </summary>
    public static TaskOfUploadSaveData Begin(string userID, string saveData, bool useDelayUI = false)
    {
        TaskOfUploadSaveData task = UtilCode.CreateObjectAs<TaskOfUploadSaveData>();
        (task.m_userID, task.m_buffer, task.m_useDelayUI) = (userID, Encoding.UTF8.GetBytes(saveData), useDelayUI);
        task.StartRoutine(task.run());
        return task;
    }

    /// <summary>Gives the uploads that are under way a moment to arrive before the process ends.</summary>
    public static void Flush(TimeSpan atMost) => Runtime.Current.State<Line>().Latest?.Block(atMost);

    private static string? failureOf(HttpTransfer transfer)
    {
        string? result = transfer.GetHeader(VornPacketData.ResultHeader);
        bool isStored = Enum.TryParse(result, out MagnarResultCode code) && code == MagnarResultCode.Ok;
        return transfer.Error ?? (isStored ? null : $"The server answered '{result}'.");
    }

    private static ByteArrayContent part(byte[] bytes, string disposition)
    {
        var content = new ByteArrayContent(bytes);
        content.Headers.Add("Content-Disposition", "form-data; " + disposition);
        return content;
    }

    private IEnumerable<Wait> run()
    {
        UINetworkDelay? popup = m_useDelayUI ? UINetworkDelay.Open() : null;
        if (m_useDelayUI && popup is null)
        {
            _endTask();
            yield break;
        }

        bool isUnsettled = _app?.User is { Cloud: not CloudState.Settled } user && user.GetUserID() == m_userID;
        using HttpTransfer? transfer = isUnsettled ? null : send();
        yield return transfer?.WaitUntilDone() ?? Wait.Frame;

        string? failure = transfer is null ? "The cloud comparison is not settled." : failureOf(transfer);
        SystemLog.Write(failure is null ? "Upload complete!" : "Upload failed: " + failure);
        if ((failure is null ? OnUploadComplete : OnUploadFail) is { } callback)
            Runtime.Guard(callback);

        popup?.Close(muteCloseSound: true);
        TaskOfAutoSave.Reserve();
        _endTask();
    }

    private HttpTransfer send()
    {
        ByteArrayContent file = part(m_buffer, "name=\"file\"; filename=\"savedata.json\"");
        file.Headers.ContentType = new("application/json");
        var form = new MultipartFormDataContent
        {
            part(Encoding.UTF8.GetBytes(m_userID), "name=\"uid\""),
            part(Encoding.UTF8.GetBytes(CoinList), "name=\"coinList\""),
            file,
        };

        Line line = Runtime.State<Line>();
        string url = VornSession.LauncherServerHost + "/api/Save";
        line.Latest = new HttpTransfer(HttpMethod.Post, url, request => request.Content = form, after: line.Latest);
        return line.Latest;
    }

    /// <summary>Uploads go one after another, so that an older save never lands on top of a newer one.</summary>
    private sealed class Line
    {
        public HttpTransfer? Latest { get; set; }
    }
}
