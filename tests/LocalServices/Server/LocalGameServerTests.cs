/*
 * Talks to the local game server in two ways: through the game's own requests and tasks, and
 * through a plain HTTP client as a browser or another program would. The game's requests are
 * answered while frames run, so isAccepted and fetchMail wait for a callback, whereas post and get
 * block until the reply is there. The verdict of an API call is read from the ErrorCode header,
 * and the server's store shows what was really kept. Each case starts with a player of its own.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace PellinoMagnar.Tests;

public sealed class LocalGameServerTests : IDisposable
{
    private const string Form = "multipart/form-data; boundary=b";
    /// <summary>
    /// The parts of a form, to be joined with "--b" lines. They use bare line feeds, which the test
    /// of malformed requests turns into the CRLF that a form needs.
    /// </summary>
    private const string Uid = "Content-Disposition: form-data; name=\"uid\"\n\nann\n";
    private const string File = "Content-Disposition: form-data; name=\"file\"; filename=\"s.json\"\n\n";
    /// <summary>
    /// Differs from File only in having no file name, which makes it a plain field.
    /// </summary>
    private const string Field = "Content-Disposition: form-data; name=\"file\"\n\n";

    private readonly Player m_game = Player.Start(new PlayerOptions
    {
        LoadsScene = false,
        Now = new DateTimeOffset(2030, 5, 14, 10, 0, 0, TimeSpan.FromHours(9)),
    });

    /// <summary>
    /// Without a proxy the requests go straight to the server, whatever the machine's settings say.
    /// </summary>
    private readonly HttpClient m_browser = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>
    /// Looked up on each use, so that a test which restarts the game gets the service of the new
    /// run.
    /// </summary>
    private LocalGameServer Server => m_game.Runtime.Service<LocalGameServer>();

    public void Dispose()
    {
        m_browser.Dispose();
        m_game.Dispose();
    }

    [Fact]
    public void A_new_user_gets_one_welcome_mail_for_good()
    {
        var tables = GameData.Load(GameData.LoadOption.DEV);
        MailData welcome = Assert.Single(fetchMail("ann"));
        // The mail's date is 9 * 3600 = 32400 seconds ahead of the time stamp, as much as the
        // offset of the clock that the player starts with.
        Assert.Equal(Sys.NowTimeStamp + 9 * 3600, welcome.RecvDate);
        // The items are a JSON object with item keys as names. The cash key is compared as it is
        // and any other key by its item type, so the test does not depend on which boost is given.
        // The order counts.
        Assert.Equal(
            [FixedItmeDataKey.CASH, nameof(ItemType.BOOST)],
            JsonDocument.Parse(welcome.Items).RootElement.EnumerateObject()
                .Select(item => item.Name)
                .Select(key => FixedItmeDataKey.IsCash(key) ? key : tables.Item.Get(key)!.ItemType.ToString()));

        Assert.True(isAccepted(new MailConfirmRequest { Uid = "ann", Index = welcome.Index }));
        Assert.Equal(EMailStatus.Confirmed, fetchMail("ann").Single().Status);
        Assert.True(isAccepted(new MailDeletemRequest { Uid = "ann", Index = welcome.Index }));
        m_game.Restart();
        Server.Store.SendMail("ann", new MailData { Title = "News" });

        // The news has index 2 and stands alone: after the deletion and a restart, no second
        // welcome mail is sent and the old index is not given out again.
        Assert.Equal([(2u, "News")], fetchMail("ann").Select(mail => (mail.Index, mail.Title)));
        Assert.Equal(welcome.Title, fetchMail("bob").Single().Title);
    }

    [Fact]
    public void The_consoles_reports_are_acknowledged_if_they_name_a_user()
    {
        Assert.True(isAccepted(new LogRequest { Uid = "ann", OccurrencePath = "here", Before = 1, After = 2 }));
        Assert.True(isAccepted(new CashRequest { Uid = "ann", FreeCash = 10 }));
        // A request without a user ID must be refused.
        Assert.False(isAccepted(new CashRequest()));
    }

    [Fact]
    public void A_hostile_user_id_is_just_another_user()
    {
        // Holds path separators, characters with a meaning in a URL and a letter outside ASCII, so
        // it would go astray if it were put into a path or an address as it is.
        const string Hostile = "../../UserPlayData?&/한";
        string address = "";
        TaskOfUploadSaveData.Begin(Hostile, "the save");
        // The upload needs a frame to reach the store before the save can be asked for.
        m_game.Frames();
        // The answer brings the address of the save, not the save itself, which is then fetched
        // over HTTP.
        PacketFlow_GetSave.Send(Hostile, (url, _) => address = url, () => Assert.Fail("No save was found."));
        m_game.Frames(3);

        Assert.Equal((HttpStatusCode.OK, "the save"), get(address));
        // The folder is named by 32 hex digits and not by the ID. The unescaped dots match either
        // kind of path separator, and Single also rules out a second save file elsewhere in the
        // data folder.
        Assert.Matches(
            @"^server.[0-9a-f]{32}.save\.json$",
            Path.GetRelativePath(
                LocalServiceSet.FolderIn(m_game.DataFolder),
                Assert.Single(Directory.GetFiles(m_game.DataFolder, "*save*", SearchOption.AllDirectories))));
        // %2F is an escaped slash, so once decoded the name would lead two folders up.
        Assert.Equal(HttpStatusCode.NotFound, get(Server.Address + "/saves/..%2F..%2Faccount.json").Status);
    }

    [Fact]
    public void An_oversized_upload_leaves_the_stored_copy()
    {
        bool failed = false;
        // The text alone is as long as the largest request, so the form around it pushes the
        // upload over the limit.
        string huge = new('x', LocalGameServer.LargestRequest);
        TaskOfUploadSaveData.Begin("ann", "small");
        // The handler is set before any frame runs, so the failure cannot come too early to be
        // heard.
        TaskOfUploadSaveData.Begin("ann", huge).OnUploadFail = () => failed = true;

        m_game.Frames();

        Assert.True(failed);
        Assert.Equal("small", Server.Store.GetSave("ann")?.Bundle);
    }

    /// <summary>
    /// Each case breaks one thing. The JSON is unfinished, or its index is negative. The save comes
    /// as JSON, without a boundary or under a plain text type. In the forms the end is missing, the
    /// user ID comes twice, the file has no file name, a boundary line goes on with other text, a
    /// part has no disposition, or no blank line parts the header from the value.
    /// </summary>
    [Theory]
    [InlineData("/api/Terms", "application/json", "{")]
    [InlineData("/api/Mail/Delete", "application/json", """{"Uid":"ann","Index":-1}""")]
    [InlineData("/api/Save", "application/json", "{}")]
    [InlineData("/api/Save", "multipart/form-data", "no boundary")]
    [InlineData("/api/Save", "text/plain", "--b\n" + Uid + "--b\n" + File + "s\n--b--")]
    [InlineData("/api/Save", Form, "--b\n" + Uid + "--b\n" + File + "the save, cut short")]
    [InlineData("/api/Save", Form, "--b\n" + Uid + "--b\n" + Uid + "--b\n" + File + "s\n--b--")]
    [InlineData("/api/Save", Form, "--b\n" + Uid + "--b\n" + Field + "s\n--b--")]
    [InlineData("/api/Save", Form, "--b and more\n" + Uid + "--b\n" + File + "s\n--b--")]
    [InlineData("/api/Save", Form, "--b\nContent-Type: text/plain\n\nann\n--b--")]
    [InlineData("/api/Save", Form, "--b\nContent-Disposition: form-data; name=\"uid\"ann\n--b--")]
    public void A_malformed_request_is_refused(string path, string type, string body)
    {
        // Forms need CRLF line ends; with bare line feeds they could be refused for that alone,
        // and the case would prove nothing.
        var content = new StringContent(body.Replace("\n", "\r\n"));
        content.Headers.ContentType = MediaTypeHeaderValue.Parse(type);
        using HttpResponseMessage reply = post(path, content);

        Assert.Equal(["BadRequest"], reply.Headers.GetValues("ErrorCode"));
        // A refusal must also leave nothing behind in the store.
        Assert.Null(Server.Store.GetSave("ann"));
    }

    [Fact]
    public void A_form_as_another_client_writes_it_is_stored()
    {
        // An unusual but valid form: text before and after the parts, a space after a boundary, a
        // header name in lower case, a field name without quotes and an encoded file name. The
        // content itself ends with a line "--b", which is only the start of the real boundary
        // "--b1".
        string form = string.Join(
            "\r\n",
            "a preamble, which nobody reads",
            "--b1 ",
            "content-disposition: form-data; name=file; filename*=utf-8''my%20save.json",
            "Content-Type: application/json",
            "",
            "{\"line\":\"one\"}\r\n--b",
            "--b1",
            "Content-Disposition: form-data; name=\"uid\"",
            "",
            "ann",
            "--b1--",
            "an epilogue");
        var content = new StringContent(form);
        content.Headers.ContentType = MediaTypeHeaderValue.Parse("multipart/form-data; boundary=\"b1\"");

        using HttpResponseMessage reply = post("/api/Save", content);

        StoredSave? save = Server.Store.GetSave("ann");
        Assert.Equal(["Ok"], reply.Headers.GetValues("ErrorCode"));
        // The line "--b" stays in the bundle, and only the line break right before the real
        // boundary is dropped. The form has no coin list, so that is stored as an empty text.
        Assert.Equal(("{\"line\":\"one\"}\r\n--b", ""), (save?.Bundle, save?.CoinList));
    }

    [Fact]
    public void An_upload_that_never_ends_is_cut_off()
    {
        var endless = new EndlessStream();
        // The stream cannot seek and so has no known length. The request cannot announce its size,
        // and the server has to count what it reads.
        var content = new StreamContent(endless);
        content.Headers.ContentType = MediaTypeHeaderValue.Parse(Form);

        bool isRefused;
        try
        {
            using HttpResponseMessage reply = post("/api/Save", content);
            isRefused = reply.Headers.GetValues("ErrorCode").Single() == "BadRequest";
        }
        catch (HttpRequestException)
        {
            // The server may close the connection while the client is still sending, which
            // surfaces here as an exception instead of a reply. Both outcomes count as a refusal.
            isRefused = true;
        }

        // Past the limit by what the sockets' buffers hold, some 3 MB here.
        Assert.True(isRefused);
        // The lower bound shows that the upload was not turned away before the limit, the upper
        // one that the server soon stopped reading.
        Assert.InRange(endless.Sent, LocalGameServer.LargestRequest, 8 * LocalGameServer.LargestRequest);
    }

    /// <summary>
    /// Browsers add these headers themselves to requests that a page sends to another site, so
    /// either of them alone must be enough for a refusal.
    /// </summary>
    [Theory]
    [InlineData("Origin", "https://stranger.example")]
    [InlineData("Sec-Fetch-Site", "cross-site")]
    public void A_web_page_cannot_call_the_server(string header, string value)
    {
        using HttpResponseMessage reply = m_browser.Send(new(HttpMethod.Post, Server.Address + "/api/Terms")
        {
            Content = new StringContent("""{"Uid":"ann"}"""),
            Headers = { { header, value } },
        });

        Assert.Equal(["Unauthorized"], reply.Headers.GetValues("ErrorCode"));
        // An accept time of 0 means that the refused call has not recorded the terms as accepted.
        Assert.Equal(0, Server.Store.GetAcceptTime("ann"));
    }

    [Theory]
    [InlineData("English", "en")]
    [InlineData("Korean", "ko")]
    public void Every_page_of_the_settings_is_served(string language, string code)
    {
        // Set before the addresses are asked for, since the pages must come in the device's
        // language.
        m_game.Device.Language = language;
        GameSettings settings = GameSettings.Current;
        WebPage[] pages =
        [
            settings.CommunityPage, settings.TermsPage, settings.PrivacyPage, settings.SubscriptionPage,
            settings.StorePage,
        ];

        // With (?s) the dot also matches line breaks, so the heading may stand on any line after
        // the html tag.
        Assert.All(pages, page => Assert.Matches($"(?s)<html lang=\"{code}\">.+<h1>", get(page.GetUrl()).Text));
        // The layout shares the path of the pages but must not be served as one of them.
        Assert.Equal(HttpStatusCode.NotFound, get($"{Server.Address}/pages/{code}/layout").Status);
    }

    /// <summary>
    /// Upper or lower case and a slash at the end make no difference. An unknown path gives
    /// NotFound, while a known path with the wrong verb gives MethodNotAllowed.
    /// </summary>
    [Theory]
    [InlineData("GET", "/API/terms/", HttpStatusCode.OK)]
    [InlineData("GET", "/api/Nothing", HttpStatusCode.NotFound)]
    [InlineData("GET", "/pages/en", HttpStatusCode.NotFound)]
    [InlineData("PUT", "/api/Terms", HttpStatusCode.MethodNotAllowed)]
    public void A_path_is_found_in_any_case_and_only_with_its_verbs(string verb, string path, HttpStatusCode status)
    {
        using HttpResponseMessage reply = m_browser.Send(new(new HttpMethod(verb), Server.Address + path));

        Assert.Equal(status, reply.StatusCode);
    }

    /// <summary>
    /// The reply is the caller's to dispose.
    /// </summary>
    private HttpResponseMessage post(string path, HttpContent content) =>
        m_browser.Send(new(HttpMethod.Post, Server.Address + path) { Content = content });

    private (HttpStatusCode Status, string Text) get(string url)
    {
        using HttpResponseMessage reply = m_browser.Send(new(HttpMethod.Get, url));
        // The text is read to its end here, because the reply is disposed on return.
        return (reply.StatusCode, new StreamReader(reply.Content.ReadAsStream()).ReadToEnd());
    }

    private bool isAccepted(RequestBase request)
    {
        // Null means that no answer has come yet, which keeps a refusal apart from a request still
        // under way.
        bool? accepted = null;
        request.Send(onOk: () => accepted = true, onFail: () => accepted = false);
        m_game.WaitUntil(() => accepted is not null);
        return accepted == true;
    }

    private List<MailData> fetchMail(string user)
    {
        List<MailData> mails = [];
        bool done = false;
        // The first callback runs once for each mail and the second when the request is done, so a
        // user without mail gives an empty list instead of an endless wait.
        TaskOfMail.PacketFlow_Mail.Send(user, mails.Add, () => done = true);
        m_game.WaitUntil(() => done);
        return mails;
    }

    /// <summary>A body that has no length and goes on for as long as it is read.</summary>
    private sealed class EndlessStream : Stream
    {
        /// <summary>
        /// Counts the bytes handed out, which tells how far the server let the upload go.
        /// </summary>
        public long Sent { get; private set; }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => Sent; set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count)
        {
            buffer.AsSpan(offset, count).Fill((byte)'x');
            Sent += count;
            // The whole buffer is always filled. A result of 0 would mean the end of the stream.
            return count;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
