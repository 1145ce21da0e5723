/*
 * Drives the developer scenes through a simulated player and checks what they show or log. The
 * table of tours feeds one general test, which opens a scene, taps its targets in order and looks
 * for the expected texts. A second test holds that table against the packaged scenes, so the two
 * have to change together. The remaining tests cover effects that a text search cannot show: the
 * exact coins gained and which creature changes its look.
 */
namespace PellinoMagnar.Tests;

public sealed class DeveloperSceneTests
{
    /// <summary>
    /// Stands in a list of taps for a key press. The tour compares it by value, so it must differ
    /// from the name of any button.
    /// </summary>
    private const string Escape = "the back key";

    /// <summary>A scene, what to tap in it, and what must then be on the screen or in the log.</summary>
    public static TheoryData<string, string[], string[]> Tours => new()
    {
        { "UnitTest", [], ["All test done : Success"] },
        { "VornCoreUnitTest", [], ["Success : VornCoreUnitTest"] },
        { "RuntimeTest", ["BtnR"], ["Loaded at 0.0", "Loaded at 0.5"] },
        { "Underground", ["BtnQ", "BtnW"], [] },
        { "CharacterLooks", ["BtnT", "BtnT"], [] },
        { "ItemList", ["BtnView", "BtnAddBuff"], ["01:00:00", "Tapped the item 501", "Tapped the add button"] },
        { "Stage", [], [] },
        { "OfflineIncome", ["BtnQ", "UIOfflineIncome/BtnOK", "BtnW", "BtnGoToShop"], ["보석"] },
        {
            "ServerConsole",
            [
                "BtnGetSave", "BtnPostSave", "BtnGetSave", "BtnPostTerms", "BtnGetTerms", "BtnGetMail",
                "BtnMailConfirm", "BtnLogReq", "BtnCashReq", "BtnCopyText",
            ],
            ["ErrResponse : ResourceNotFound", "Save (coin) : [", "\nOk\nTerms : 05/14/2030", "\n1 : ", "\nOk\nOk\n"]
        },
        {
            "CloudCompare",
            [
                "BtnSameAccount", "BtnLoadCloud", "BtnConfirm", "BtnSameAccount", "BtnKeepLocal", "BtnConfirm",
                "BtnOtherAccount", "BtnSaveLocal", "BtnConfirm", "BtnOtherAccount",
            ],
            ["Coins now: 2.5", "Kept the local save", "Replaced the cloud copy", "Coins now: 18.4", "4.2K"]
        },
        { "DummyAd", ["BtnWithReward", "BtnAccept", "BtnWithoutReward", Escape, "BtnWithReward"], ["Watched the"] },
        { "Videos", ["BtnBoost", "UILocalVideo/BtnClose", "BtnPrune"], ["OnRewardedAdHiddenEvent"] },
        { "IAPDemo", ["BtnInitialize", "com.pellinomagnar.gem1", "BtnPay"], ["Purchasing product asychronously"] },
        {
            "Notifications",
            ["BtnCreateChannel", "BtnSend1", "BtnSend2", "BtnSendLater1", "BtnSendLater2", "BtnCancelAll"],
            ["id:Test Channel 2, name:channelName 2", "Test Channel 1 at 2030-05-14T10:00:12", "Cancelled all (4)"]
        },
        { "Attribution", ["BtnLogEvent"], ["attribution: test"] },
        { "Updates", ["BtnCheck"], ["Is Already Newest Version"] },
    };

    /// <summary>
    /// An empty list of expected texts still checks that the scene opens and takes its taps without
    /// throwing. The dates among the expected texts are literals, so they rely on the game's clock
    /// being fixed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tours))]
    public void A_scene_opens_and_answers_its_buttons(string scene, string[] taps, string[] expected)
    {
        using Player game = Player.Start(new PlayerOptions { Scene = scene }).Wait(0.5);
        if (game.Has<GameAppOption>())
            game.EnterStage();

        // The wait after each step lets its effect arrive before the next target is looked up.
        foreach (string target in taps)
            (target == Escape ? game.Press(Key.Escape) : game.Tap(target)).Wait(0.5);

        // Gathered once, after the last tap. Each expected part may sit anywhere within a line,
        // and the order of the parts is not checked.
        string[] output = [.. game.Texts, .. game.Log];
        Assert.All(expected, part => Assert.Contains(output, line => line.Contains(part)));
    }

    [Fact]
    public void No_scene_is_left_out_of_the_tours()
    {
        IEnumerable<string?> shipped = ResourceStore.Packaged.List<Template>("Scenes/Dev/").Select(Path.GetFileName);

        // Comparing sorted lists catches a scene without a tour as well as a tour without a scene.
        // Distinct lets one scene have several tours.
        Assert.Equal(shipped.Order(), Tours.Select(tour => (string)tour[0]).Distinct().Order());
    }

    [Fact]
    public void The_offline_income_can_be_doubled_and_collected_as_in_the_game()
    {
        using var game = Player.StartInStage(Saves.Early.Options with { Scene = "OfflineIncome" });
        BigNumber before = game.PlayData.GetCoinAmount();

        game.Press(Key.W).Tap("BtnAdReward").WatchVideo().Tap("BtnCollect");

        // Equality is exact, so nothing else may earn or spend coins between the two readings.
        Assert.Equal(before + BigNumber.Create(200), game.PlayData.GetCoinAmount());
    }

    [Fact]
    public void A_new_look_goes_to_the_first_creature_only()
    {
        using Player game = Player.Start(new PlayerOptions { Scene = "CharacterLooks" }).Frames(2);
        SpriteRenderer[] parts =
            [.. game.All<StageCharView>().Select(view => view.Node.GetInChildren<SpriteRenderer>()!)];
        // Copied into an array before the key press; a lazy query would read the materials after
        // the change and find them all equal.
        Material?[] before = [.. parts.Select(part => part.Material)];

        game.Press(Key.T);

        // False means changed. The two entries also fix the number of creatures in the scene at
        // two.
        Assert.Equal([false, true], parts.Zip(before, (part, material) => part.Material == material));
    }
}
