using System.Net;
using System.Text;
using System.Text.Json;

namespace PellinoMagnar.Tests;

public sealed class LocalGameServerTests : IDisposable
{
    private readonly Player m_game = Player.Start(new PlayerOptions
    {
        LoadsScene = false,
        Now = new DateTimeOffset(2030, 5, 14, 10, 0, 0, TimeSpan.FromHours(9)),
    });

    private readonly HttpClient m_browser = new(new SocketsHttpHandler { UseProxy = false });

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
        Assert.Equal(Sys.NowTimeStamp + 9 * 3600, welcome.RecvDate);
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

        Assert.Equal([(2u, "News")], fetchMail("ann").Select(mail => (mail.Index, mail.Title)));
        Assert.Equal(welcome.Title, fetchMail("bob").Single().Title);
    }

    [Fact]
    public void The_consoles_reports_are_acknowledged_if_they_name_a_user()
    {
        Assert.True(isAccepted(new LogRequest { Uid = "ann", OccurrencePath = "here", Before = 1, After = 2 }));
        Assert.True(isAccepted(new CashRequest { Uid = "ann", FreeCash = 10 }));
        Assert.False(isAccepted(new CashRequest()));
    }

    [Fact]
    public void A_hostile_user_id_is_just_another_user()
    {
        const string Hostile = "../../UserPlayData?&/한";
        string address = "";
        TaskOfUploadSaveData.Begin(Hostile, "the save");
        m_game.Frames();
        PacketFlow_GetSave.Send(Hostile, (url, _) => address = url, () => Assert.Fail("No save was found."));
        m_game.Frames(3);

        Assert.Equal((HttpStatusCode.OK, "the save"), get(address));
        Assert.Matches(
            @"^server.[0-9a-f]{32}.save\.json$",
            Path.GetRelativePath(
                LocalServiceSet.FolderIn(m_game.DataFolder),
                Assert.Single(Directory.GetFiles(m_game.DataFolder, "*save*", SearchOption.AllDirectories))));
        Assert.Equal(HttpStatusCode.NotFound, get(Server.Address + "/saves/..%2F..%2Faccount.json").Status);
    }

    [Fact]
    public void An_oversized_upload_leaves_the_stored_copy()
    {
        bool failed = false;
        string huge = new('x', LocalGameServer.LargestRequest);
        TaskOfUploadSaveData.Begin("ann", "small");
        TaskOfUploadSaveData.Begin("ann", huge).OnUploadFail = () => failed = true;

        m_game.Frames();

        Assert.True(failed);
        Assert.Equal("small", Server.Store.GetSave("ann")?.Bundle);
    }

    [Theory]
    [InlineData("/api/Terms", "application/json", "{")]
    [InlineData("/api/Mail/Delete", "application/json", """{"Uid":"ann","Index":-1}""")]
    [InlineData("/api/Save", "application/json", "{}")]
    [InlineData("/api/Save", "multipart/form-data", "no boundary")]
    public void A_malformed_request_is_refused(string path, string type, string body)
    {
        using HttpResponseMessage reply = m_browser.Send(
            new(HttpMethod.Post, Server.Address + path) { Content = new StringContent(body, Encoding.UTF8, type) });

        Assert.Equal(["BadRequest"], reply.Headers.GetValues("ErrorCode"));
    }

    [Fact]
    public void A_web_page_cannot_call_the_server()
    {
        using HttpResponseMessage reply = m_browser.Send(new(HttpMethod.Post, Server.Address + "/api/Terms")
        {
            Content = new StringContent("""{"Uid":"ann"}"""),
            Headers = { { "Origin", "https://stranger.example" } },
        });

        Assert.Equal(["Unauthorized"], reply.Headers.GetValues("ErrorCode"));
        Assert.Equal(0, Server.Store.GetAcceptTime("ann"));
    }

    [Theory]
    [InlineData("English", "en")]
    [InlineData("Korean", "ko")]
    public void Every_page_of_the_settings_is_served(string language, string code)
    {
        m_game.Device.Language = language;
        GameSettings settings = GameSettings.Current;
        WebPage[] pages =
        [
            settings.CommunityPage, settings.TermsPage, settings.PrivacyPage, settings.SubscriptionPage,
            settings.StorePage,
        ];

        Assert.All(pages, page => Assert.Matches($"(?s)<html lang=\"{code}\">.+<h1>", get(page.GetUrl()).Text));
        Assert.Equal(HttpStatusCode.NotFound, get($"{Server.Address}/pages/{code}/layout").Status);
    }

    private (HttpStatusCode Status, string Text) get(string url)
    {
        using HttpResponseMessage reply = m_browser.Send(new(HttpMethod.Get, url));
        return (reply.StatusCode, new StreamReader(reply.Content.ReadAsStream()).ReadToEnd());
    }

    private bool isAccepted(RequestBase request)
    {
        bool? accepted = null;
        request.Send(onOk: () => accepted = true, onFail: () => accepted = false);
        m_game.WaitUntil(() => accepted is not null);
        return accepted == true;
    }

    private List<MailData> fetchMail(string user)
    {
        List<MailData> mails = [];
        bool done = false;
        TaskOfMail.PacketFlow_Mail.Send(user, mails.Add, () => done = true);
        m_game.WaitUntil(() => done);
        return mails;
    }
}
