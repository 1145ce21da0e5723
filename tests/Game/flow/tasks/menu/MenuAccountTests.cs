/*
 * Plays the menu's sign-out and sign-in and checks which game survives a change of account. A test
 * starts in a stage, drives the buttons through the fluent Player, and then compares the play data
 * with the save it began from. A finished sign-in loads a new stage, so awaitNewStage has to come
 * before the play data is read. Saves that were pushed aside are found through replacedSaves,
 * which reads them back from the data folder.
 */
namespace PellinoMagnar.Tests;

public sealed class MenuAccountTests
{
    [Fact]
    public void Disconnecting_and_signing_in_again_keeps_what_was_won_meanwhile()
    {
        using var game = Player.StartInStage(Saves.Early);
        game.PlayData.AddFreeCash(3);
        Assert.Equal([false, true, true], accountButtons(game.Tap("BtnMenu")));

        game.Tap("BtnDisconnect").EnterStage().Tap("BtnMenu");
        Assert.Equal([true, false, false], accountButtons(game));

        // There is no cloud copy yet, so nothing is asked.
        game.PlayData.AddFreeCash(4);
        awaitNewStage(game.Tap("BtnSignIn").Tap("BtnContinue"));

        Assert.True(game.App.User.CanUpload);
        // The 3 gems won before the disconnect and the 4 won while signed out must both be there.
        Assert.Equal(Saves.Early.Gems + 7, gems(game.PlayData));
        Assert.Empty(replacedSaves(game));
    }

    [Theory]
    [InlineData("BtnLoadCloud", true)]
    [InlineData("BtnKeepLocal", false)]
    public void Signing_in_again_always_offers_the_cloud_copy(string choice, bool takesCloud)
    {
        using var game = Player.StartInStage(Saves.Early);
        // The upload comes before the 4 gems, so the cloud copy holds the starting amount and the
        // local game 4 more, which tells the two choices apart.
        game.Tap("BtnMenu").Tap("BtnSave").Tap("BtnDisconnect").EnterStage().PlayData.AddFreeCash(4);

        awaitNewStage(game.Tap("BtnMenu").Tap("BtnSignIn").Tap("BtnContinue").Tap(choice).Tap("BtnConfirm"));

        Assert.Equal(takesCloud, game.App.User.IsSignIn);
        Assert.Equal(Saves.Early.Gems + (takesCloud ? 0 : 4), gems(game.PlayData));
        Assert.Equal(takesCloud ? [Saves.Early.Gems + 4] : [], replacedSaves(game).Select(gems));
    }

    [Theory]
    [InlineData(200)]
    [InlineData(500)]
    public void Another_account_starts_anew_with_nothing_of_the_old_game_which_is_kept_in_a_file(int termsStatus)
    {
        BigNumber newGameCoins = startCoins();
        var slowTerms = new TaskCompletionSource();
        // The terms answer hangs until SetResult is called, and a 200 and a 500 must both end in
        // the same new game.
        using var server = new ScriptedServer(request => request.Line == "POST /api/Terms"
            ? new(Status: termsStatus) { After = slowTerms.Task }
            : new());
        using var game = Player.StartInStage(server.For(Saves.Late));
        game.Tap("BtnMenu").Tap("BtnDisconnect").EnterStage();
        LoginInfo.CreateForGoogle("somebody-else", "Somebody").SaveFile();

        // By now loads are on their way to the depot, and they arrive while the server takes its time.
        game.FastForward(60);

        // The flag stays off while the terms answer is held back, because that request cannot
        // finish before SetResult.
        game.Tap("BtnMenu").Tap("BtnSignIn").WaitFor("BtnContinue").WaitsForBackgroundWork = false;
        game.Tap("BtnContinue").Wait(6).Press(Key.Escape).WaitsForBackgroundWork = true;
        slowTerms.SetResult();
        awaitNewStage(game);

        Assert.Equal(0, game.PlayData.Stage.ActiveFloorCount);
        Assert.Equal(newGameCoins, game.PlayData.GetCoinAmount());
        Assert.Equal(LocalAccount.NewUserId, game.App.User.GetUserID());
        Assert.Equal(Saves.Late.Floors, Assert.Single(replacedSaves(game)).Stage.ActiveFloorCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sign_in_that_is_cancelled_or_finds_no_server_costs_nothing(bool serverAnswers)
    {
        using var server = new ScriptedServer();
        using var game = Player.StartInStage(server.For(Saves.Early));
        game.Tap("BtnMenu").Tap("BtnDisconnect").EnterStage().Tap("BtnMenu");

        server.Script = _ => new(Status: serverAnswers ? 200 : 500);
        game.Tap("BtnSignIn");
        if (serverAnswers)
            game.Tap("BtnCancel").Wait(1).Tap("BtnCancel");
        // Each round gives the game 8 seconds to bring up a box, and the first round without one
        // ends the loop.
        while (game.Wait(8).IsShown("UIMsgBox"))
            game.Tap("BtnOK");
        Assert.True(game.App.User.IsSignOut);

        server.Script = _ => new();
        awaitNewStage(game.Tap("BtnSignIn").Tap("BtnContinue"));

        Assert.Equal(Saves.Early.Floors, game.PlayData.Stage.ActiveFloorCount);
        Assert.Empty(replacedSaves(game));
    }

    /// <summary>
    /// Right after the tap the old stage may still be running, so its end is awaited first;
    /// EnterStage alone could be met by the stage that is about to go.
    /// </summary>
    private static void awaitNewStage(Player game) => game.WaitUntil(() => !game.App.IsInStage).EnterStage();

    private static BigNumber startCoins()
    {
        using var newPlayer = Player.StartInStage();
        return newPlayer.PlayData.GetCoinAmount();
    }

    private static long gems(InGamePlayData playData) => playData.Inven.Cash.GetTotalAmount();

    /// <summary>
    /// Elements are evaluated from left to right, so the one Wait gives the menu time before the
    /// three buttons are read.
    /// </summary>
    private static bool[] accountButtons(Player game) =>
        [game.Wait(1).CanTap("BtnSignIn"), game.CanTap("BtnSave"), game.CanTap("BtnDisconnect")];

    private static IEnumerable<InGamePlayData> replacedSaves(Player game) =>
        Directory.GetFiles(game.DataFolder, "UserPlayData.replaced-*")
            .Select(file => InGamePlayData.Load(game.ClientData, File.ReadAllText(file)));
}
