/*
 * Tests the mailbox from the arrival of a mail to the grant of its items. ReceiveMail puts mail on
 * the server, BtnMail fetches and lists it, and confirming an opened letter claims its gifts,
 * while mail with the Command status is granted without being listed. A new player already has the
 * welcome mail, so expected gems often build on it, and some tests delete it first. Crashes and
 * restarts show what was really stored.
 */
namespace PellinoMagnar.Tests;

public sealed class MailTests
{
    private const string Welcome = "Welcome to the orchard!";
    private const string Boost = "501";
    private const int WelcomeGems = 50;

    private static readonly int s_gems = Saves.Early.Gems;

    [Fact]
    public void The_welcome_mail_is_claimed_once_and_survives_a_crash_right_after_the_tap()
    {
        using var game = Player.StartInStage(Saves.Early);
        Assert.True(game.IsShown("ImgNewMail"));

        game.Tap("BtnMail").OpenMail(Welcome).Wait(1);
        Assert.Single(game.FindAll("Tag_Time"));
        // Two quick taps must grant the gifts once: 50 gems and a single boost.
        game.DoubleTap("UIMailPopUp/BtnConfirm");
        Assert.True(game.Has<UIShop_Result>());
        // The crash follows the claim at once, so the grant must already be on disk by then.
        game.Crash().Restart().EnterStage();

        Assert.Equal((s_gems + WelcomeGems, 1), (game.Gems, game.PlayData.Inven.Boost.CountOf(Boost)));
        Assert.Empty(game.Mailbox);
        Assert.False(game.IsShown("ImgNewMail"));
        Assert.True(game.Tap("BtnMail").Wait(1).IsShown("TxtNoMail"));
    }

    [Fact]
    public void Mail_that_the_server_fails_to_delete_is_not_granted_again()
    {
        using var game = Player.StartInStage(Saves.Early);
        game.ReceiveMail(new MailData { Status = EMailStatus.Command, Items = """{"1":"7"}""" });
        string mailbox = Directory.GetFiles(game.DataFolder, "mail.json", SearchOption.AllDirectories).Single();
        // A folder in the place of the temporary file makes the server's write of mail.json fail,
        // so deleted mail stays in the mailbox.
        DirectoryInfo obstacle = Directory.CreateDirectory(mailbox + ".tmp");

        game.Tap("BtnMail").OpenMail(Welcome).Tap("BtnConfirm").Wait(1);
        game.Crash().Restart().EnterStage().Tap("BtnMail").Wait(1);

        // Both mails are still on the server, but the game remembers that they were handled: it
        // neither lists them nor adds their 50 and 7 gems again.
        Assert.Equal(2, game.Mailbox.Length);
        Assert.Empty(titles(game));
        Assert.Equal(s_gems + WelcomeGems + 7, game.Gems);

        obstacle.Delete();
        game.Restart().EnterStage();

        // With the obstacle gone, the next start catches up on the deletion without another grant.
        Assert.Empty(game.Mailbox);
        Assert.Equal(s_gems + WelcomeGems + 7, game.Gems);
    }

    [Fact]
    public void A_grant_that_could_not_be_saved_leaves_the_mail_on_the_server()
    {
        using var game = Player.StartInStage(Saves.Early);
        // Blocks the write of the save in the same way. The mail may only leave the server once
        // its grant is stored, or the crash would lose the gifts.
        DirectoryInfo obstacle = Directory.CreateDirectory(UserFile.GetFullFilePath("UserPlayData.tmp"));
        game.Tap("BtnMail").OpenMail(Welcome).Tap("BtnConfirm").Wait(1).ExpectError("Could not write").Crash();
        obstacle.Delete();

        game.Restart().EnterStage().Tap("BtnMail").OpenMail(Welcome).Tap("BtnConfirm");

        Assert.Equal(s_gems + WelcomeGems, game.Gems);
    }

    [Fact]
    public void Bad_and_expired_mail_is_left_out_and_the_rest_is_handled()
    {
        using var game = Player.StartInStage(Saves.Early);
        // Two mails have items that cannot be read as an object, one ran out a second ago, and one
        // has only entries with an unusable item or count. The largest expiry date must not
        // overflow, and the last mail shows that a command is carried out even after its expiry.
        game.ReceiveMail(
            new() { Title = "Cut off", Items = """{"1":"5""" },
            new() { Title = "A list", Items = "[1]", Status = EMailStatus.Command },
            new() { Title = "Expired", ExpiryDate = Sys.NowTimeStamp - 1, Items = """{"1":"1000"}""" },
            new() { Title = "Nothing real", Items = """{"0":"1","98765":"1","gems":"1","11":"many","1":"-5"}""" },
            new() { Title = "For ever", ExpiryDate = long.MaxValue },
            new() { Status = EMailStatus.Command, ExpiryDate = 1, Items = """{"1":"7"}""" });

        game.Tap("BtnMail").Wait(1);

        Assert.Equal([Welcome, "Nothing real", "For ever"], titles(game));
        // The expired mail and the finished command are deleted from the server, while the two
        // unreadable ones stay there unlisted.
        Assert.Equal(
            [Welcome, "Cut off", "A list", "Nothing real", "For ever"], game.Mailbox.Select(mail => mail.Title));
        // Only the valid command counts: neither the expired 1000 nor the count of -5 changes the
        // gems.
        Assert.Equal(s_gems + 7, game.Gems);
        Assert.False(game.Has<UIShop_Result>());
        Assert.False(game.OpenMail("Nothing real").Wait(1).IsShown("Gifts"));
    }

    [Fact]
    public void A_command_mail_that_arrives_while_a_stage_loads_is_granted_once()
    {
        using var game = Player.StartInStage(Saves.Early);
        game.ReceiveMail(new MailData { Status = EMailStatus.Command, Items = """{"1":"7","501":"1"}""" });

        // The fetch begins just before the stage restarts, so the grant falls into the loading and
        // must still reach the new stage's gems.
        TaskOfMail.BeginOnStageLoading();
        game.App.RestartStage();

        Assert.Equal(s_gems + 7, game.EnterStage().Wait(1).Gems);
        // The second start shows that the command was not left to be granted again.
        Assert.Equal(s_gems + 7, game.Restart().EnterStage().Gems);
    }

    [Fact]
    public void A_huge_gift_does_not_turn_the_gems_into_debt()
    {
        using var game = Player.StartInStage(Saves.Early);
        // The player already has gems, so a plain sum would wrap to a negative number. The total
        // stops at the largest long instead.
        game.ReceiveMail(new MailData { Status = EMailStatus.Command, Items = $$"""{"1":"{{long.MaxValue}}"}""" });

        Assert.Equal(long.MaxValue, game.Tap("BtnMail").Wait(1).Gems);
    }

    [Fact]
    public void A_letter_is_plain_text_and_once_read_goes_last_and_stays_read()
    {
        const string Marked = "<size=300>Big</size>";
        using var game = Player.StartInStage(Saves.Early);
        game.Server.DeleteMail(game.App.User.GetUserID(), 1);
        // The string is verbatim, so the message holds a backslash and a letter, and both \n and
        // \N have to become line breaks.
        game.ReceiveMail(new() { Title = Marked, Message = @"one\ntwo\Nthree" }, new() { Title = "Second" });

        game.Tap("BtnMail").OpenMail(Marked).Wait(1);
        Assert.Equal("one\ntwo\nthree", game.TextOf("TxtDesc"));
        // The title and the message come from the server, so markup such as a size tag must be
        // shown as written.
        Assert.All(
            game.All<Text>().Where(text => text.Value == Marked || text.Value.StartsWith("one")),
            text => Assert.True(text.Plain));

        game.Tap("BtnConfirm").Wait(1);
        // Reading moves the letter behind the unread one, and the badge stays on until "Second"
        // has been read as well.
        Assert.Equal(["Second", Marked], titles(game));
        Assert.True(game.Tap("UIMail/BtnClose").Wait(1).IsShown("ImgNewMail"));

        game.Tap("BtnMail").OpenMail("Second").Tap("BtnConfirm").Tap("UIMail/BtnClose").Wait(1);
        Assert.False(game.IsShown("ImgNewMail"));
        Assert.False(game.Restart().EnterStage().IsShown("ImgNewMail"));
    }

    [Theory]
    [InlineData(9)]
    [InlineData(-11)]
    public void The_time_left_is_the_same_in_every_time_zone(int offsetHours)
    {
        // It is 2:00 local time and the mail ends at 5:30 the same day. At +9 hours that is still
        // 13 May in UTC, so a date taken from UTC would be wrong. The 3.5 hours left are rounded
        // down to 3.
        var now = new DateTimeOffset(2030, 5, 14, 2, 0, 0, TimeSpan.FromHours(offsetHours));
        using var game = Player.StartInStage(Saves.Early.Options with { Now = now });
        game.Server.DeleteMail(game.App.User.GetUserID(), 1);
        game.ReceiveMail(new MailData { ExpiryDate = now.AddHours(3.5).ToUnixTimeSeconds() }).Tap("BtnMail").Wait(1);

        Assert.Equal(("2030-5-14", "3h left"), (game.TextOf("TxtExpire"), game.TextOf("TxtRemain")));
    }

    [Fact]
    public void A_failed_fetch_shows_an_empty_mailbox_and_leaves_the_badge_alone()
    {
        MailData[] mails = [new() { Index = 1, ExpiryDate = uint.MaxValue }];
        string reply = JsonSerializer.Serialize(new MailResponse { MailList = mails }, VornPacketData.Json);
        using var server = new ScriptedServer(request => request.Line == "GET /api/Mail" ? new(reply) : new());
        using var game = Player.StartInStage(server.For(Saves.Early));
        // The start has fetched one mail and lit the badge. From here each request fails, and a
        // failed fetch must not be taken for news that the mailbox is empty.
        server.Script = _ => new(Status: 500);

        Assert.True(game.Tap("BtnMail").Wait(1).IsShown("TxtNoMail"));
        Assert.True(game.Tap("UIMail/BtnClose").Wait(1).IsShown("ImgNewMail"));
    }

    private static IEnumerable<string> titles(Player game) =>
        game.FindAll("UIMail/TxtMessage").Select(node => node.Require<Text>().Value);
}
