/*
 * Tests how the game gets along with a server that hangs up, stays silent or sends faulty data.
 * ScriptedServer answers through its Script and records the requests, so tests can check the
 * player's state as well as how often a line was asked for. Theory rows name a fault, which is
 * looked up in s_faults. A silent server needs waitOut, which first lets the request arrive in
 * real time and then moves the game's clock past the time-out.
 */
using Answer = PellinoMagnar.Tests.ScriptedServer.Answer;

namespace PellinoMagnar.Tests;

public sealed class BadServerTests
{
    /// <summary>
    /// Keyed by name because attribute arguments must be constants and cannot hold an Answer. The
    /// last two are valid JSON, so they pass the parser that stops the garbage and fail only when a
    /// save is looked for in them.
    /// </summary>
    private static readonly Dictionary<string, Answer> s_faults = new()
    {
        ["hangs up"] = new() { HangsUp = true },
        ["never answers"] = Answer.Never,
        ["status 500"] = new(Status: 500),
        ["refuses"] = new(ErrorCode: "Unauthorized"),
        ["no headers"] = new(ErrorCode: null, IsEncrypt: null),
        ["garbage"] = new("\0<html>"),
        ["no save"] = new("""{"Error":"gone"}"""),
        ["damaged save"] = new("""{"DataItems":[{"FileName":"WorldStageData.json","Contents":"AAAA"}]}"""),
    };

    [Theory]
    [InlineData("GET /api/Terms", "hangs up")]
    [InlineData("GET /api/Terms", "never answers")]
    [InlineData("GET /api/Terms", "refuses")]
    [InlineData("GET /api/Save", "never answers")]
    [InlineData("GET /api/Save", "status 500")]
    [InlineData("GET /api/Save", "no headers")]
    [InlineData("GET /api/Save", "garbage")]
    [InlineData("GET /api/Save", "no save")]
    [InlineData("GET /copy", "hangs up")]
    [InlineData("GET /copy", "never answers")]
    [InlineData("GET /copy", "garbage")]
    [InlineData("GET /copy", "no save")]
    [InlineData("GET /copy", "damaged save")]
    public void The_game_reaches_play_with_its_save_untouched(string line, string fault)
    {
        using var server = new ScriptedServer();
        // Only the tested line fails. The other requests get the address of the copy, so the start
        // can go on as far as the download.
        server.Script = request => request.Line == line ? s_faults[fault] : pointTo(server.Address + "/copy");
        using var game = Player.Start(server.For(Saves.Early));
        string before = game.SavedText;

        if (fault == "never answers")
            waitOut(game, server, line);
        game.WaitUntil(() => game.App.IsInStage, seconds: 8);

        Assert.Equal(before, game.SavedText);
        // A failed terms request leaves the player signed out, while trouble with the save or its
        // copy does not undo the sign-in.
        Assert.Equal(line != "GET /api/Terms", game.App.User.IsSignIn);
        Assert.NotEqual(0, server.Count(line));
        // Not each fault logs an error, but one that is logged must name the path: line[4..] cuts
        // off "GET " and leaves "/api/Terms", for example.
        if (game.Errors.Count > 0)
            game.ExpectError($"[{line[4..]}]");
    }

    [Fact]
    public void A_server_that_is_down_makes_a_stored_guest_after_seven_seconds()
    {
        using var game = Player.Start(new PlayerOptions
        {
            Settings = settings => settings with { LauncherServerHost = "http://127.0.0.1:1" },
        });

        // The wait popup still shows at 6.9 seconds, and the stage must follow within one more
        // second, which pins the limit to about seven.
        Assert.True(game.Wait(6.9).Has<UINetworkDelay>());
        game.WaitUntil(() => game.App.IsInStage, seconds: 1).ExpectError("[/api/Terms]");

        Assert.True(LoginInfo.TryLoadFile(out LoginInfo stored));
        Assert.Equal((game.Device.UniqueIdentifier, false), (stored.uid, stored.onlineState));
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(99, 3)]
    public void The_first_acceptance_of_the_terms_is_tried_a_few_times(int failures, int tries)
    {
        using var server = new ScriptedServer();
        // The count includes the request being answered. With one failure allowed, the first try
        // counts 1 and fails, and the second counts 2 and succeeds. With 99 no try succeeds, and
        // the game gives up after the third.
        server.Script = request =>
            new Answer(Status: request.Line == "POST /api/Terms" && server.Count(request.Line) <= failures ? 500 : 200);
        using var game = Player.Start(server.For(new PlayerOptions()));

        game.WaitUntil(() => game.App.IsInStage, seconds: 4);

        Assert.Equal(tries, server.Count("POST /api/Terms"));
        // The game goes on to ask for the cloud save once, even if all tries were in vain.
        Assert.Equal(1, server.Count("GET /api/Save"));
    }

    [Theory]
    [InlineData("sound", true)]
    [InlineData("oversized", false)]
    [InlineData("a local file", false)]
    public void A_cloud_copy_is_offered_only_from_the_web_and_at_a_sane_size(string copy, bool offered)
    {
        using var donor = Player.Start(Saves.Late);
        // The padding alone is as long as the largest reply, so the text of the save pushes it
        // over the limit. Trailing spaces do not harm the JSON, so only the size can be the reason
        // to refuse it.
        string bundle = donor.SavedText + new string(' ', copy == "oversized" ? HttpTransfer.LargestReply : 0);
        using var server = new ScriptedServer();
        // The file address leads to a real, readable save, so a refusal can only come from the
        // kind of address.
        string address = copy == "a local file"
            ? $"file://{donor.DataFolder}/UserPlayData"
            : server.Address + "/copy?key=1";
        server.Script = request => request.Line == "GET /copy" ? new Answer(bundle) : pointTo(address);

        using var game = Player.Start(server.For(Saves.Early));

        Assert.Equal(offered, game.Wait(1).Has<UICloudLoad>());
        // The address already has a query, so the tmp number has to be joined to it with an
        // ampersand and must leave the key as it was.
        Assert.All(
            server.Requests.Where(request => request.Line == "GET /copy"),
            request => Assert.Matches(@"^\?key=1&tmp=\d{1,3}$", request.Query));
    }

    [Theory]
    [InlineData(null, "complete")]
    [InlineData("refuses", "fail")]
    [InlineData("no headers", "fail")]
    [InlineData("status 500", "fail")]
    [InlineData("never answers", "fail")]
    public void An_upload_reports_once_and_closes_its_wait_popup(string? fault, string outcome)
    {
        using var server = new ScriptedServer(_ => fault is null ? new Answer() : s_faults[fault]);
        using Player game = startEmpty(server);
        List<string> heard = [];

        var upload = TaskOfUploadSaveData.Begin("me", "the save", useDelayUI: true);
        (upload.OnUploadComplete, upload.OnUploadFail) = (() => heard.Add("complete"), () => heard.Add("fail"));
        Assert.True(game.Has<UINetworkDelay>());
        if (fault == "never answers")
            waitOut(game, server, "POST /api/Save");

        Assert.False(game.Wait(1).Has<UINetworkDelay>());
        Assert.Equal([outcome], heard);
        // The (?s) option lets the dots run across lines, so the fields must appear in this order.
        // Single also shows that a failed upload is not sent again.
        Assert.Matches(
            """(?s)name="uid"\s+me\r.+name="coinList"\s+\[\{"11": "10"}]\r.+"""
            + """name="file"; filename="savedata.json"\s+Content-Type: application/json\s+the save\r""",
            server.Requests.Single().Body);
    }

    [Fact]
    public void A_newer_upload_waits_for_a_slow_older_one()
    {
        // Holds back the server's reply until the test releases it, so the older upload stays
        // under way for as long as needed.
        var slow = new TaskCompletionSource();
        using var server = new ScriptedServer(_ => new Answer { After = slow.Task });
        using Player game = startEmpty(server);

        TaskOfUploadSaveData.Begin("me", "older");
        TaskOfUploadSaveData.Begin("me", "newer");
        // Waits 300 milliseconds of real time for a second request and expects none. Sent at once,
        // the newer save could be overwritten by the older one if that ended last.
        Assert.False(SpinWait.SpinUntil(() => server.Requests.Count == 2, TimeSpan.FromMilliseconds(300)));
        slow.SetResult();
        game.Frames();

        Assert.Equal([false, true], server.Requests.Select(request => request.Body.Contains("newer")));
    }

    private static Answer pointTo(string address) => new(JsonSerializer.Serialize(new { FilePath = address }));

    private static Player startEmpty(ScriptedServer server)
    {
        var game = Player.Start(server.For(PlayerOptions.Empty));
        StringTable.SetLocale(StringLocale.US);
        return game;
    }

    /// <summary>Plays up to the request that gets no answer, and then through its time-out.</summary>
    private static void waitOut(Player game, ScriptedServer server, string line)
    {
        // Frames would otherwise wait for the request that never ends.
        game.WaitsForBackgroundWork = false;
        for (int frame = 0; frame < 50 && server.Count(line) == 0; frame++)
        {
            game.Frames();
            // Stops when the request has arrived, or when the background is idle and only another
            // frame can bring the game nearer to it. The 30 seconds are real time and keep a
            // hanging test from waiting for ever.
            SpinWait.SpinUntil(
                () => server.Count(line) > 0 || game.Runtime.Background.WaitUntilIdle(TimeSpan.Zero),
                TimeSpan.FromSeconds(30));
        }

        // Passes just over a minute of game time, enough for the request to time out.
        game.FastForward(61);
    }
}
