/*
 * Tests how a local save is compared with the cloud copy at start, when the player has to choose
 * between them, and when the game uploads. Most tests call startSecond, which uploads the first
 * player's save by a loss of focus and then starts another player against the same server.
 * progressOf reduces a save to its floors and gems, so two saves can be compared without equal
 * text. The server belongs to m_first, which is therefore disposed only after the second player.
 */
namespace PellinoMagnar.Tests;

/// <summary>Two devices of one player: the first one's local server serves both.</summary>
public sealed class CloudSaveTests : IDisposable
{
    private static readonly SaveRecipe s_advanced = Saves.Early with { Floors = 5, Level = 60, Gems = 777 };

    private readonly Player m_first = Player.StartInStage(s_advanced);
    private readonly LocalGameServer m_server;
    private readonly string m_user;

    /// <summary>
    /// Field initializers run before this body, so m_first is already in its stage and signed in
    /// when the server and the user ID are read from it.
    /// </summary>
    public CloudSaveTests() =>
        (m_server, m_user) = (m_first.Runtime.Service<LocalGameServer>(), m_first.App.User.GetUserID());

    /// <summary>
    /// Looked up anew on each read, and null as long as the server holds no save for the user.
    /// </summary>
    private string? CloudCopy => m_server.Store.GetSave(m_user)?.Bundle;

    public void Dispose() => m_first.Dispose();

    [Fact]
    public void A_new_device_takes_the_cloud_copy_and_keeps_what_it_replaced()
    {
        using Player second = startSecond(Saves.Early);
        string before = second.SavedText;

        // Neither cancelling nor Escape may settle the question; the next line can only tap
        // BtnLoadCloud again if it is still open.
        second.Tap("BtnLoadCloud").Tap("BtnCancel").Wait(1).Press(Key.Escape);
        second.Tap("BtnLoadCloud").Wait(1).DoubleTap("BtnConfirm").EnterStage();

        Assert.Equal((5, 777), progressOf(second.PlayData));
        // The confirm button was tapped twice, so a single kept file also shows that the
        // replacement ran once.
        string kept = Assert.Single(Directory.GetFiles(second.DataFolder, "UserPlayData.replaced-*"));
        Assert.Equal((3, 200), progressOf(second, File.ReadAllText(kept)));
        Assert.NotEqual(before, second.SavedText);
    }

    [Fact]
    public void Nothing_is_uploaded_until_the_player_has_chosen()
    {
        using Player second = startSecond(Saves.Early);
        string? cloud = CloudCopy;

        // A loss of focus normally uploads, as startSecond relies on, so twenty of them test that
        // the open question holds uploads back.
        for (int frame = 0; frame < 20; frame++)
            loseFocus(second);
        Assert.True(second.IsShown("BtnKeepLocal"));
        // An upload begun directly, past the usual triggers, must not get through either.
        TaskOfUploadSaveData.Begin(m_user, "too soon");
        second.Wait(1).Restart().Tap("BtnKeepLocal").Tap("BtnConfirm").EnterStage();
        // Keeping the local save is not an upload in itself. The cloud copy changes only with the
        // loss of focus that follows.
        Assert.Equal(cloud, CloudCopy);

        loseFocus(second).Frames();
        Assert.Equal((3, 200), progressOf(second, CloudCopy!));
    }

    [Fact]
    public void A_first_start_may_overwrite_the_cloud_copy()
    {
        using Player second = startSecond(new PlayerOptions());
        second.WaitFor("BtnSaveLocal");
        Assert.False(second.IsShown("BtnKeepLocal"));
        Assert.Equal("50K", second.TextOf("TxtCloud11"));
        // Only the local value of row 11 gets the colour for insufficient cost; in row 13 both
        // sides stay white.
        Assert.Equal(
            [Color.White, FixedColor.COLOR_INSUFFICIENTCOST, Color.White, Color.White],
            ((string[])["Cloud11", "Local11", "Cloud13", "Local13"])
                .Select(name => second.Find("Txt" + name).Require<Text>().Color));

        second.Tap("BtnSaveLocal").Tap("BtnConfirm").EnterStage();

        Assert.Equal(progressOf(second.PlayData), progressOf(second, CloudCopy!));
        // The check above would also hold if the cloud copy had been loaded, so this one rules out
        // that the first player's 5 floors and 777 gems came back.
        Assert.NotEqual((5, 777), progressOf(second.PlayData));
    }

    [Fact]
    public void A_cloud_copy_that_is_close_leaves_the_local_save_without_a_question()
    {
        using Player second = startSecond(s_advanced with { Gems = 1 });

        // EnterStage is reached without an answer to any question, and 1 gem instead of 777 shows
        // that the local save was kept.
        Assert.Equal((5, 1), progressOf(second.EnterStage().PlayData));
    }

    // The top branch earns nearly all, and a level of it is worth some six percent of the income.
    [Theory]
    [InlineData(29, 0.94, false)]
    [InlineData(28, 0.89, true)]
    public void Only_a_cloud_copy_that_earns_a_tenth_less_or_more_raises_the_question(
        int cloudTopLevel, double ratio, bool asks)
    {
        // The cloud side must be changed before startSecond uploads it. The local top branch stays
        // at 30, so a cloud level of 29 gives a ratio near 0.94 and no question, while 28 gives
        // about 0.89, below nine tenths, and raises it.
        growTo(m_first.PlayData, cloudTopLevel);
        using Player second = startSecond(s_advanced with { Edit = data => growTo(data, 30) });

        // Waits for either outcome, so that the asserts decide and the case without a question
        // does not run into a time-out.
        second.WaitUntil(() => second.IsShown("BtnLoadCloud") || second.App.IsInStage);

        Assert.Equal(ratio, totalRatio(m_first.PlayData, second.PlayData), tolerance: 0.005);
        Assert.Equal(asks, second.IsShown("BtnLoadCloud"));

        static void growTo(InGamePlayData data, int topLevel)
        {
            // So high that they carry whatever the branches bring.
            InGamePlayStageData stage = data.Stage;
            stage.SetObjLevel(stage.GetElevatorAddr(), 200);
            stage.SetObjLevel(stage.GetDepotAddr(), 200);
            // Index 4 is the top one of the five floors in s_advanced; the others have level 30 on
            // both sides and do not shift the ratio.
            for (int index = 0; index < stage.ActiveFloorCount; index++)
                stage.SetObjLevel(stage.GetFloorAddr(FloorNumber.Index(index)), index == 4 ? topLevel : 30);
        }

        static double totalRatio(InGamePlayData cloud, InGamePlayData local) =>
            BigNumber.CalcRatio(cloud.GetTotalOfAllChapter(), local.GetTotalOfAllChapter());
    }

    [Theory]
    [InlineData(true, "BtnKeepLocal", "BtnSaveLocal")]
    [InlineData(false, "BtnSaveLocal", "BtnKeepLocal")]
    public void Only_another_account_than_last_time_is_offered_to_overwrite_the_cloud_copy(
        bool sameAccount, string offered, string withheld)
    {
        using Player second = startSecond(new PlayerOptions
        {
            Prepare = _ =>
            {
                Saves.Early.Write();
                // The stored login decides which button appears: the same user may only keep the
                // local save for now, while another user is offered to overwrite the cloud copy.
                LoginInfo.CreateForGoogle(sameAccount ? m_user : "local-someone-else", "Playtest").SaveFile();
            },
        });

        second.WaitFor(offered);

        Assert.False(second.IsShown(withheld));
    }

    [Fact]
    public void Quitting_uploads_so_that_the_next_start_asks_nothing()
    {
        loseFocus(m_first).Frames();
        // Changed after the upload, so the cloud copy is out of date and the texts can only match
        // below if quitting uploads again.
        m_first.PlayData.Stage.SetObjLevel(m_first.PlayData.Stage.GetDepotAddr(), 1);

        m_first.Restart().EnterStage();

        Assert.Equal(m_first.SavedText, CloudCopy);
    }

    [Fact]
    public void A_save_that_was_brought_forward_outlasts_an_upload_that_ends_meanwhile()
    {
        m_first.Runtime.SetFocused(false);
        // The upload set off by the loss of focus carries 777 gems. These 7 are spent after it
        // began, so they need a second upload, which has to land between 1.9 and 2.2 seconds and
        // bring 770.
        m_first.PlayData.TrySpendCash(7);

        m_first.Wait(1.9);
        Assert.Equal((5, 777), progressOf(m_first, CloudCopy!));
        m_first.Wait(0.3);
        Assert.Equal((5, 770), progressOf(m_first, CloudCopy!));
    }

    [Fact]
    public void The_game_saves_twenty_minutes_after_the_last_upload_and_a_guest_only_locally()
    {
        loseFocus(m_first.FastForward(10)).Frames();
        string? cloud = CloudCopy;
        m_first.App.User.Disconnect();

        // Twenty minutes are 1200 seconds. This stops 2 seconds short of them, and the next step
        // of 3 seconds goes past.
        m_first.FastForward(1198);
        Assert.Equal(cloud, m_first.SavedText);
        m_first.FastForward(3);
        Assert.NotEqual(cloud, m_first.SavedText);
        Assert.Equal(cloud, CloudCopy);
    }

    /// <summary>
    /// Focus returns before a frame has run, so the save and upload finish while the game plays on.
    /// Tests that read the cloud copy afterwards call Frames once more.
    /// </summary>
    private static Player loseFocus(Player game)
    {
        game.Runtime.SetFocused(false);
        game.Runtime.SetFocused(true);
        return game.Frames();
    }

    private static (int Floors, long Gems) progressOf(InGamePlayData data) =>
        (data.Stage.ActiveFloorCount, data.Inven.Cash.GetTotalAmount());

    private static (int, long) progressOf(Player game, string bundle) =>
        progressOf(InGamePlayData.Load(game.ClientData, bundle));

    /// <summary>
    /// Changes to m_first that the cloud should hold must come before this call. A Settings
    /// function in the given options is replaced by the one that points to the shared server.
    /// </summary>
    private Player startSecond(PlayerOptions options)
    {
        loseFocus(m_first).Frames();
        return Player.Start(
            options with { Settings = settings => settings with { LauncherServerHost = m_server.Address } });
    }
}
