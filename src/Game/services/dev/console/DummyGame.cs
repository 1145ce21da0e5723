/*
 * Opens the console screen and ties its buttons to server requests. Requests of which only the
 * result code matters go through send; those whose response is read get a flow from
 * createPacketFlow, and uploads and mail use their own task classes. The user id is read at each
 * click, so resetting it affects the requests that follow.
 */
namespace PellinoMagnar.Services;

/// <summary>Sends the console's requests in the name of a test user, and writes the answers on its screen.</summary>
public sealed class DummyGame : Component
{
    private UIDummyGame m_ui = null!;

    /// <summary>
    /// Kept in the runtime's state and not in this component, so static code can reach it without
    /// an instance.
    /// </summary>
    public static string TESTUSERUID
    {
        get => Runtime.Current.State<TestUser>().Id;
        set => Runtime.Current.State<TestUser>().Id = value;
    }

    /// <summary>A place for a play state to try requests with. The console itself needs none.</summary>
    public InGamePlayData? PlayData { get; set; }

    protected override void OnStart()
    {
        m_ui = UIDummyGame.Create();
        m_ui.OnClickPostTerms = () => send(new TermsRequest { Uid = TESTUSERUID });
        m_ui.OnClickGetTerms = getTerms;
        // The body is plain text, not a real save. No callbacks are attached, so the outcome goes
        // to the system log and not to this screen.
        m_ui.OnClickPostSave = () => TaskOfUploadSaveData.Begin(TESTUSERUID, "123456");
        m_ui.OnClickGetSave = getSave;
        m_ui.OnClickGetMail = getMail;
        m_ui.OnClickMailDelete = deleteMail;
        m_ui.OnClickLog = () =>
            send(new LogRequest { Uid = TESTUSERUID, OccurrencePath = "OccurrencePath", Before = 1, After = 2 });
        m_ui.OnClickCash = () => send(new CashRequest { Uid = TESTUSERUID, FreeCash = 10, PaidCash = 20 });
        m_ui.OnClickResetServerURL = url =>
        {
            // The host is shared session state: TaskOfUploadSaveData builds its address from it
            // too, so later uploads follow the change.
            VornSession.LauncherServerHost = url;
            m_ui.AddResultText($"Reset URL : {url}");
        };
        m_ui.OnClickResetUserID = id =>
        {
            TESTUSERUID = id;
            m_ui.AddResultText($"Reset User id : {id}");
        };
    }

    /// <summary>
    /// Success and error answers both print just their result code; the other handlers cover a bare
    /// status, an exception and a lost network.
    /// </summary>
    private void send(RequestBase request) => request.Send(
        packet => m_ui.AddResultText(packet.Result.ToString()),
        error => m_ui.AddResultText(error.Result.ToString()),
        status => m_ui.AddResultText(status.ToString()),
        (url, message) => m_ui.AddResultText($"exception : {url}, {message}"),
        () => m_ui.AddResultText("network fail"));

    private void getTerms()
    {
        createPacketFlow(new GetTermsRequest { Uid = TESTUSERUID }, out PacketFlow_Terms flow);
        // Set between creating and sending, so the handler is in place before an answer can come.
        // Failures already have handlers from createPacketFlow.
        flow.OnResponse = response => m_ui.AddResultText($"Terms : {response.AcceptDate}");
        flow.Send();
    }

    private void getSave()
    {
        createPacketFlow(new GetSaveRequest { Uid = TESTUSERUID }, out PacketFlow_GetSave flow);
        flow.OnResponse = response => m_ui.AddResultText($"Save (coin) : {response.CoinList}");
        flow.Send();
    }

    private void getMail() => TaskOfMail.PacketFlow_Mail.Send(
        TESTUSERUID, mail => m_ui.AddResultText($"{mail.Index} : {mail.Title} {mail.Message}"));

    private void deleteMail()
    {
        var request = new MailDeletemRequest { Uid = TESTUSERUID, Index = (uint)m_ui.GetMailIndex() };
        // Made directly through PacketFlow, so the screen's failure handlers are not attached and
        // the flow does not enter DummyClient's log.
        PacketFlow.Create(request, out TaskOfMail.PacketFlow_MailDelete flow);
        flow.Send();
    }

    private void createPacketFlow<TREQ, TFLOW>(TREQ request, out TFLOW flow)
        where TREQ : RequestBase
        where TFLOW : PacketFlow, new() => DummyClient.CreatePacketFlow(request, out flow, m_ui.AddResultText);

    private sealed class TestUser
    {
        public string Id { get; set; } = "TESTUSER2";
    }
}
