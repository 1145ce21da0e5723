/*
 * Tries the lookups of the design tables on small tables written into the tests. TestTables puts
 * the given JSON in place of the shipped file of that name, and `tables.Data` loads the whole set
 * when it is first read, so a faulty table throws there and not in the constructor. Faults that do
 * not end the load are logged, and TakeErrors hands them over for comparison.
 */
namespace PellinoMagnar.Tests;

public class DesignTableTests
{
    /// <summary>
    /// The second "z" replaces the value of the first but keeps its place, hence z before a. ITEMS
    /// and COUNT match in capitals too, so COUNT overrides the count before it. A null list reads
    /// as an empty one.
    /// </summary>
    [Fact]
    public void Rows_keep_their_order_and_the_later_of_two_values_counts()
    {
        using var tables = new TestTables(("package_info", """
            { "z": { "items": [{ "count": 1 }] },
              "a": { "items": null, "remark": "ignored" },
              "z": { "ITEMS": [{ "count": 2, "COUNT": 123456789012345678901234567890, "itemType": null }] } }
            """));
        GameData_Package packages = tables.Data.Package;

        Assert.Equal(["z", "a"], packages.PackageInfo.Keys);
        Assert.Empty(packages.Get("a")!.Items);
        Assert.Equal(BigInteger.Parse("123456789012345678901234567890"), packages.Get("z")!.Items.Single().Count);
        Assert.Null(packages.Get(GameData.INVALID_DATAKEY));
    }

    [Theory]
    [InlineData("stage_info", " ", "the file is empty")]
    [InlineData("stage_info", "{\n\"tree\": {\n\"maxLevel\": 70000 } }", "line 3, at $.tree.maxLevel")]
    [InlineData("item_info", "{\n\"1\": {", "line 2")]
    [InlineData("item_info", """{ "1": null }""", "the row 1 is null")]
    [InlineData("package_info", """{ "a": { "items": [{ "count": 1.5 }] } }""", "line 1, at $.a.items[0].count")]
    [InlineData("defaultsetting", """{ "test": {} }""", "the row devDefault is missing")]
    public void A_faulty_table_ends_the_start_naming_file_and_place(string file, string json, string place)
    {
        using var tables = new TestTables((file, json));

        FatalException fault = Assert.ThrowsAny<FatalException>(() => tables.Data);

        Assert.StartsWith($"JsonData/{file}.json: {place}", fault.Message);
    }

    [Theory]
    [InlineData(GameData.LoadOption.DEV)]
    [InlineData(GameData.LoadOption.TEST)]
    public void A_missing_table_is_named(GameData.LoadOption option)
    {
        using var tables = new TestTables();
        var fault = Assert.Throws<DesignDataException>(() => GameData.Deserialize<DTItemInfoData>("lost", option));
        Assert.StartsWith("JsonData/lost.json: ", fault.Message);
    }

    /// <summary>
    /// 0.0003 to 0.0001 is 3 to 1, so about 1000 of 4000 draws are "seldom"; 150 either side is
    /// more than five standard deviations of about 27. "never" must not come up at all, though its
    /// plain share would be one in nine, some 444 draws.
    /// </summary>
    [Fact]
    public void A_draw_follows_the_ratio_of_the_chances()
    {
        using var tables = new TestTables(("random_info", """
            { "box": { "items": [{ "chance": 0.00005, "DKEY_contentID": "never" },
                { "chance": 0.0003, "DKEY_contentID": "often" }, { "chance": 0.0001, "DKEY_contentID": "seldom" }] },
              "dud": { "items": [{ "chance": 0 }] } }
            """));
        GameData_RandomInfo draws = tables.Data.RandomInfo;

        var drawn = Enumerable.Range(0, 4000).CountBy(_ => draws.GetRandomItem("box")!.DKEY_contentID).ToDictionary();

        Assert.Equal(["often", "seldom"], drawn.Keys.Order());
        Assert.InRange(drawn["seldom"], 850, 1150);
        Assert.Null(draws.GetRandomItem("dud"));
        Assert.Null(draws.GetRandomItem("lost"));
        Assert.Equal(["Err data key : dud", "Err data key : lost"], tables.TakeErrors());
    }

    [Fact]
    public void A_sound_without_its_clip_is_still_known()
    {
        using var tables = new TestTables(
            ("sound_info", """{ "HUM": { "resourcePath": "hum.v2.ogg", "soundVolume": 0.8, "loopSound": true } }"""));
        GameData_Sound sounds = tables.Data.Sound;

        // The path is cut at the first dot, from hum.v2.ogg to hum. No such clip exists, so clip
        // is null while the other settings still arrive; pitch is not in the row and reads as 1.
        Assert.True(sounds.TryGetPlayContext("HUM", out SoundPlayer.Context hum));
        Assert.Equal((null, 0.8f, 1f, true), (hum.clip, hum.volume, hum.pitch, hum.loop));
        Assert.Equal("Sound/hum", GameData_Sound.GetClipPath(sounds.SoundInfo["HUM"]));
        Assert.False(sounds.TryGetPlayContext("BUZZ", out _));
    }

    [Fact]
    public void An_empty_skill_key_names_no_skill_even_when_the_table_has_a_row_under_it()
    {
        // A plain lookup would find the row under "" and return its 5 seconds, so GetSkill has to
        // treat the empty key apart from the table.
        using var tables = new TestTables(("manager_skill", """
            { "": { "durationSecond": 5 }, "rush": { "durationSecond": 30 } }
            """));
        GameData_Manager managers = tables.Data.Manager;

        Assert.Null(managers.GetSkill(""));
        Assert.Null(managers.GetSkill(null));
        Assert.Equal(30, managers.GetSkill("rush")!.DurationSecond);
    }

    [Fact]
    public void The_world_table_leads_from_a_stage_to_its_entry_and_on_to_the_next()
    {
        using var tables = new TestTables(("world_info", """
            { "100": { "componentType": "chapter",
                "componentData": [{ "DKEY_stage_info": "c", "requiredWorldKey": "-1" }] },
              "101": { "componentType": "stage", "DKEY_assignedChapter": "100", "componentData": [
                { "DKEY_stage_info": "1001", "requiredWorldKey": "100", "incomeMult": 1 },
                { "DKEY_stage_info": "1002", "price": "10K", "incomeMult": 1.5 }] },
              "102": { "componentType": "stage",
                "componentData": [{ "DKEY_stage_info": "2001", "requiredWorldKey": "101" }] } }
            """));
        GameData_WorldInfo world = tables.Data.World;

        // The prestige level is the index within componentData: 1002 comes second in entry 101,
        // hence 1. An unknown stage gives "-1", level 0, no chapter and a factor of 1, which
        // leaves an income unchanged.
        var entryOf = (string id) => (world.GetDataKeyByStageID(id), world.GetPrestigeLevelByStageID(id),
            world.GetChapterDataKey(id), world.GetStageIncomeMult(id));
        Assert.Equal(("101", 1, "100", 1.5f), entryOf("1002"));
        Assert.Equal(("-1", 0, "", 1f), entryOf("9"));
        Assert.Equal("Null title : 9", world.GetStageTitleName("9"));

        Func<int, (string, string, BigNumber)> levelOf = (int level) =>
            (world.GetStageID("101", level), world.GetPrestigeMultText("101", level), world.GetCost("101", level));
        Assert.Equal(("1002", "x1.50", BigNumber.Create(10_000)), levelOf(1));
        Assert.Equal(("-1", "-1", BigNumber.Zero), levelOf(2));
        Assert.Equal(levelOf(2), levelOf(-1));

        Assert.Equal(["101", "102", ""], world.WorldInfo.Keys.Select(world.GetNextDataKeyOf));
        Assert.Equal(["101", "102"], world.WorldInfo.Keys.Where(world.IsStage));
    }

    [Fact]
    public void The_light_blends_between_its_colour_stops_and_needs_two_of_them()
    {
        using var tables = new TestTables(("appearanceStage", """
            { "tree": { "backgroundColor": [
                { "targetPercent": 3, "color": "F00" }, { "targetPercent": 0.5, "color": "00F" }] },
              "bare": { "bg_Chapter": 1, "bg_Stage": 2, "bg_Level": 3 } }
            """));

        Assert.True(tables.Data.Stage.TryGetResInfo("tree", out StageResInfo tree));
        // The stops are given out of order and 3 counts as 1, so 0.75 lies halfway between blue at
        // 0.5 and red at 1. Were 3 kept, red would have a share of just a tenth. Below the first
        // stop the answer is white.
        Assert.Equal(new Color(0.5f, 0, 0.5f), tree.CalcColor(0.75f));
        Assert.Equal(Color.White, tree.CalcColor(0.25f));

        Assert.True(tables.Data.Stage.TryGetResInfo("bare", out StageResInfo bare));
        Assert.Equal(Color.Gray, bare.CalcColor(0.5f));
        Assert.Equal(["Err stage color : Chp1 Stg2, P3"], tables.TakeErrors());
    }
}
