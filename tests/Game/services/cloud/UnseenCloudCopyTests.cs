/*
 * Tests when uploads are allowed after the comparison with the cloud copy has failed. The server
 * answers from a script keyed by request line: serve installs the normal replies with at most one
 * failing line, and startUnseen swaps a failing script for a working one once the stage is
 * reached. The tests then save automatically or through the menu and count the upload requests.
 */
using Answer = PellinoMagnar.Tests.ScriptedServer.Answer;

namespace PellinoMagnar.Tests;

/// <summary>A player whose comparison failed is signed in, and the cloud may hold the better save.</summary>
public sealed class UnseenCloudCopyTests : IDisposable
{
    private const string Upload = "POST /api/Save";
    private const string Address = "GET /api/Save";
    private const string Download = "GET /copy";

    private readonly ScriptedServer m_server = new();

    public void Dispose() => m_server.Dispose();

    /// <summary>
    /// Only a clear statement that there is no copy frees the way: ResourceNotFound, or status 404
    /// on either request. Server errors, and a download that comes with status 200 but no error
    /// code, leave open whether a copy exists, so uploads stay blocked.
    /// </summary>
    [Theory]
    [InlineData(Address, 500, "Ok", false)]
    [InlineData(Address, 200, "InternalServerError", false)]
    [InlineData(Download, 503, null, false)]
    [InlineData(Download, 200, null, false)]
    [InlineData(Address, 200, "ResourceNotFound", true)]
    [InlineData(Address, 404, null, true)]
    [InlineData(Download, 404, null, true)]
    public void Uploads_follow_a_failed_comparison_only_if_the_server_said_it_has_no_copy(
        string line, int status, string? errorCode, bool uploads)
    {
        serve(bundle: "", line, new Answer(ErrorCode: errorCode, Status: status));
        using var game = Player.StartInStage(m_server.For(Saves.Early));

        game.Runtime.SetFocused(false);
        // Together with the loss of focus above, the automatic save and quitting make three
        // occasions to upload, and the count covers them all.
        autoSave(game).Quit();

        Assert.Equal(uploads, m_server.Count(Upload) > 0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void When_the_server_is_back_the_automatic_save_replaces_only_a_close_copy(bool isClose)
    {
        using Player game = startUnseen(bundleOf(isClose ? Saves.Early : Saves.Late));

        // The local save is Saves.Early, so the same recipe counts as close and is replaced, while
        // Saves.Late is not. In both cases the automatic save must not open the choice by itself.
        autoSave(game);

        Assert.Equal(isClose ? 1 : 0, m_server.Count(Upload));
        Assert.False(game.Has<UICloudLoad>());
    }

    [Fact]
    public void The_save_button_first_offers_the_copy_and_its_stage_is_built_even_if_the_menu_closes_at_once()
    {
        using Player game = startUnseen(bundleOf(Saves.Late));

        game.Tap("BtnMenu").Tap("BtnSave").Tap("BtnLoadCloud").Wait(1);
        // The handler is called directly and the menu closed before another frame runs, so the
        // stage has to be built although the menu that led to it is gone.
        game.Get<UICloudConfirm>().OnConfirm!();
        game.Get<UIMenu>().Close();
        Assert.False(game.App.IsInStage);

        Assert.Equal(Saves.Late.Floors, game.EnterStage().PlayData.Stage.ActiveFloorCount);
        // Taking the cloud copy must not send anything back to the server.
        Assert.Equal(0, m_server.Count(Upload));
    }

    [Theory]
    [InlineData("BtnYes", 1)]
    [InlineData("BtnNo", 0)]
    public void A_copy_that_cannot_be_read_is_replaced_only_if_the_player_agrees(string answer, int uploads)
    {
        using Player game = startUnseen("<html>");

        // The text served as the copy is no save, so there is nothing to offer, and the save
        // button asks for a yes or no instead.
        game.Tap("BtnMenu").Tap("BtnSave").Tap(answer).Wait(1);

        Assert.Equal(uploads, m_server.Count(Upload));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Uploads_resume_after_a_sign_in_whose_terms_request_failed(bool bySaveButton)
    {
        serve(bundleOf(Saves.Early), "POST /api/Terms", new Answer(Status: 500));
        using var game = Player.StartInStage(m_server.For(Saves.Early));
        // Leaving the account and signing in again sends the terms once more, and the failure of
        // that request leaves CanUpload false.
        game.Tap("BtnMenu").Tap("BtnDisconnect").EnterStage().Tap("BtnMenu").Tap("BtnSignIn").Tap("BtnContinue");
        Assert.False(game.Wait(1).App.User.CanUpload);

        _ = bySaveButton ? game.Tap("BtnSave").Wait(1) : autoSave(game);

        // The script still fails the terms request at this point, so the upload has to go through
        // without it.
        Assert.Equal(1, m_server.Count(Upload));
    }

    private static Player autoSave(Player game)
    {
        GameFunc.SaveAndUploadData();
        return game.Wait(3);
    }

    private static string bundleOf(SaveRecipe recipe)
    {
        using var donor = Player.Start(recipe);
        return donor.SavedText;
    }

    /// <summary>
    /// The failing line is matched first and so overrides the normal reply for the same request. A
    /// caller that names one must also pass its failure.
    /// </summary>
    private void serve(string bundle, string? failingLine = null, Answer? failure = null) =>
        m_server.Script = request => request.Line switch
        {
            var line when line == failingLine => failure!,
            Address => new(JsonSerializer.Serialize(new { FilePath = m_server.Address + "/copy" })),
            Download => new(bundle),
            _ => new(),
        };

    /// <summary>The server fails while the game starts, and is well again afterwards.</summary>
    private Player startUnseen(string bundle)
    {
        // Only the request for the copy's address fails, which is enough to keep the start from
        // seeing the copy.
        serve(bundle, Address, new Answer(Status: 500));
        var game = Player.StartInStage(m_server.For(Saves.Early));
        serve(bundle);
        return game;
    }
}
