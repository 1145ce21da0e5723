/*
 * Plays a stage that has already been built: _onEnter joins the wallets, bars, music, tutorial and
 * tasks to it, and _onUpdate advances it. A change of coins or cash comes in through the play
 * data's callbacks and goes on to the top bar, the building and InGameTask, with coins also
 * deciding the upgrade signs. Clicks on the bars start tasks or open popups. _onLeave cuts the
 * callbacks before it clears the stage that they draw on.
 */
namespace PellinoMagnar.Flow;

/// <summary>The stage is being played: runs the simulation and joins the bars to the features.</summary>
public sealed class AppStateInGameStage : AppState<GameApp>
{
    private const int OpeningViewFloors = 10;

    private static readonly TimeUnit s_openingGlide = TimeUnit.Sec(2);

    private string m_stageID = "";
    private UISys? uisys;
    private TaskOfWorldMap? m_taskOfWorldMap;
    private InGameTutorialSystem? m_tutorial;
    private TaskOfBuff? m_taskOfManagerBuff;
    private TaskOfJackpotMan? m_taskOfJackpotMan;

    /// <summary>
    /// These three are asked of the application at each use and not kept, so the handlers work on
    /// what it holds at that moment.
    /// </summary>
    private GameStageObjectSet Stage => _app.StageObjectSet;
    private GameData ClientData => _app.GetClientData();
    private InGamePlayData PlayData => _app.GetUserPlayData();

    protected override void _onEnter()
    {
        if (UISys.TryGet(out uisys))
            uisys.SetClearFlagNone(1);

        // Assigned and not added: each callback has one listener, and a handler set earlier is
        // replaced.
        PlayData.OnChangeCoin = onChangeCurrency;
        PlayData.OnChangeCash = onChangeCash;
        // Must be set before the calls below, since the currency handler, the bottom bar, the
        // music and the tutorial read it.
        m_stageID = PlayData.Stage.GetID();
        OfflineIncomeCalculator.OpenOfflineIncomePopup(m_stageID);
        SystemLog.Write($"Playing {m_stageID}");
        // The callbacks report changes only, so both handlers are called once by hand to show the
        // amounts the stage opens with.
        onChangeCurrency(m_stageID, PlayData.GetCoinAmount());
        onChangeCash(PlayData.Inven.Cash.GetTotalAmount());

        // The view jumps up ten floors at once and then glides down to the bottom in two seconds.
        Stage.StageView.ScrollToUp(OpeningViewFloors, immediately: true);
        Stage.StageView.ScrollToBottom(s_openingGlide);
        setupTopBar(Stage.StageUI_Top);
        setupBottomBar(Stage.StageUI_Bottom);
        Stage.StageView.SetCamEnable(true);
        if (ClientData.Stage.TryGetDK_BGM(m_stageID, out string? music))
            SoundSystem.PlayBGM(music);

        beginTutorial();
        m_taskOfManagerBuff = TaskOfBuff.Begin(ClientData, PlayData, Stage);
        m_taskOfJackpotMan = TaskOfJackpotMan.Begin();
        TaskOfMail.BeginOnStageLoading();
    }

    protected override void _onUpdate(TimeUnit deltaTime)
    {
        Stage.OnUpdate(deltaTime, PlayData);
        // The notice is a key into the string table, not the text to show.
        if (SaveStore.Current.TryTakeNotice(out string? notice))
            UIMsgBox.CreateOk(StringTable.GetText(FixedStr.MSG_WARNING_NOTICE_TITLE), StringTable.GetText(notice));
    }

    protected override void _onLeave()
    {
        // A task may outlive the stage with this play data in hand, and must not reach the next stage through it.
        PlayData.OnChangeCoin = null;
        PlayData.OnChangeCash = null;
        m_tutorial?.Stop();
        // The handlers reach into the stage's bars, view and building, so they are detached before
        // these are cleared.
        Stage.Clear();
        TaskObject.TryDestroy(m_taskOfManagerBuff);
        TaskObject.TryDestroy(m_taskOfJackpotMan);
    }

    private void beginTutorial()
    {
        if (!InGameTutorialSystem.TryGet(out m_tutorial))
            return;

        // The tutorial system is told either way: it begins on a tutorial stage and is skipped on
        // any other.
        if (GameFunc.IsTutorialStage(m_stageID))
            m_tutorial.Begin();
        else
            m_tutorial.Skip();
    }

    private void setupTopBar(InGameUI_Top bar)
    {
        bar.SetCurrencyIcon(PlayData.Stage.GetUsedCurrencyIcon());
        bar.ShowStarterPack(PlayData);
        bar.OnClickToggleHUD = onClickToggleHUD;
        bar.OnClickMail = onClickMail;
        bar.OnClickMenu = onClickMenu;
    }

    private void setupBottomBar(InGameUI_Bottom bar)
    {
        bar.OnClickOpenShop = onClickOpenShop;
        bar.OnClickOpenBoostInven = onClickOpenBoostInven;
        bar.OnClickOpenWorldMap = onClickOpenWorld;
        bar.OnClickCommunity = onClickOpenCommunity;
        bar.BeginTitleShow(ClientData.World.GetStageTitleName(m_stageID));
    }

    /// <param name="stageID">Whose wallet changed, which need not be the wallet of the stage being played.</param>
    private void onChangeCurrency(string stageID, BigNumber currency)
    {
        // Read anew, because the amount passed in may be another stage's: if that one rises to
        // 500, the bar must still show the coins of the stage being played. The arguments
        // themselves go only to InGameTask.
        BigNumber userCoin = PlayData.GetCoinAmount();
        Stage.StageUI_Top.UpdateCoin(userCoin);
        Stage.StageUI_Top.UpdateBottleneck(ClientData, PlayData, Stage.Building, Stage.Elevator, Stage.Depot);
        Stage.StageUI_Top.UpdateBMShortCut(PlayData);
        refreshBuilding();
        // Depot and elevator signs depend on what these coins can buy, so they are worked out
        // again at each change.
        Stage.StageView.UpdateDepotUpgradeSign(Stage.Depot.CheckAbleToUpgrade(ClientData, userCoin, m_stageID));
        Stage.StageView.UpdateEelevatorUpgradeSign(Stage.Elevator.CheckAbleToUpgrade(ClientData, userCoin, m_stageID));
        InGameTask.NotifyChangedCurrency(stageID, currency);
    }

    private void onChangeCash(long cash)
    {
        Stage.StageUI_Top.UpdateCash(cash);
        // An open shop shows the cash as well and would otherwise keep the old amount.
        if (UISys.TryGetPopupUI(out UIShop? shop))
            shop.UpdateCash(cash);
        InGameTask.NotifyChangedCash(cash);
        refreshBuilding();
    }

    /// <summary>
    /// Shared by both handlers, so a change of coins or of cash renews the floors' upgrade state
    /// and their locks.
    /// </summary>
    private void refreshBuilding()
    {
        Stage.Building.CheckAndUpdateToUpgrade();
        Stage.Building.UpdateFloorLockCondition();
    }

    private void onClickOpenShop()
    {
        // Done before the task begins, so that the sweep cannot close the popup being opened.
        uisys?.CloseAllPopup(muteCloseSound: true);
        TaskOfShop.Begin(ShopCategory.MOST_POPUALR);
    }

    private void onClickOpenBoostInven()
    {
        uisys?.CloseAllPopup(muteCloseSound: true);
        TaskOfBoostInven.BeginBoosterList();
    }

    private static void onClickMail() => TaskOfMail.Begin();

    private static void onClickMenu() => TaskOfMenu.Begin();

    private void onClickOpenWorld()
    {
        uisys?.CloseAllPopup(muteCloseSound: true);
        m_taskOfWorldMap = TaskOfWorldMap.Begin(_app);
        m_taskOfWorldMap.UpdateData();
    }

    private static void onClickOpenCommunity() => Sys.OpenURL(GameSettings.Current.CommunityPage.GetUrl());

    /// <summary>
    /// Hides or shows what floats over the depot, the elevator and the building; the two bars are
    /// not touched.
    /// </summary>
    private void onClickToggleHUD(bool visible)
    {
        Stage.StageView.Depot.SetVisibleHUD(visible);
        Stage.StageView.Elevator.SetVisibleHUD(visible);
        Stage.Building.SetVisibleHUD(visible);
    }
}
