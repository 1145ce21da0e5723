/*
 * Drives the game's requests through a Player against a ScriptedServer and checks both ends: what
 * arrives at the server and what the callbacks hear. Game time moves through Frames, Wait and
 * FastForward, which decide when a queued request leaves or times out. The callbacks set in
 * sendFlow write to m_heard, whose order and length the tests compare.
 */
using Answer = PellinoMagnar.Tests.ScriptedServer.Answer;

namespace PellinoMagnar.Tests;

public sealed class RequestTests : IDisposable
{
    private readonly ScriptedServer m_server = new();
    private readonly List<string> m_heard = [];
    private readonly Player m_game;

    /// <summary>
    /// The server already runs here, as field initialisers precede the constructor body, so its
    /// address can go into the settings. The clock's nine hours give the Offset of 32400 seconds in
    /// the mail query.
    /// </summary>
    public RequestTests() => m_game = Player.Start(m_server.For(
        PlayerOptions.Empty with { Now = new DateTimeOffset(2030, 5, 14, 10, 0, 0, TimeSpan.FromHours(9)) }));

    public void Dispose()
    {
        m_server.Dispose();
        m_game.Dispose();
    }

    [Fact]
    public void Requests_travel_one_at_a_time_with_an_escaped_query_or_a_compact_body()
    {
        new MailRequest { Uid = "a b&c=한" }.Send();
        new MailDeletemRequest { Uid = "u\"", Index = 7 }.Send();
        new GetTermsRequest { Uid = "" }.Send();

        // After two frames the first request alone has arrived, though three were sent; four more
        // frames let the other two follow. An empty Uid leaves the query out.
        m_game.Frames(2);
        Assert.Single(m_server.Requests);
        m_game.Frames(4);

        Assert.Equal(
            [
                "GET /api/Mail?Uid=a%20b%26c%3D%ED%95%9C&Offset=32400",
                """POST /api/Mail/Delete{"Uid":"u\"","Index":7}""",
                "GET /api/Terms",
            ],
            m_server.Requests.Select(request => request.Line + request.Query + request.Body));
        Assert.All(m_server.Requests, request =>
        {
            Assert.Equal("VornClient/1.0", request.Headers["User-Agent"]);
            Assert.Equal("application/json", request.Headers["Content-Type"]);
            Assert.DoesNotContain("Authorization", request.Headers);
        });
    }

    /// <summary>
    /// The ErrorCode header decides the result, over the 5 in the first body, and may be a name or
    /// a number. AcceptTime counts seconds, so 60 shows as 00:01, and a value beyond the range of
    /// dates ends as an exception. A status of 404 is told as such, while 503 counts as a network
    /// failure.
    /// </summary>
    [Theory]
    [InlineData(200, "Ok", "False", """{"AcceptTime":60,"Result":5,"Other":1}""", "Ok 00:01")]
    [InlineData(200, "0", "false", "{}", "Ok 00:00")]
    [InlineData(200, "NotEnoughCash", "false", """{"ErrorMessage":"poor"}""", "NotEnoughCash poor")]
    [InlineData(404, "Ok", "false", "{}", "status 404")]
    [InlineData(503, "Ok", "false", "{}", "network")]
    [InlineData(200, null, "false", "{}", "exception /api/Terms")]
    [InlineData(200, "Fine", "false", "{}", "exception /api/Terms")]
    [InlineData(200, "Ok", null, "{}", "exception /api/Terms")]
    [InlineData(200, "Ok", "true", "{}", "exception /api/Terms")]
    [InlineData(200, "Ok", "false", "<html>", "exception /api/Terms")]
    [InlineData(200, "Ok", "false", "null", "exception /api/Terms")]
    [InlineData(200, "Ok", "false", """{"AcceptTime":9000000000000000000}""", "exception /api/Terms")]
    public void A_flow_hears_one_outcome_and_then_its_end(
        int status, string? errorCode, string? isEncrypt, string body, string outcome)
    {
        m_server.Script = _ => new Answer(body, errorCode, isEncrypt, status);

        sendFlow();
        m_game.Wait(3);

        Assert.Equal([outcome, "end"], m_heard);
        Assert.Single(m_server.Requests);
        if (outcome is "network" or "exception /api/Terms")
            m_game.ExpectError("[/api/Terms]");
    }

    /// <summary>
    /// Both flows are sent at once, but the second one's minute starts when the first has failed,
    /// at about 60 seconds. At 59 nothing is heard, at 119 one failure, and at 123 the second has
    /// come too.
    /// </summary>
    [Fact]
    public void An_unanswered_request_fails_after_a_minute_that_leaves_out_its_time_in_the_queue()
    {
        m_server.Script = _ => Answer.Never;
        m_game.WaitsForBackgroundWork = false;
        sendFlow();
        sendFlow();

        m_game.FastForward(59);
        Assert.Empty(m_heard);
        m_game.FastForward(60);
        Assert.Equal(["network", "end"], m_heard);
        m_game.FastForward(4).ExpectError("[/api/Terms]");
        Assert.Equal(4, m_heard.Count);
    }

    [Fact]
    public void A_callback_that_raises_does_not_jam_the_queue()
    {
        // The POST fails with 500 and so reaches the raising handler, while the GET of the flow
        // behind it is answered with Ok.
        m_server.Script = request => new Answer(Status: request.Line == "POST /api/Terms" ? 500 : 200);
        new TermsRequest().Send(recvErrorCodehandler: _ => throw new InvalidOperationException("careless"));
        sendFlow();

        m_game.Wait(3).ExpectError("careless");

        Assert.Equal(["Ok 00:00", "end"], m_heard);
        Assert.Equal(1, m_server.Count("POST /api/Terms"));
    }

    [Fact]
    public void A_task_ends_with_its_flow()
    {
        UtilCode.CreateObjectAs<TaskWithFlow>().Send();

        Assert.True(m_game.Frames().Has<TaskWithFlow>());
        Assert.False(m_game.Frames().Has<TaskWithFlow>());
    }

    private void sendFlow()
    {
        PacketFlow.Create(PacketFlow_Terms.NewRequest(), out PacketFlow_Terms flow);
        flow.OnResponse = terms => m_heard.Add($"{terms.Result} {terms.AcceptDate:HH:mm}");
        flow.OnErrorResponse = error => m_heard.Add($"{error.Result} {error.ErrorMessage}");
        flow.OnErrorCodeResponse = status => m_heard.Add($"status {status}");
        flow.OnExceptionResponse = (url, _) => m_heard.Add($"exception {url}");
        flow.OnNetworkFail = () => m_heard.Add("network");
        flow.OnEndFlow = () => m_heard.Add("end");
        flow.Send();
    }

    /// <summary>
    /// Send does nothing to end the task, so its disappearance follows from the end of the flow
    /// that _createPacketFlow made.
    /// </summary>
    private sealed class TaskWithFlow : TaskObject
    {
        public void Send()
        {
            _createPacketFlow(new GetTermsRequest(), out PacketFlow_Terms flow);
            flow.Send();
        }
    }
}
