/*
 * Plays the tutorial by doing what the pointer asks, until a condition holds, and then checks
 * progress, gifts and events. FollowTutorial is the engine of nearly all the tests: its until
 * callback says where to stop and often carries assertions of its own. Tests that begin in the
 * middle get there through startAt or wait for a step by its type name, then disturb the game by a
 * restart, missing coins, a withdrawn manager or stray taps. assertReleased is the common end
 * check that the controls are back and the pointer is gone.
 */
namespace PellinoMagnar.Tests;

public sealed class TutorialTests
{
    /// <summary>
    /// The aura that the tutorial potion switches on; asking for it tells whether that boost is
    /// still running.
    /// </summary>
    private const string TutorialBoosterKey = "500";

    private static readonly SaveRecipe s_atLevelTen = Saves.Early with { Floors = 1 };

    [Fact]
    public void The_pointer_alone_leads_a_newcomer_to_the_release_and_the_third_floor_brings_the_rating_request()
    {
        using var game = Player.StartInStage();

        // The stop condition also does the checking: each time it is asked, the pointer must be
        // visible and its target reachable.
        game.FollowTutorial(until: () =>
        {
            assertPointerIsSeen(game);
            return !game.IsInTutorial();
        });

        // Compared whole and in order, so a missing, repeated or early event fails.
        Assert.Equal(
            [
                "Tutorial_firstfloor", "Tutorial_End_1_Purchase_Floor", "Tutorial_End_2_Floor_Work_Done",
                "Tutorial_End_3_Elevator_Work_Done", "Tutorial_End_4_Depot_Work_Done", "Tutorial_End_5_Floor_Upgrade_3",
                "Tutorial_End_6_Floor_Manager", "Tutorial_firstManager", "Tutorial_End_7_Floor_Manager_Skill",
                "Tutorial_End_8_Floor_Upgrade_10", "Tutorial_End_9_Elevator_Manager", "Tutorial_End_10_Use_Item_Boost",
                "Tutorial_End_11_AD_Boost", "Tutorial_End_12_Depot_Manager",
            ],
            tutorialEvents(game));
        // The clock counts seconds, so the whole tutorial has to fit into 240 of them.
        Assert.InRange(game.Runtime.Clock.Time, 0, TimeSpan.FromMinutes(4).TotalSeconds);
        Assert.Equal(3, game.PlayData.Inven.Manager.TotalCount);
        Assert.True(game.PlayData.Aura.CheckAuraActivated("500"));
        Assert.True(game.IsShown("BtnBoostOn"));
        assertReleased(game);

        // The coins keep the price from mattering. The first purchase must stay silent; the next
        // one makes the third floor and brings the box whose OK opens the store page.
        game.GiveCoins(BigNumber.Create(1_000_000)).Tap("Button_Expand").Wait(1);
        Assert.False(game.Has<UIMsgBox>());
        game.Tap("Button_Expand").Tap("UIMsgBox/BtnOK");
        Assert.Equal([GameSettings.Current.StorePage.GetUrl()], game.OpenedUrls);

        game.Restart().EnterStage();
        Assert.False(game.IsInTutorial() || game.Has<UIMsgBox>());
        // The list still holds the events from before the restart, so 14 means that coming back
        // sent none again.
        Assert.Equal(14, tutorialEvents(game).Count());
        Assert.Single(game.AttributionEvents, Attribution.TutorialEnd);
        assertReleased(game);
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("crash")]
    [InlineData("reload")]
    public void An_interruption_at_every_place_the_pointer_goes_still_leads_to_the_release(string interruption)
    {
        using var game = Player.StartInStage();
        HashSet<string> visited = [];

        // Add returns true only for a moment not seen before, so each pass stops at the next new
        // place of the pointer or at the end of the tutorial. After the interruption the same
        // place is already in the set and is passed by, which moves the loop forward even when a
        // restart throws the player back a little.
        while (game.FollowTutorial(until: () => !game.IsInTutorial() || visited.Add(momentOf(game))).IsInTutorial())
        {
            if (interruption == "reload")
            {
                // Each Escape is expected to close one popup. The data is saved before the stage
                // restarts, so that the restart finds the progress made so far.
                while (game.Get<UISys>().CountPopup > 0)
                    game.Press(Key.Escape);
                game.PlayData.Save();
                game.App.RestartStage();
            }
            else
            {
                (interruption == "crash" ? game.Crash() : game).Restart(away: TimeSpan.FromMinutes(2));
            }

            game.EnterStage();
        }

        // The lower bound catches a run that was hardly interrupted, the upper one a pointer that
        // keeps finding new places.
        Assert.InRange(visited.Count, 30, 100);
        assertReleased(game);
    }

    [Theory]
    [InlineData(null, 11)]
    [InlineData(StageObjectType.ELEVATOR, 0)]
    [InlineData(StageObjectType.DEPOT, 11)]
    public void Once_released_a_newcomer_who_comes_back_keeps_every_control_and_gets_no_second_potion(
        StageObjectType? withdrawn, int minutes)
    {
        using var game = Player.StartInStage();
        game.FollowTutorial();
        // Counted after the tutorial, so that any potion given on the return shows as a
        // difference.
        long potions = potionsOf(game);
        if (withdrawn is { } department)
        {
            // The callback is called directly to withdraw the manager, which leaves a post empty
            // that the tutorial had filled.
            game.OpenManagers(department).Get<UIInventory_Manager>().OnTryToCancelDeploy!();
            game.Press(Key.Escape);
            // Only ELEVATOR and DEPOT are passed in, so whatever is not DEPOT is the elevator.
            StageObjectAddress place = department == StageObjectType.DEPOT
                ? game.PlayData.Stage.GetDepotAddr()
                : game.PlayData.Stage.GetElevatorAddr();
            Assert.True(game.ManagerAt(place).IsNull);
        }

        if (minutes > 0)
        {
            // Eleven minutes outlast the boost. With 0 minutes the player comes back while it is
            // still running.
            game.FastForward(TimeSpan.FromMinutes(minutes).TotalSeconds);
            Assert.False(game.PlayData.Aura.CheckAuraActivated(TutorialBoosterKey));
        }

        game.Restart().EnterStage();

        Assert.False(game.IsInTutorial());
        assertReleased(game);
        Assert.Equal(potions, potionsOf(game));
    }

    [Fact]
    public void A_used_tutorial_potion_is_neither_given_again_nor_pointed_at_when_the_player_comes_back()
    {
        using Player game = startAt<TutorialStep09>();
        Assert.Equal(1, potionsOf(game));
        // Stops as soon as the potion has been used, before the pointer has led any further.
        game.FollowTutorial(until: () => game.PlayData.Aura.CheckAuraActivated(TutorialBoosterKey));

        // Quit with the boost list still open, and back once the boost is over: only the save's note of the gift
        // shows the step done.
        game.Restart(away: TimeSpan.FromMinutes(11)).EnterStage();
        Assert.False(game.Has<TutorialStep09>());
        Assert.True(game.Has<TutorialStep10>());
        Assert.Equal(0, potionsOf(game));

        game.FollowTutorial();
        // The rest of the tutorial must not switch the aura on again, as a second potion would.
        Assert.False(game.PlayData.Aura.CheckAuraActivated(TutorialBoosterKey));
        assertReleased(game);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Stray_taps_and_escapes_between_the_moves_leave_nobody_stuck(int seed)
    {
        using var game = Player.StartInStage();
        // The fixed seed makes a failing series of taps repeatable.
        var random = new Random(seed);

        // The cap bounds the disturbed part only; a tutorial still running after 150 moves is
        // finished undisturbed below.
        for (int move = 0; move < 150 && game.IsInTutorial(); move++)
        {
            // Next leaves out its upper bound, so x runs from -540 to 539 and y from -960 to 699.
            var spot = new Vector2(random.Next(-540, 540), random.Next(-960, 700));
            // One move in four presses Escape and one in four taps the spot. No stray tap is made
            // while UIConfirmExit is open, since it could confirm the exit; that case falls
            // through to doing nothing.
            _ = random.Next(4) switch
            {
                0 => game.Press(Key.Escape),
                1 when !game.Has<UIConfirmExit>() => game.TapAt(spot),
                _ => game,
            };
            game.FollowPointer();
        }

        assertReleased(game.FollowTutorial());
    }

    [Fact]
    public void The_arrow_bobs_between_a_fifth_of_its_height_and_its_target_on_a_half_sine()
    {
        using var game = Player.StartInStage();
        Node img = game.WaitUntil(() => game.Pointer() is not null).Pointer()!.Node.Require("img");
        float height = 0.2f * img.Height;

        // A set, because the arrow passes the same heights on its way down and up. Rounding to
        // three places makes those values equal despite float noise.
        HashSet<double> seen = [];
        for (int i = 0; i < 62; i++)
        {
            game.Frames();
            seen.Add(Math.Round(img.Y / height, 3));
        }

        // The 16 different heights of one bob, as parts of a fifth of the arrow: k = 0 gives 1, k
        // = 5 gives 0.5 and k = 15 gives 0. Further k would only mirror these, and the 62 frames
        // above are enough to meet them all.
        double[] curve = [.. Enumerable.Range(0, 16).Select(k => Math.Round(1 - Math.Sin(Math.PI * k / 30), 3))];
        Assert.Equal(curve.Order(), seen.Order());
    }

    [Fact]
    public void Under_the_first_hire_button_the_arrow_leaves_the_next_candidates_name_readable()
    {
        using var game = Player.StartInStage();
        game.FollowTutorial(until: () => game.Pointer()?.Target.Name == "btnHire").Wait(1);
        Renderer renderer = game.Runtime.Renderer;
        UISubTutorialArrow pointer = game.Pointer()!;

        Rect arrow = renderer.ScreenRectOf(pointer.Node.Require("img"));
        Rect button = renderer.ScreenRectOf(pointer.Target);
        // Y grows upwards, so the top of the arrow may reach the bottom edge of the button, with
        // one unit of tolerance.
        Assert.True(arrow.Max.Y <= button.Min.Y + 1, "not under the button");
        Assert.InRange(arrow.Min.X, button.Min.X, button.Max.X);
        Assert.InRange(arrow.Max.X, button.Min.X, button.Max.X);
        Node[] names = [.. game.FindAll("UIHireManagerPopup/txtName").Where(name => name.Parent?.Name == "Frame")];
        // Without this count, a renamed node would leave the loop below with nothing to check.
        Assert.Equal(3, names.Length);
        foreach (Node name in names)
        {
            Rect box = renderer.ScreenRectOf(name);
            // Narrows the box to the width the text really takes from its left edge, so the arrow
            // may lie over the empty rest of the box.
            Rect inked = box with { Size = box.Size with { X = name.Require<Text>().PreferredWidth } };
            Assert.False(inked.Overlaps(arrow), $"over {name.Require<Text>().Value}");
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData(nameof(TutorialStep11))]
    public void On_the_stage_the_arrow_leaves_the_first_basket_and_the_boost_badge_readable(string? shortOfCoinsAt)
    {
        using var game = Player.StartInStage();
        if (shortOfCoinsAt is not null)
        {
            game.FollowTutorial(until: () => game.All<TutorialStep>().Any(step => step.GetType().Name == shortOfCoinsAt));
            // The coins go only once a depot worker stands waiting, so there is someone for the
            // pointer to turn to.
            game.WaitUntil(() => game.Stage.Depot.IsFirstWorkerWaitingForTap).PlayData.SpendCoin(game.Coins);
        }

        Renderer renderer = game.Runtime.Renderer;
        HashSet<string> pointedAt = [];
        // In the case without coins FollowTutorial must not wake the workers itself, or the
        // pointer would have no need to go to them.
        game.FollowTutorial(wakesWorkers: shortOfCoinsAt is null, until: () =>
        {
            // Targets inside a UICommon are left out; only the pointer's places on the stage
            // itself matter here.
            if (game.Pointer() is { } pointer && pointer.Target.GetInParents<UICommon>() is null)
            {
                pointedAt.Add(pointer.Target.Name);
                Rect arrow = renderer.ScreenRectOf(pointer.Node.Require("img"));
                foreach (Text words in ((string[])["StageFloorView/Basket/txtAmount", "txtRemainTime", "txtMult"])
                    .SelectMany(game.FindAll).Select(node => node.Require<Text>()))
                {
                    Rect box = renderer.ScreenRectOf(words.Node);
                    // Text wider than its box counts only as wide as the box.
                    float width = Math.Min(words.PreferredWidth, box.Width);
                    // These texts are centred, so the inked part is laid around the middle: 40
                    // units of text in a box of 100 leave 30 free on either side.
                    Rect inked = new(box.Min with { X = box.Center.X - (width / 2) }, box.Size with { X = width });
                    Assert.False(inked.Overlaps(arrow), $"{pointer.Target.Path} covers '{words.Value}'");
                }
            }

            return !game.IsInTutorial();
        });

        // Shows that the pointer really went to the stage in this case, and so that the overlap
        // check has run.
        Assert.Contains(shortOfCoinsAt is null ? "Empty" : "StageCharView_Depot", pointedAt);
    }

    [Fact]
    public void The_pointer_leads_back_to_a_stage_that_was_scrolled_away_or_had_its_controls_hidden()
    {
        using Player game = startAt<TutorialStep07>();

        // Scrolls away from the first floor and gives the pointer time to notice that its target
        // is out of reach.
        game.LookAt(6).Wait(2.5);
        Assert.Equal("BtnScrollDown", game.Pointer()?.Target.Link);
        game.FollowPointer().Tap("BtnToggleHUD").Wait(2.5);
        Assert.Equal("BtnToggleHUD", game.Pointer()?.Target.Link);
        assertPointerIsSeen(game);

        // Once the controls are shown again, the pointer must return to the upgrade it was leading
        // to before.
        Assert.Equal("Button_LvUp", game.FollowPointer().Pointer()?.Target.Name);
    }

    [Fact]
    public void The_pointer_leads_out_of_the_welcome_mail_with_its_gift_and_not_without()
    {
        using var game = Player.StartInStage();

        game.Tap("BtnMail").OpenMail("Welcome to the orchard!").Wait(1).FollowTutorial(until: game.Has<TutorialStep02>);

        // The step can be reached from the mail only by way of its gift, so the cash must have
        // arrived by now.
        Assert.True(game.PlayData.Inven.Cash.GetTotalAmount() > 0);
    }

    [Fact]
    public void A_new_game_that_lost_its_starting_coins_still_gets_the_first_floor()
    {
        using var game = Player.StartInStage();
        game.PlayData.SpendCoin(game.Coins);

        game.FollowTutorial(until: game.Has<TutorialStep03>);

        // Both at once: the floor was granted although the wallet was empty, and no coins were
        // left over from it.
        Assert.Equal((1, BigNumber.Zero), (game.PlayData.Stage.ActiveFloorCount, game.Coins));
    }

    [Fact]
    public void A_large_step_chosen_earlier_is_not_frozen_and_late_coins_bring_the_pointer_back()
    {
        using Player game = startAt<TutorialStep06_PointManagerPlace>();
        // Chooses the step of 50 before the tutorial reaches its own upgrade, so the popup later
        // opens with that choice remembered.
        game.OpenUpgrade(StageObjectType.FLOOR).Tap("ToggleGroup/50").Press(Key.Escape);
        game.FollowTutorial(until: () => game.Has<TutorialStep07>() && game.Has<UIUpgradePopup>());

        game.PlayData.SpendCoin(game.Coins);
        // With nothing to spend the pointer turns to the way out of the popup, and two frames are
        // enough for that.
        Assert.Equal("BtnClose", game.Frames(2).Pointer()?.Target.Link);
        game.GiveCoins(BigNumber.Create(20)).Frames(2).FollowPointer();

        // One level above the 3 at which this step begins: the tap bought a single level, in spite
        // of the 50 chosen earlier.
        Assert.Equal(4, game.Floor(1).Level);
        Assert.False(game.CanTap("ToggleGroup/50"));
    }

    [Theory]
    [InlineData(nameof(TutorialStep05), 0)]
    [InlineData(nameof(TutorialStep06_PointManagerPlace), 0)]
    [InlineData(nameof(TutorialStep07), 0)]
    [InlineData(nameof(TutorialStep08), 0)]
    [InlineData(nameof(TutorialStep11), 342)]
    public void A_newcomer_short_of_coins_is_pointed_to_the_workers_who_earn_them_and_still_finishes(
        string step, int coins)
    {
        using var game = Player.StartInStage();
        game.FollowTutorial(until: () => game.All<TutorialStep>().Any(running => running.GetType().Name == step));
        // Waits for an idle depot worker before the coins go, so that the pointer has a worker to
        // lead to.
        game.WaitUntil(() => game.Stage.Depot.IsFirstWorkerWaitingForTap);
        // Empties the wallet first, so that the player holds exactly the coins of the case.
        game.PlayData.SpendCoin(game.Coins);
        game.GiveCoins(BigNumber.Create(coins));
        HashSet<string> workers = [];

        game.FollowTutorial(wakesWorkers: false, until: () =>
        {
            assertPointerIsSeen(game);
            // A target with a StageCharView is a worker. The stage object above it in the tree
            // tells where that worker belongs.
            if (game.Pointer()?.Target is { } target && target.Get<StageCharView>() is not null)
                workers.Add(target.GetInParents<StageObjectView>()!.GetType().Name);
            return !game.IsInTutorial();
        });

        Assert.Contains(FBEvent.Tutorial_End_12, game.AnalyticsEvents);
        Assert.Contains(nameof(StageDepotView), workers);
        assertReleased(game);
    }

    [Fact]
    public void A_manager_withdrawn_before_the_skill_is_pointed_back_to_work()
    {
        using Player game = startAt<TutorialStep06_PointManagerSkill>();
        // Stops with the pointer on the skill button, the moment at which the withdrawn manager is
        // missed.
        game.FollowTutorial(until: () => game.Pointer()?.Target.Name == "Button_Buff");

        game.OpenManagers(StageObjectType.FLOOR).Get<UIInventory_Manager>().OnTryToCancelDeploy!();
        game.Press(Key.Escape).FollowTutorial(until: game.Has<TutorialStep07>);

        // Still one manager: the withdrawn one was deployed again and no second one was hired.
        Assert.Equal(1, game.PlayData.Inven.Manager.TotalCount);
        Assert.Contains(FBEvent.Tutorial_End_7, game.AnalyticsEvents);
    }

    [Fact]
    public void The_lock_keeps_popups_to_their_object_and_the_first_candidate_common()
    {
        using var game = Player.StartInStage(s_atLevelTen);
        string stageID = game.PlayData.Stage.GetID();

        UIUpgradePopup popup = game.OpenUpgrade(StageObjectType.FLOOR).Get<UIUpgradePopup>();
        // Moving to another object would close this popup, so it has to stay open under the lock.
        game.Tap("BtnMoveToRightObj");
        Assert.False(popup.IsClosing);
        // Calls the move directly. The hire that follows must still land on the elevator, which
        // shows that the move was ignored.
        game.Press(Key.Escape).OpenManagers(StageObjectType.ELEVATOR).Get<UIInventory_Manager>().OnClickMoveFloor!(1);
        game.Tap("BtnPick").Hire();

        Assert.True(game.ManagerAt(game.PlayData.Stage.GetElevatorAddr()).IsValid);
        // The candidates are drawn at random, so a single common one could be luck; 50 in a row
        // are not.
        Assert.All(
            Enumerable.Range(0, 50)
                .Select(_ => game.Stage.ManagerSys.GetHireManagerData(0, stageID, 0, StageObjectType.DEPOT)),
            candidate => Assert.Equal(ManagerGrade.COMMON, candidate.GradeInfo));
    }

    /// <summary>
    /// The step file claims too much, cannot be read or says nothing. In all three cases the level
    /// of the floor decides: level 2 goes on at TutorialStep01 even though the file lists it as
    /// cleared.
    /// </summary>
    [Theory]
    [InlineData(2, "{\"ClearStepList\":[\"TutorialStep01\",\"TutorialStep02\"]}", nameof(TutorialStep01))]
    [InlineData(3, "{ damaged", nameof(TutorialStep06_PointManagerPlace))]
    [InlineData(10, "{}", nameof(TutorialStep08))]
    public void The_play_data_and_not_the_step_file_says_where_to_go_on(int level, string stepFile, string expected)
    {
        using var game = Player.StartInStage(new PlayerOptions
        {
            Prepare = _ =>
            {
                (s_atLevelTen with { Level = level }).Write();
                UserFile.Save(TutorialStepSaveData.FILENAME, stepFile);
            },
        });

        Assert.Equal(expected, game.Get<TutorialStep>().GetType().Name);
    }

    [Fact]
    public void A_player_who_has_the_boosts_already_gets_neither_a_second_time()
    {
        // The player starts with one tutorial potion in hand and the depot without its manager,
        // which leaves that last hire to be done.
        using var game = Player.StartInStage(s_atLevelTen with
        {
            Managed = true,
            Edit = playData =>
            {
                playData.Inven.Boost.Add(TutorialStep09.BOOST2X_TUTORIAL);
                playData.Inven.Manager.CancelDeploy(playData.Stage.GetDepotAddr());
            },
        });
        string chapter = game.PlayData.Stage.GetChapterDataKey();
        Assert.Equal(1, game.PlayData.Inven.Boost.CountOf(TutorialStep09.BOOST2X_TUTORIAL));

        // An ad boost is already running when the tutorial reaches that step. At most 600 seconds
        // may remain at the end, so none was added on top.
        game.PlayData.Aura.AddAdBoost(chapter, 600);
        game.FollowTutorial();

        Assert.InRange(game.PlayData.Aura.GetAdBoostRemainTime(chapter).AsSec(), 1, 600);
        // Event 11 is absent because the ad boost step had nothing left to do.
        Assert.Equal([FBEvent.Tutorial_End_10, FBEvent.Tutorial_End_12], tutorialEvents(game));
    }

    [Fact]
    public void Another_stage_has_no_tutorial()
    {
        // One floor at level 1 would put the first stage into the tutorial; here only the stage
        // differs.
        using var game = Player.StartInStage(s_atLevelTen with { StageID = "Chapter01_stage02_level0", Level = 1 });

        Assert.False(game.IsInTutorial());
        assertReleased(game);
    }

    /// <summary>
    /// The caller owns the returned player and has to dispose it.
    /// </summary>
    private static Player startAt<TStep>()
    {
        var game = Player.StartInStage();
        return game.FollowTutorial(until: game.Has<TStep>);
    }

    private static long potionsOf(Player game) => game.PlayData.Inven.Boost.CountOf(TutorialStep09.BOOST2X_TUTORIAL);

    private static IEnumerable<string> tutorialEvents(Player game) =>
        game.AnalyticsEvents.Where(name => name.StartsWith("Tutorial_", StringComparison.Ordinal));

    /// <summary>
    /// Names a moment by the running step and the path of the pointer's target, so the same step
    /// counts again when the pointer moves on.
    /// </summary>
    private static string momentOf(Player game) =>
        $"{game.All<TutorialStep>().FirstOrDefault()?.GetType().Name} {game.Pointer()?.Target.Path}";

    /// <summary>The arrow is on the screen, and a tap on the middle of its target gets there.</summary>
    private static void assertPointerIsSeen(Player game)
    {
        // No pointer is no failure: there are moments without one, and the callers ask at every
        // turn.
        if (game.Pointer() is not { } pointer)
            return;

        Renderer renderer = game.Runtime.Renderer;
        Rect arrow = renderer.ScreenRectOf(pointer.Node.Require("img"));
        Assert.True(Screen.Rect.Contains(arrow.Min) && Screen.Rect.Contains(arrow.Max), $"Cut off: {pointer.Target}");
        // The topmost hit in the middle of the target must be the target or something inside it;
        // anything else lies over it, and no hit at all fails too.
        Assert.True(
            renderer.HitTest(renderer.ScreenRectOf(pointer.Target).Center)?.Node.IsWithin(pointer.Target),
            $"Covered: {pointer.Target}");
    }

    private static void assertReleased(Player game)
    {
        // A visit may begin with the offline income and, a moment later, the starter pack.
        game.LookAt(1).Wait(3);
        // Closes only the popups a visit may bring by itself. Any other one ends the loop and
        // fails the check below.
        while (game.Get<UISys>().GetTopPopup() is UIOfflineIncome or UIFront_Banner or UIShop_Result)
            game.Press(Key.Escape).Wait(1);

        Assert.Null(game.Get<UISys>().GetTopPopup());
        // Which of the two is shown depends on whether a boost is running, so either will do.
        Assert.True(game.CanTap("BtnBoostOn") || game.CanTap("BtnBoostOff"));
        Assert.False(InGameTutorialSystem.IsLockFunctions);
        Assert.Null(game.Pointer());
        Assert.All(
            [
                "BtnShop", "BtnBoost", "BtnWorldMap", "BtnCommunity", "BtnGemSale", "Button_Expand",
                "StageElevatorView/Button_LvUp", "StageElevatorView/Empty", "StageDepotView/Button_LvUp",
                "StageDepotView/Empty", "StageFloorView/Empty",
            ],
            control => Assert.True(game.IsShown(control), control));
    }
}
