/*
 * Pictures the staff of a floor, the hiring offers and the dialogs that follow from them. The
 * states are prepared in Edit methods, which work on the play data before the save is written, and
 * the shots then navigate with OpenManagers, OpenHiring and Choose. Offers are drawn at random, so
 * the save for the hiring shots is redrawn until it holds enough variety.
 */
using static PellinoMagnar.Stage.ManagerGrade;
using static PellinoMagnar.Stage.StageObjectType;

namespace PellinoMagnar.Playtest;

/// <summary>A manager place's popup, hiring and selling, with every grade and every state of a skill.</summary>
internal sealed class ManagerShots : IShotList
{
    private static readonly SaveRecipe s_staffed = Saves.Early with { Edit = staff };
    private static readonly SaveRecipe s_finest = Saves.Early with { Edit = offerThreeGrades };

    /// <summary>
    /// In managers-skill the skill is started by a tap and the clock then jumps 40 seconds, so the
    /// picture shows it partly run.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        new("managers-vacant", Saves.Early, game => game.EnterStage().OpenManagers(ELEVATOR)),
        new("managers", s_staffed, game => game.EnterStage().OpenManagers(FLOOR)),
        new("managers-skill", s_staffed, game => game.EnterStage().OpenManagers(FLOOR)
            .Tap("DeployManagerInfo/iconSkill").JumpClock(TimeSpan.FromSeconds(40))),
        new("managers-sell", s_staffed, game => game.EnterStage().OpenManagers(FLOOR).Tap("btnFire")),
        new("managers-rename", s_staffed, game => game.EnterStage().OpenManagers(FLOOR).Tap("btnRename/btnRename")),
        new("hiring", s_finest, game => game.EnterStage().OpenHiring(FLOOR)),
        new("hiring-late", Saves.Late, game => game.EnterStage().OpenHiring(FLOOR)),
        new("hiring-question", s_finest, game => game.EnterStage().OpenHiring(FLOOR).Choose(1)),
        new("hiring-welcome", s_finest, game => game.EnterStage().OpenHiring(FLOOR).Choose(1).Tap("BtnYes")),
        new("hiring-sold-out", Saves.Early with { Coins = BigNumber.Create(60), Edit = useUpVideos }, game =>
            game.EnterStage().OpenHiring(DEPOT).Hire()),
    ];

    private static void staff(InGamePlayData playData)
    {
        // Clover Plumtree is given this address and so has a place, while the other three are
        // added without one.
        StageObjectAddress firstFloor = playData.Stage.GetFloorAddr(FloorNumber.First);
        playData.AddManager("Clover Plumtree", LEGENDARY, "action_legendary", FLOOR, firstFloor);
        ManagerData resting = playData.AddManager("Hazel Twigg", RARE, "price_rare", FLOOR);
        playData.AddManager("Sir Bartholomew Appleby the Third", UNCOMMON, "capacity_uncommon", FLOOR);
        playData.AddManager("Pip Budd", COMMON, "move_common", FLOOR);
        // Starting the aura and cancelling it at once leaves this manager's skill used, not ready,
        // which gives the list a third state.
        playData.Aura.AddManagerAura(resting.UID, 120, 300);
        playData.Aura.CancelManagerAura(resting.UID);
    }

    private static void offerThreeGrades(InGamePlayData playData)
    {
        var managerSys = InGameManagerSystem.Create();
        managerSys.SetupData(GameData.Load(GameData.LoadOption.DEV), playData.Inven.Manager);
        // The first draw happens whatever the save already offers. The loop has no limit on
        // attempts and ends only when the floor's list holds at least three different grades, so a
        // list of fewer than three managers would keep it running.
        do
            playData.HireManager.CreateFloorData(managerSys);
        while (playData.HireManager.GetForFloor().HireDataList.DistinctBy(manager => manager.GradeInfo).Count() < 3);
    }

    private static void useUpVideos(InGamePlayData playData)
    {
        // Each reward is booked as if its video had been watched, until the game's own check
        // refuses another, so the limit is not repeated here.
        while (playData.Ad.CheckAbleToGetReward_HireManager())
            playData.Ad.OnGetReward_HireManager();
    }
}
