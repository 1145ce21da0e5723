/*
 * Gives the save tests a data folder, a clock and an application object whose play data they can
 * change directly. Game owns the folder and the clock, App reads from them, and the other
 * properties go through App each time. After a restart App is a new object, so play data or
 * managers held in a variable from before belong to the old one and must be fetched again.
 */
namespace PellinoMagnar.Tests;

/// <summary>An application object with the shipped tables and an empty data folder. It never starts to play.</summary>
public abstract class SaveFixture : IDisposable
{
    protected const string FirstStage = "Chapter01_stage01_level0";
    protected const string SecondStage = "Chapter01_stage02_level0";

    /// <summary>
    /// Game is set by its initializer, which runs before this body, so the data folder exists when
    /// the application object is made.
    /// </summary>
    protected SaveFixture() => App = createApp();

    protected Player Game { get; } = Player.StartEmpty();

    protected GameApp App { get; private set; }

    protected GameData Design => App.GetClientData();

    protected DTDefaultSettingData Settings => Design.DefaultSetting.GetDefault();

    protected InGamePlayData Play => App.GetUserPlayData();

    protected InGameManagerSystem ManagerSystem
    {
        get
        {
            // Built anew on each access, so it works on the managers of the present play data even
            // after a restart.
            var system = InGameManagerSystem.Create();
            system.SetupData(Design, Play.Inven.Manager);
            return system;
        }
    }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static BigNumber Coins(int amount) => BigNumber.Create(amount);

    protected void Pass(double seconds) => Game.JumpClock(TimeSpan.FromSeconds(seconds));

    /// <summary>Loses whatever is not saved.</summary>
    protected void CrashAndRestart(double awaySeconds = 0)
    {
        Game.Crash().Restart(TimeSpan.FromSeconds(awaySeconds));
        // The new object has nothing in memory and must take its data from the files.
        App = createApp();
    }

    protected void SaveAndRestart(double awaySeconds = 0)
    {
        Play.Save();
        CrashAndRestart(awaySeconds);
    }

    /// <summary>
    /// The new stage is saved first, as the forced reload reads the play data again and would
    /// otherwise not know of the move.
    /// </summary>
    protected void MoveTo(string stageID)
    {
        Play.World.SetCurrStageID(stageID);
        Play.Save();
        App.GetUserPlayData(forceReload: true);
    }

    protected ManagerData Hire(StageObjectAddress place, bool deploy = true)
    {
        ManagerData manager = ManagerSystem.GetHireManagerData(0, place.StageID, 0, place.Department);
        manager.SetRandomVariationForManager(CharViewVariationPresenter.Create(Design));
        manager.SetStage(place.StageID);
        // The manager must be in the inventory before Deploy, which is given only its UID and the
        // place.
        Play.Inven.Manager.Add(ItemAsManager.Create(manager));
        return deploy ? Play.Inven.Manager.Deploy(manager.UID, place) : manager;
    }

    /// <summary>Hires a manager for every object of the current stage.</summary>
    protected void StaffStage()
    {
        Hire(Play.Stage.GetElevatorAddr());
        Hire(Play.Stage.GetDepotAddr());
        // A stage with nothing built has no floors to staff, so it only gets managers for the
        // elevator and the depot.
        for (var floor = 0; floor < Play.Stage.ActiveFloorCount; floor++)
            Hire(Play.Stage.GetFloorAddr(FloorNumber.Index(floor)));
    }

    private static GameApp createApp()
    {
        GameApp app = new Node(GameApp.TRMNAME).Add<GameApp>();
        app.Enabled = false;
        return app;
    }
}
