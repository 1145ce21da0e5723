/*
 * Pins down the save format and checks that state survives writing and reading. A bundle is JSON
 * whose DataItems each pair a file name with gzipped, Base64-encoded JSON; entriesOf unpacks it
 * and shapeOf reduces each entry to its field names and kinds. Other tests load bundles through
 * InGamePlayData.Load to compare, copy or re-save states, and one measures how long saving takes.
 * A failure in the format tests means that existing saves may no longer match the code.
 */
using System.Diagnostics;
using System.IO.Compression;
using Xunit.Abstractions;

namespace PellinoMagnar.Tests;

public sealed class SaveBundleTests(ITestOutputHelper output) : SaveFixture
{
    [Fact]
    public void A_new_game_is_written_in_the_bundle_format()
    {
        var text = Play.Save();

        Assert.Equal(text, Game.SavedText);
        // The order of the entries is compared as well as their names. A new game has no tutorial
        // entry; one appears after a tutorial mark is set, as the shape test shows.
        Assert.Equal(
            [
                "WorldStageData.json", $"PlayStageData_{FirstStage}.json", $"PlayHireManagerData_{FirstStage}.json",
                "AuraData.json", "Inven_Coin.json", "Inven_Cash.json", "Inven_Boost.json", "Inven_Manager.json",
                "Inven_Permanent.json", "PlayTime.json", "AdData.json", "ShopData.json",
            ],
            entriesOf(text).Keys);
        // The amount is stored as text, so its size is not bound by the range of a JSON reader's
        // number type.
        Assert.Equal(
            $$"""{"Items":[{"ItemID":11,"AmountText":"{{Settings.StartSetting.StartCoin}}"}]}""",
            entriesOf(text)["Inven_Coin.json"].ToJsonString());
    }

    /// <summary>
    /// Renaming a saved field changes the shape and fails here, because the field names themselves
    /// are the file format.
    /// </summary>
    [Fact]
    public void Records_are_saved_under_their_field_names_and_without_working_values()
    {
        // These steps put an element into the lists whose records are to be checked, since an
        // empty list would show no fields. The tutorial mark adds the last entry.
        Play.Stage.ExpandFirstFloor();
        Play.Aura.AddManagerAura(Hire(Play.Stage.GetDepotAddr()).UID, 30, 60);
        Play.Aura.AddIncomeBooster(FirstStage, "500", 600, 2);
        Play.Aura.AddAdBoost("100", 600);
        Play.Inven.Boost.Add("501");
        Play.Inven.Permanent.Purchase("100001");
        Play.Tutorial.MarkBoostGiven();

        // A key without a mark holds a number, $ a text and ? a flag. A list shows its first element.
        const string World = "[{WorldDataKey$ PrestigeLevel}]";
        const string Offers = "{SessionDurationSec AdRewardTimeSec RefreshTicks HireDataList[] SoldOutIndexList[]}";
        const string Views = "{ViewRewardCount LastRewardTicks}";
        // The shapes stand in the same order as the bundle's entries. A bare [] means a list of
        // numbers or an empty list, as shapeOf writes nothing for a number.
        Assert.Equal(
            [
                $"{{CurrStageID$ CurrWorldDataKey$ OpenDataList{World} LockDataList{World}}}",
                "{StageID$ ElevatorLevel DepotLevel FloorLevelList[] PlayTimeSec"
                + " Lock{Floor Step WorkSec BeginTicks ReduceTicks}}",
                $"{{StageID$ AccFloorHireCount FloorHireData{Offers} AccElevatorHireCount ElevatorHireData{Offers}"
                + $" AccDepotHireCount DepotHireData{Offers}}}",
                "{ManagerAuraInfoList[{ManagerUID State DurationSec BeginActivatedTicks CoolTimeSec}]"
                + " IncomeBoosterInfoList[{StageID$ ItemID$ DurationSec BeginTicks Mult}]"
                + " AdBoostList[{ChapterDataKey$ EndTicks}]}",
                "{Items[{ItemID AmountText$}]}",
                "{freeAmount paidAmount}",
                "{Items[{dkItem$ stackCount}]}",
                "{Items[{m_uid m_fullName$ m_variation{m_colorPreset{Base$ R$ G$ B$} m_pattern$ m_equip_cap$"
                + " m_equip_accessory$ m_equip_feature$ m_equip_body$ m_equip_l_arm1$ m_equip_l_leg1$ m_equip_l_leg2$"
                + " m_equip_nose$ m_equip_r_arm1$ m_equip_r_leg1$ m_equip_r_leg2$} m_gradeInfo m_costText$ m_skillID$"
                + " m_department m_deployedInfo{m_department m_floorIndex m_stageID$}}]}",
                "{ProductDataKeyList[]}",
                "{TimeList[{StageID$ LeaveTicks TotalPlayTicks}]}",
                $"{{ConfirmCount HireManagerAdData{Views} DelayedAdData{Views}}}",
                "{DayTicks BoostItemInfoList[{ShopDataKey$ ItemDataKey$ SoldOut?}]}",
                "{BoostGiven? Released?}",
            ],
            entriesOf(Play.Save()).Values.Select(shapeOf));
    }

    [Fact]
    public void A_save_is_written_back_as_it_was_read()
    {
        // The offers and the manager fill the records with generated values, which must come back
        // unchanged for the two texts to be equal.
        Play.HireManager.RefreshFloor(ManagerSystem);
        Hire(Play.Stage.GetDepotAddr(), deploy: false);

        var text = Play.Save();

        Assert.Equal(text, InGamePlayData.Load(Design, text).Save());
    }

    [Fact]
    public void Everything_the_player_did_is_there_after_a_restart()
    {
        Play.Stage.ExpandFirstFloor();
        Play.Stage.ExpandFloor(7);
        // The half coin is dropped on saving, since amounts are written as whole numbers; 10^40
        // itself must keep each digit.
        Play.Inven.Coin.Set("11", BigNumber.Create(BigInteger.Pow(10, 40)).Add(0.5m));
        Play.AddFreeCash(12);
        Play.Inven.Boost.Add("501", 2);
        Play.Inven.Permanent.Purchase("100001");
        Play.Aura.AddIncomeBooster(FirstStage, "500", 600, 2);
        Play.HireManager.RefreshDepot(ManagerSystem);
        Play.HireManager.SetToSoldOut(StageObjectType.DEPOT, 1);
        ManagerData manager = Hire(Play.Stage.GetFloorAddr(FloorNumber.Index(1)));
        // Non-Latin letters, quotes and angle brackets test the escaping of names in the JSON.
        Play.Inven.Manager.Rename(manager.UID, "다람 \"<b>\"");
        Play.Tutorial.MarkReleased();

        SaveAndRestart();

        Assert.Equal([1, 7], Play.Stage.GetFloorLevelList());
        Assert.Equal(BigNumber.Create(BigInteger.Pow(10, 40)), Play.GetCoinAmount());
        Assert.Equal((12, 2), (Play.Inven.Cash.GetTotalAmount(), Play.Inven.Boost.CountOf("501")));
        Assert.Equal((false, true), (Play.Tutorial.IsBoostGiven, Play.Tutorial.IsReleased));
        // The booster's 2 and the permanent product's 2 together give 4, so losing either one
        // would show.
        Assert.Equal(4, Play.Aura.GetIncomeBoosterMult(FirstStage));
        Assert.True(Play.HireManager.GetForDepot() is { IsValid: true, SoldOutIndexList: [1] });
        ManagerData loaded = Play.Inven.Manager.GetDeployed(Play.Stage.GetFloorAddr(FloorNumber.Index(1)));
        Assert.Equal("다람 \"<b>\"", loaded.FullName);
        Assert.Equal((manager.Variation, manager.Cost), (loaded.Variation, loaded.Cost));
        // Saving twice must give equal texts, so the act of saving may not alter the state.
        Assert.Equal(Play.Save(), Play.Save());
    }

    /// <summary>
    /// After the copy the balance is 5, and adding 1 calls the old callback once with 6. CopyFrom
    /// itself announces nothing, and the cloud state stays at 5, so the two do not share their cash
    /// record.
    /// </summary>
    [Fact]
    public void Taking_a_cloud_copy_replaces_the_records_and_keeps_the_callbacks()
    {
        Play.AddFreeCash(5);
        var cloud = InGamePlayData.Load(Design, Play.Save());
        Play.AddFreeCash(100);
        var totals = new List<long>();
        Play.OnChangeCash = totals.Add;

        Play.CopyFrom(cloud);
        Play.AddFreeCash(1);

        Assert.Equal([6], totals);
        Assert.Equal(5, cloud.Inven.Cash.GetTotalAmount());
    }

    /// <summary>
    /// The current stage is the same in oneStage and Play, so the gap that appears after the
    /// purchase comes from the second stage alone. The last two checks swap the arguments to show
    /// that the order does not matter.
    /// </summary>
    [Fact]
    public void States_are_far_apart_by_the_income_of_all_their_stages()
    {
        var nothing = InGamePlayData.Load(Design, Play.Save());
        Play.Stage.ExpandFirstFloor();
        var oneStage = InGamePlayData.Load(Design, Play.Save());
        Assert.False(InGamePlayData.CheckOverGapDevelopment(oneStage, Play));

        Play.World.PurchaseStage(SecondStage);

        Assert.True(InGamePlayData.CheckOverGapDevelopment(oneStage, Play));
        Assert.True(InGamePlayData.CheckOverGapDevelopment(nothing, Play));
        Assert.True(InGamePlayData.CheckOverGapDevelopment(Play, nothing));
    }

    [Fact]
    public void Another_stage_is_read_anew_once_its_entry_has_changed()
    {
        Play.World.PurchaseStage(SecondStage);
        // This first total reads the second stage while it is not loaded. A value remembered from
        // here would be stale after the upgrades below.
        BigNumber before = Play.GetTotalOfAllChapter();

        Play.ReloadStage(SecondStage, Design, Play);
        Play.Stage.SetFloorLevel(FloorNumber.First, 50);
        Play.Stage.SetObjLevel(Play.Stage.GetElevatorAddr(), 50);
        Play.Stage.SetObjLevel(Play.Stage.GetDepotAddr(), 50);
        BigNumber live = Play.GetTotalOfAllChapter();
        // Returning to the first stage makes the second one count from its entry again, and the
        // total must equal the one taken while it was live.
        Play.ReloadStage(FirstStage, Design, Play);

        Assert.True(live > before);
        Assert.Equal(live, Play.GetTotalOfAllChapter());
    }

    [Fact]
    public void A_late_game_saves_within_two_frames()
    {
        foreach (var key in (string[])["101", "102", "103", "104", "201", "202", "203", "204"])
        {
            Play.World.PurchaseStage(Play.World.GetStageID(key));
            // Each level-up can change the stage's ID, so the ID is looked up again before moving
            // there.
            for (var star = 0; star < InGamePlayStageData.MAXPRESTIGE; star++)
                Play.World.PrestigeLevelUp(key);

            MoveTo(Play.World.GetStageID(key));
            while (Play.Stage.ActiveFloorCount < Play.Stage.GetMaxFloorCount())
                Play.Stage.ExpandFloor(600);

            StaffStage();
        }

        // Taking the fastest of 20 runs leaves out warm-up and pauses caused by other work on the
        // machine. The limit of 30 ms lies below two frames at 60 per second, which last 33.3 ms.
        var fastest = Enumerable.Range(0, 20).Min(_ =>
        {
            var start = Stopwatch.GetTimestamp();
            Play.Save();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        });

        output.WriteLine($"{Play.Inven.Manager.TotalCount} managers: {fastest:F1} ms");
        Assert.InRange(fastest, 0, 30);
    }

    /// <summary>
    /// Calls itself for members and for the first element of a list. For example
    /// {"Items":[{"ItemID":11,"AmountText":"5"}]} becomes {Items[{ItemID AmountText$}]}, and a null
    /// shows as =null so that it cannot pass for a number.
    /// </summary>
    private static string shapeOf(JsonNode? node) => node switch
    {
        null => "=null",
        JsonObject record => $"{{{string.Join(' ', record.Select(member => member.Key + shapeOf(member.Value)))}}}",
        JsonArray list => $"[{string.Concat(list.Take(1).Select(shapeOf))}]",
        _ => node.GetValueKind() switch { JsonValueKind.Number => "", JsonValueKind.String => "$", _ => "?" },
    };

    /// <summary>
    /// Reverses the packing of each entry and keeps the bundle's order, on which the comparisons of
    /// keys and shapes depend.
    /// </summary>
    private static OrderedDictionary<string, JsonNode> entriesOf(string bundle) => new(
        JsonNode.Parse(bundle)!["DataItems"]!.AsArray().Select(item =>
        {
            var packed = new MemoryStream(Convert.FromBase64String((string)item!["Contents"]!));
            using var json = new GZipStream(packed, CompressionMode.Decompress);
            return KeyValuePair.Create((string)item["FileName"]!, JsonNode.Parse(json)!);
        }));
}
