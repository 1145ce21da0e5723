using System.Diagnostics.CodeAnalysis;

namespace PellinoMagnar.Flow;

/// <summary>The application object: owns everything that lives as long as the game runs.</summary>
public sealed class GameApp : Component
{
    public const string TRMNAME = "GameApp";

    private static readonly TimeSpan s_lastUploadWait = TimeSpan.FromSeconds(2);

    private readonly InGameUser m_user = InGameUser.Create();
    private AppStateMachine m_stateMachine = null!;
    private GameStageObjectSet m_stageObjSet = null!;
    private GameData? m_clientData;
    private InGamePlayData? m_userPlayData;

    public InGameUser User => m_user;
    public GameStageObjectSet StageObjectSet => m_stageObjSet;

    /// <summary>True while a stage is being played; false during the entry and while one loads.</summary>
    public bool IsInStage => m_stateMachine.IsRunningState<AppStateInGameStage>();

    /// <summary>True while a stage is being played and the loading screen has gone from over it.</summary>
    public bool IsStageInSight => IsInStage && !UISys.TryGetPopupUI<UILoading>(out _);

    /// <summary>A developer scene may have no application; a caller that gets none skips its work.</summary>
    public static bool TryGet([NotNullWhen(true)] out GameApp? app)
    {
        app = Runtime.Current.Scene.Find(TRMNAME)?.Get<GameApp>();
        return app is not null;
    }

    public static string GetAppIdentifier() => Runtime.Current.Device.AppIdentifier;

    public static string GetVersion() => Sys.GetVersion();

    public GameData GetClientData() => m_clientData ??= GameData.Load(GameData.LoadOption.DEV);

    /// <summary>A forced reload makes a new object from the save: whoever kept the old one has stale data.</summary>
    public InGamePlayData GetUserPlayData(bool forceReload = false) => getOrLoadUserPlayData(forceReload);

    /// <summary>The language that the player chose, or else the device's.</summary>
    public StringLocale GetLocale()
    {
        LocaleInfo info = default;
        return UserLocalFile<LocaleInfo>.TryLoad(nameof(LocaleInfo), ref info)
            && info.LocaleName is StringLocale.KR or StringLocale.US
            ? info.LocaleName
            : Sys.GetLocale();
    }

    public void SetLocale(StringLocale locale)
    {
        var info = new LocaleInfo { LocaleName = locale };
        UserLocalFile<LocaleInfo>.TrySave(nameof(LocaleInfo), ref info);
    }

    public string GetCurrStageName() => m_stateMachine.GetCurrStateName();

    /// <summary>Builds the stage anew from the save file, so the caller saves first whatever is to be kept.</summary>
    public void RestartStage() => m_stateMachine.Transition<AppStateInGameStageLoading>();

    protected override void OnCreate()
    {
        m_stageObjSet = GameStageObjectSet.CreateAt(this);
        m_stateMachine = AppStateMachine.CreateOf(this);
    }

    protected override void OnStart() => m_stateMachine.Transition<AppStateEntry>();

    protected override void OnStep() => m_stateMachine.OnUpdate(TimeUnit.Sec(Clock.StepSeconds));

    protected override void OnFrame()
    {
        if (!Sys.Input_BackKeyDown())
            return;

        UICommon? top = UISys.CreateOnce()?.GetTopPopup();
        if (top is null)
            UIConfirmExit.Create().OnClickYes = Sys.AppQuit;
        else if (!top.IgnoreBackButtonInput)
            top.Close();
    }

    protected override void OnPause(bool paused) => OnFocus(!paused);

    protected override void OnFocus(bool focused)
    {
        if (focused)
            onAppEnable();
        else
            onAppDisable();
    }

    protected override void OnQuit()
    {
        // A popup may still owe coins, and closing it may open its result popup, which owes them in turn.
        // Guarded: whatever goes wrong in there, the save below has to happen.
        const int MostPopupsInTurn = 4;
        for (int i = 0; IsInStage && i < MostPopupsInTurn; i++)
            Runtime.Guard(() => UISys.CreateOnce()?.CloseAllPopup(muteCloseSound: true));

        InGamePlayData playData = GetUserPlayData();
        OfflineIncomeCalculator.GetOrCreate().OnAppQuit(playData);

        // A phone pauses before it quits; a window does not. Without this upload, the next start would find a stale
        // cloud copy and ask the player to choose.
        saveAndUpload(playData);
        TaskOfUploadSaveData.Flush(s_lastUploadWait);
    }

    private static void onAppEnable() => OfflineIncomeCalculator.GetOrCreate().OnAppActivated();

    private void onAppDisable()
    {
        InGamePlayData playData = GetUserPlayData();
        OfflineIncomeCalculator.GetOrCreate().OnStageDeactivate(playData);
        Runtime.Guard(() => TaskOfLocalNoti.Begin());
        saveAndUpload(playData);
    }

    private void saveAndUpload(InGamePlayData playData)
    {
        string text = playData.Save();
        if (m_user.CanUpload)
            TaskOfUploadSaveData.Begin(m_user.GetUserID(), text);
    }

    private InGamePlayData getOrLoadUserPlayData(bool forceReload)
    {
        if (m_userPlayData is null || forceReload)
            m_userPlayData = InGamePlayData.LoadFile(GetClientData());
        return m_userPlayData;
    }

    /// <summary>The saved choice of language.</summary>
    public struct LocaleInfo
    {
        public StringLocale LocaleName;
    }
}
