/*
 * Ruins or bends the save files of a game that has been played, starts it again and follows what
 * the player sees up to playing on. Files are overwritten only after Quit, so the running game
 * cannot write over the damage. Depending on what is left, the game restores the previous save,
 * offers the cloud copy or begins anew.
 */
namespace PellinoMagnar.Tests;

/// <summary>What the player meets in the running game when the save is not as it should be.</summary>
public sealed class SaveRecoveryTests
{
    [Fact]
    public void The_player_is_told_of_a_restored_save_once_and_plays_on()
    {
        using Player game = Player.StartInStage(Saves.EarlyManaged).Quit();
        // Only the main save is broken; the previous one stays whole and is what the game
        // restores.
        File.WriteAllText(game.SaveFile, "{");

        game.Restart(TimeSpan.FromHours(1)).EnterStage().Wait(1);

        Assert.True(game.Sees(StringTable.GetText(SaveStore.NoticeRestored)));
        game.Tap("UIMsgBox/BtnOK").Wait(1);
        Assert.Equal(Saves.Early.Floors, game.PlayData.Stage.ActiveFloorCount);
        // A second restart must show no message, as the restored save is in use by then.
        Assert.False(game.Quit().Restart().EnterStage().Wait(1).Has<UIMsgBox>());
    }

    [Fact]
    public void With_every_save_lost_the_cloud_copy_is_offered_and_the_player_is_told()
    {
        using Player game = Player.StartInStage(Saves.Early).Quit();
        ruinEverySave(game);

        // With both local files empty, the floors checked below can only come from the cloud copy.
        game.Restart().Tap("BtnLoadCloud").Tap("BtnConfirm").EnterStage().Wait(1);

        Assert.True(game.Sees(StringTable.GetText(SaveStore.NoticeStartedAnew)));
        game.Tap("UIMsgBox/BtnOK").Wait(1);
        Assert.Equal(Saves.Early.Floors, game.PlayData.Stage.ActiveFloorCount);
    }

    [Fact]
    public void A_player_who_begins_again_can_close_the_message_and_is_taught_anew()
    {
        // Plain options start a new player, so the tutorial has to be played before there is
        // progress to lose.
        using var game = Player.StartInStage(new PlayerOptions());
        game.FollowTutorial().Quit();
        ruinEverySave(game);

        // Keeping the local side means starting from nothing here, as no local save can be read.
        // The message must close before the tutorial can go on.
        game.Restart().Tap("BtnKeepLocal").Tap("BtnConfirm").EnterStage().Wait(3).Tap("UIMsgBox/BtnOK").Wait(1);

        // No floors shows that the old progress is gone; the next check shows that the tutorial
        // can build them again.
        Assert.Equal(0, game.PlayData.Stage.ActiveFloorCount);
        Assert.True(game.FollowTutorial().PlayData.Stage.ActiveFloorCount > 0);
    }

    [Fact]
    public void A_save_that_names_what_the_tables_lack_is_played_as_far_as_they_go()
    {
        var stageID = Saves.Late.StageID;
        using var game = Player.StartInStage(Saves.Late with
        {
            Level = 10,
            Edit = save =>
            {
                // The names "900" and "gone" and the grade 7 are what the tables lack; the save
                // still has to load with them.
                save.Stage.ExpandFloor(1);
                save.World.PurchaseChapter("900");
                save.Inven.Boost.Add("gone");
                save.Aura.AddIncomeBooster(stageID, "gone", 600, 2);

                var manager = ManagerData.New("Old Hand", (ManagerGrade)7, StageObjectType.DEPOT, "gone");
                var managers = InGameManagerSystem.Create();
                // The system is given the save's managers before ReGenUID, which takes the new
                // manager's UID from it. Deploying and the aura below use that UID, so they come
                // after.
                managers.SetupData(GameData.Load(GameData.LoadOption.DEV), save.Inven.Manager);
                manager.ReGenUID(managers);
                save.Inven.Manager.Add(ItemAsManager.Create(manager));
                save.Inven.Manager.Deploy(manager.UID, save.Stage.GetDepotAddr());
                save.Aura.AddManagerAura(manager.UID, 3, 3);

                // Written before the prestige level of 101 goes up, so this save still holds the
                // old level.
                save.Save();
                save.World.PrestigeLevelUp("101");
            },
        });

        Assert.Equal((stageID, 30), (game.PlayData.Stage.GetID(), game.PlayData.Stage.ActiveFloorCount));
        // Opens the windows that have to show the unknown manager and, next, the unknown boost.
        game.Wait(8).OpenManagers(StageObjectType.DEPOT).Wait(1).Press(Key.Escape).Wait(1);
        game.Tap("BtnBoost").Wait(1).Press(Key.Escape).Wait(1);
        ManagerData oldHand = game.PlayData.Inven.Manager.GetDeployed(game.PlayData.Stage.GetDepotAddr());
        // Nothing is checked afterwards: the test passes if the skill of a manager with an unknown
        // grade starts without an exception.
        game.Stage.Depot.ActiveManagerSkill(oldHand);
    }

    /// <summary>
    /// Empties the save and the previous one, so nothing on the device can be restored. Call it
    /// after Quit.
    /// </summary>
    private static void ruinEverySave(Player game)
    {
        File.WriteAllText(game.SaveFile, "");
        File.WriteAllText(Path.Join(game.DataFolder, SaveStore.PreviousFileName), "");
    }
}
