/*
 * Checks the files kept in the data folder of the fixture's game: where a name may lead, how
 * incomplete JSON loads, and what happens to a damaged file.
 */
namespace PellinoMagnar.Tests;

public sealed class UserFileTests : SaveFixture
{
    [Theory]
    [InlineData("MailTempData_../../outside")]
    [InlineData("../outside")]
    [InlineData("/outside")]
    [InlineData(@"C:\outside")]
    [InlineData("nul\0byte")]
    public void No_name_reaches_outside_the_data_folder(string name)
    {
        // The first text is the longer one, so a save that did not cut the file would leave its
        // tail behind the second.
        UserFile.Save(name, "first, and longer");
        UserFile.Save(name, "둘째");

        // Single proves that both saves went to one file inside the folder, and the byte
        // comparison rules out a byte order mark.
        Assert.Equal("둘째"u8.ToArray(), File.ReadAllBytes(Assert.Single(Directory.GetFiles(Game.DataFolder))));
        Assert.True(UserFile.TryLoad(name, out var text));
        Assert.Equal("둘째", text);
    }

    [Fact]
    public void Members_that_a_file_lacks_are_empty_and_unknown_ones_are_ignored()
    {
        PlayHireManagerData record = default;

        Assert.True(UserLocalFile<PlayHireManagerData>.TryLoadByJson("""{"X":1,"AccDepotHireCount":2}""", ref record));

        Assert.Equal(("", 2), (record.StageID, record.AccDepotHireCount));
        Assert.Empty(record.FloorHireData.HireDataList);
        Assert.False(UserLocalFile<PlayHireManagerData>.TryLoadByJson("[]", ref record));
        // A failed load resets the record: the 2 read before is gone.
        Assert.Equal(0, record.AccDepotHireCount);
    }

    [Fact]
    public void The_chosen_language_outlasts_a_restart_and_a_damaged_choice_is_set_aside()
    {
        var path = Path.Join(Game.DataFolder, "LocaleInfo");
        App.SetLocale(StringLocale.KR);
        CrashAndRestart();
        Assert.Equal(StringLocale.KR, App.GetLocale());
        Assert.Contains("\"LocaleName\": 1", File.ReadAllText(path));

        File.WriteAllText(path, "{\"Loc");

        // GetLocale has to run before the folder is inspected, since reading the damaged file is
        // what sets it aside.
        Assert.Equal(StringLocale.US, App.GetLocale());
        Assert.StartsWith(path + ".damaged-", Assert.Single(Directory.GetFiles(Game.DataFolder)));
    }
}
