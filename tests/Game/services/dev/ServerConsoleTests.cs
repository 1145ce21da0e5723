/*
 * Drives the ServerConsole scene through its text fields and buttons, and checks both the printed
 * result and what reached the server.
 */
namespace PellinoMagnar.Tests;

public sealed class ServerConsoleTests
{
    private static readonly PlayerOptions s_console = new() { Scene = "ServerConsole" };

    [Theory]
    [InlineData("1", 0)]
    [InlineData("one", 1)]
    public void Mail_is_deleted_for_the_chosen_user_by_the_typed_index(string index, int mailsLeft)
    {
        using var game = Player.Start(s_console);
        game.Tap("TxtUserID").Press(Key.End).Type("B").Tap("BtnResetUserID");

        // An index that is not a number deletes nothing, so the user's one mail is left.
        game.Tap("TxtMailIndex").Type(index).Tap("BtnMailDelete").Wait(1);

        Assert.Equal("Reset User id : TESTUSER2B\n", game.TextOf("TxtResult"));
        Assert.Equal(mailsLeft, game.Server.GetMail("TESTUSER2B").Length);
    }

    [Fact]
    public void Later_requests_go_to_the_new_address()
    {
        using var game = Player.Start(s_console);
        game.Tap("TxtServerURL").Press(Key.End).Type("/nowhere").Tap("BtnResetServerURL").Tap("BtnClearText");

        // Two buttons are tapped in a row, but one 404 and one logged packet are expected. The
        // text was cleared before, so only this reply shows.
        game.Tap("BtnPostTerms").Tap("BtnGetTerms").Wait(1);

        Assert.Equal("404\nErrCode : 404\n", game.TextOf("TxtResult"));
        Assert.Single(game.Get<DummyClient>().PacketLog);
    }
}
