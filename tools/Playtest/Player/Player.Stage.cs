namespace PellinoMagnar.Playtest;

public sealed partial class Player
{
    /// <summary>The view glides down the tree when a stage begins, and takes no other scroll meanwhile.</summary>
    private const double OpeningSeconds = 2.2;

    public GameApp App
    {
        get
        {
            Runtime.MakeCurrent();
            return GameApp.TryGet(out GameApp? app) ? app : throw fault("The scene has no application object.");
        }
    }

    public GameData ClientData => App.GetClientData();

    /// <summary>Every stage load replaces this object, so do not keep it.</summary>
    public InGamePlayData PlayData => App.GetUserPlayData();

    public GameStageObjectSet Stage => App.StageObjectSet;

    public string SaveFile => Path.Combine(DataFolder, InGamePlayDataFile.FILENAME);

    /// <summary>What is on disk, which may be older than <see cref="PlayData"/>.</summary>
    public string SavedText => File.ReadAllText(SaveFile);

    /// <summary>Starts the game and waits until its stage can be played.</summary>
    public static Player StartInStage(PlayerOptions? options = null)
    {
        Player player = Start(options);
        try
        {
            return player.EnterStage();
        }
        catch
        {
            player.release();
            throw;
        }
    }

    /// <summary>Agrees to the terms if asked, and waits out the loading screen and the opening glide.</summary>
    public Player EnterStage()
    {
        if (WaitUntil(() => App.IsInStage || Has<UIKoreaAgreement>()).Has<UIKoreaAgreement>())
            Tap("BtnAcceptAllAndStart");
        return WaitUntil(() => App.IsInStage).Wait(OpeningSeconds);
    }
}
