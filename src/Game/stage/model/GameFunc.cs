namespace PellinoMagnar.Stage;

/// <summary>Small rules that several features share. Without an application they answer zero or false.</summary>
public static class GameFunc
{
    private const int FloorsBeforeCashOffer = 2;

    private static readonly TimeUnit s_saveDelay = TimeUnit.Sec(2);

    /// <summary>Brings the next save forward. It is not made at once, since a purchase may be only half done.</summary>
    public static void SaveAndUploadData() => TaskOfAutoSave.Reserve(s_saveDelay);

    /// <summary>The current stage's income per second with every object at work.</summary>
    public static BigNumber CalcMinimumTotal() => calcCurrentStageTotal(checkManagerExist: false);

    /// <summary>The current stage's income per second from the objects that have a manager.</summary>
    public static BigNumber OfflineIncomeMinimumTotal() => calcCurrentStageTotal(checkManagerExist: true);

    /// <summary>What one second of all the chapter's open stages is worth when coins are handed out at once.</summary>
    public static BigNumber CalcInstantCoinPerSec(string dkChapter, bool checkManagerExist)
    {
        if (!GameApp.TryGet(out GameApp? app))
            return BigNumber.Zero;

        InGamePlayWorldData world = app.GetUserPlayData().World;
        var mult = app.GetClientData().DefaultSetting.GetDefault().OfflineIncomeSetting.InstantCoinResultMult;
        BigNumber sum = BigNumber.Zero;
        foreach (var stageID in world.GetOpenDataKeyList(dkChapter).Select(world.GetStageID))
            sum += OfflineIncomeCalculator.CalcOfflineIncome(stageID, app, TimeUnit.Sec(1), checkManagerExist, mult);

        return sum;
    }

    public static bool IsTutorialStage(string stageID) =>
        GameApp.TryGet(out GameApp? app) && IsTutorialStage(stageID, app.GetClientData());

    public static bool IsTutorialStage(string stageID, GameData clientData) =>
        stageID == clientData.DefaultSetting.GetDefault().StartSetting.DKEY_startStageID;

    /// <summary>Whether the next floor may be bought with gems.</summary>
    public static bool CheckExpandFloorByCash() => GameApp.TryGet(out GameApp? app)
        && app.GetUserPlayData().Stage is { ActiveFloorCount: > FloorsBeforeCashOffer } stage
        && IsTutorialStage(stage.GetID(), app.GetClientData());

    /// <summary>The duration in its largest unit alone, in the player's language.</summary>
    public static string TimeFormatSimple(TimeUnit time) => time.FormatSimple(
        StringTable.GetText(FixedStr.FORMAT_TIMEUNIT_DAY),
        StringTable.GetText(FixedStr.FORMAT_TIMEUNIT_HOUR),
        StringTable.GetText(FixedStr.FORMAT_TIMEUNIT_MINUTE),
        StringTable.GetText(FixedStr.FORMAT_TIMEUNIT_SECOND));

    private static BigNumber calcCurrentStageTotal(bool checkManagerExist)
    {
        if (!GameApp.TryGet(out GameApp? app))
            return BigNumber.Zero;

        GameData gameData = app.GetClientData();
        InGamePlayData playData = app.GetUserPlayData();
        return OfflineIncomeCalculator.CalcMinimumTotal(
            playData.Stage.GetID(), gameData, playData, gameData.DefaultSetting.GetDefault(), checkManagerExist);
    }
}
