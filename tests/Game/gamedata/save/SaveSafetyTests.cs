/*
 * Checks what happens to a player's progress when the save file is damaged, cannot be written or
 * names a stage that has since changed. The tests alter state through Play, spoil or block files
 * in the data folder, restart through the fixture and compare what was loaded. SaveStore falls
 * back to the save before the last one, sets damaged files aside and queues notices for the
 * player, which takeNotices drains. CrashAndRestart leaves unsaved changes behind while
 * SaveAndRestart writes them first, so the choice between them matters in each test.
 */
using System.Text;

namespace PellinoMagnar.Tests;

public sealed class SaveSafetyTests : SaveFixture
{

    private long Gems => Play.Inven.Cash.GetTotalAmount();

    /// <summary>
    /// Lists and reads the folder anew at each use, in no guaranteed order, so comparisons of
    /// several files must sort first.
    /// </summary>
    private IEnumerable<string> SetAsideTexts =>
        Directory.GetFiles(Game.DataFolder, "*.damaged-*").Select(File.ReadAllText);

    /// <summary>
    /// The cases fail at successive steps of reading: the JSON text, the item list, an entry's
    /// name, Base64, gzip and finally the type of a member, such as a number where a list belongs.
    /// </summary>
    [Theory]
    [InlineData("empty")]
    [InlineData("cut short")]
    [InlineData("null")]
    [InlineData("list garbled")]
    [InlineData("entry without a name")]
    [InlineData("entry not Base64")]
    [InlineData("entry not gzip")]
    [InlineData("entry empty")]
    [InlineData("entry of the wrong shape")]
    [InlineData("tutorial entry of the wrong shape")]
    public void A_damaged_save_is_kept_and_the_one_before_it_is_loaded(string damage)
    {
        // The purchase gives the bundle an entry for a stage other than the current one, which
        // several cases then spoil. Both changes precede the first save, so the fallback copy
        // holds them too.
        Play.World.PurchaseStage(SecondStage);
        Play.Tutorial.MarkBoostGiven();
        saveWithOneMoreGem();
        var text = saveWithOneMoreGem();
        // The replacements rely on the spacing of the written JSON. Should that change, nothing is
        // replaced, two gems load instead of one, and the test fails rather than passing
        // unnoticed.
        var damaged = damage switch
        {
            "empty" => "",
            "cut short" => text[..(text.Length / 2)],
            "null" => "null",
            "list garbled" => text.Replace("DataItems", "DataIt#ms"),
            "entry without a name" => text.Replace("\"FileName\": \"Inven_Cash", "\"FileNa#e\": \"Inven_Cash"),
            "entry not Base64" => withOtherStageEntry(text, "!?"),
            "entry not gzip" => withOtherStageEntry(text, "AAAAAAAA"),
            "entry empty" => withOtherStageEntry(text, ""),
            "tutorial entry of the wrong shape" => withEntry(text, SaveEntry.Tutorial, pack("""{"BoostGiven":7}""")),
            _ => withOtherStageEntry(text, pack("""{"FloorLevelList":7}""")),
        };
        File.WriteAllText(Game.SaveFile, damaged);

        CrashAndRestart();

        Assert.Equal(1, Gems);
        Assert.True(Play.Tutorial.IsBoostGiven);
        // A second forced read must find the same gem without adding another notice or another
        // set-aside file.
        Assert.Equal(1, App.GetUserPlayData(forceReload: true).Inven.Cash.GetTotalAmount());
        Assert.Equal([SaveStore.NoticeRestored], takeNotices());
        Assert.Equal([damaged], SetAsideTexts);
    }

    [Fact]
    public void With_no_good_save_left_a_new_game_begins_and_no_damaged_file_is_overwritten()
    {
        foreach (var round in (string[])["1", "2"])
        {
            File.WriteAllText(Game.SaveFile, "save" + round);
            File.WriteAllText(Path.Join(Game.DataFolder, SaveStore.PreviousFileName), "previous" + round);

            CrashAndRestart();

            Assert.Equal(0, Gems);
            Assert.Equal([SaveStore.NoticeStartedAnew], takeNotices());
            // Two good saves replace both the current and the previous file before the next round
            // spoils them again, so the first round's damaged texts survive only if they were set
            // aside.
            saveWithOneMoreGem();
            saveWithOneMoreGem();
        }

        Assert.Equal(["previous1", "previous2", "save1", "save2"], SetAsideTexts.Order());
    }

    [Fact]
    public void A_failed_write_is_told_once_loses_nothing_and_is_made_good_by_the_next_save()
    {
        var onDisk = saveWithOneMoreGem();
        // A directory in the place of the temporary file makes the write fail while leaving the
        // real save untouched.
        DirectoryInfo obstacle = Directory.CreateDirectory(Game.SaveFile + ".tmp");

        saveWithOneMoreGem();
        saveWithOneMoreGem();
        // A forced reload while the last write has failed must keep the state in memory: three
        // gems remain although the file still holds one.
        App.GetUserPlayData(forceReload: true);

        Game.ExpectError("Could not write UserPlayData");
        Assert.Equal([SaveStore.NoticeWriteFailed], takeNotices());
        Assert.True(SaveStore.Current.LastWriteFailed);
        Assert.Equal(onDisk, Game.SavedText);
        Assert.Equal(3, Gems);

        obstacle.Delete();
        Play.Save();
        Assert.False(SaveStore.Current.LastWriteFailed);
        CrashAndRestart();
        Assert.Equal(3, Gems);
    }

    [Fact]
    public void Entries_without_their_members_still_give_a_playable_game()
    {
        // Each entry stays readable but becomes an empty object, so loading has to supply defaults
        // for its missing members. The coin balance then starts at zero, and an income of 3 gives
        // exactly 3.
        JsonNode bundle = JsonNode.Parse(Play.Save())!;
        foreach (JsonNode? item in bundle["DataItems"]!.AsArray())
            item!["Contents"] = pack("{}");

        File.WriteAllText(Game.SaveFile, bundle.ToJsonString());
        CrashAndRestart();
        Play.Stage.ExpandFirstFloor();
        Play.HireManager.RefreshFloor(ManagerSystem);
        Play.StageIncome(Coins(3));
        SaveAndRestart();

        Assert.Equal((FirstStage, 1), (Play.Stage.GetID(), Play.Stage.ActiveFloorCount));
        Assert.Equal(Coins(3), Play.GetCoinAmount());
        Assert.True(Play.HireManager.GetForFloor().IsValid);
        Assert.NotEmpty(Play.Shop.GetRandomBoostInfo(2).ItemDataKey);
    }

    [Fact]
    public void A_crash_right_after_a_prestige_resumes_on_the_new_level()
    {
        // The level-up changes the stage's ID without moving the player there, so the restart has
        // to find the new ID by itself.
        Play.World.PrestigeLevelUp("101");

        SaveAndRestart();

        Assert.Equal("Chapter01_stage01_level1", Play.Stage.GetID());
    }

    [Fact]
    public void A_save_that_names_a_closed_stage_resumes_on_an_open_one()
    {
        // The second stage has not been purchased, so the saved ID points to a stage that is still
        // closed.
        Play.World.SetCurrStageID(SecondStage);

        SaveAndRestart();

        Assert.Equal(FirstStage, Play.Stage.GetID());
    }

    [Fact]
    public void Raising_another_stage_keeps_the_unsaved_progress_of_the_current_one()
    {
        Play.World.PurchaseStage(SecondStage);
        Play.Save();
        Play.Stage.ExpandFirstFloor();

        // Loading the raised stage takes the place of the current one, whose new floor is not yet
        // on disk. The floor count of 1 after the restart shows that the swap kept it.
        Play.World.PrestigeLevelUp("102");
        Play.ReloadStage(Play.World.GetStageID("102"), Design, Play);
        SaveAndRestart();

        Assert.Equal((FirstStage, 1), (Play.Stage.GetID(), Play.Stage.ActiveFloorCount));
    }

    private static string pack(string json) => Convert.ToBase64String(UtilCode.Compress(Encoding.UTF8.GetBytes(json)));

    private static string withOtherStageEntry(string text, string contents) =>
        withEntry(text, $"PlayStageData_{SecondStage}.json", contents);

    /// <summary>
    /// Single throws when the entry is missing or occurs twice, so a case cannot pass without
    /// having changed its target.
    /// </summary>
    private static string withEntry(string text, string name, string contents)
    {
        JsonNode bundle = JsonNode.Parse(text)!;
        bundle["DataItems"]!.AsArray().Single(item => (string?)item!["FileName"] == name)!["Contents"] = contents;
        return bundle.ToJsonString();
    }

    /// <summary>
    /// Taking a notice removes it, so a later call returns just the newer ones. Repeats stay in the
    /// list, which lets the tests count them.
    /// </summary>
    private static List<string> takeNotices()
    {
        var keys = new List<string>();
        while (SaveStore.Current.TryTakeNotice(out var key))
            keys.Add(key);

        return keys;
    }

    private string saveWithOneMoreGem()
    {
        Play.AddFreeCash(1);
        return Play.Save();
    }
}
