/*
 * Opens the world map window, wires its clicks to private handlers and ends when the map closes. A
 * purchase first checks that the place is still unopened, then spends the coins, records it, and
 * meets the others in onPurchased, which refreshes, logs and saves. A move closes the map first,
 * then switches the current stage ID, saves and restarts the stage. While the map is up the stage
 * camera is turned off, so every way out goes through onCloseWorldMap, which turns it on again.
 */
namespace PellinoMagnar.Flow;

/// <summary>Runs the world map: buying stages and chapters, and moving from one stage to another.</summary>
public sealed class TaskOfWorldMap : InGameTask
{
    private const float MapFadeSeconds = 0.2f;

    private GameApp m_app = null!;
    private GameData m_clientData = null!;
    private InGamePlayData m_userPlayData = null!;
    private UIWorld m_uiWorld = null!;
    /// <summary>
    /// Set by OnUpdatePrestige and not reset while this task lives. It lets a move to the stage
    /// already being played go through to the restart.
    /// </summary>
    private bool m_prestigeUpgraded;

    private InGamePlayWorldData World => m_userPlayData.World;

    public static TaskOfWorldMap Begin(GameApp app)
    {
        TaskOfWorldMap task = UtilCode.CreateObjectAs<TaskOfWorldMap>();
        (task.m_app, task.m_clientData, task.m_userPlayData) = (app, app.GetClientData(), app.GetUserPlayData());
        // The fields above must be set first, since process reads the play data to choose the
        // chapter to focus.
        task.process();
        SoundSystem.PlaySound(FixedSound.WORLDMAP_OPEN);
        return task;
    }

    public void UpdateData() => m_uiWorld.UpdateView(m_userPlayData);

    /// <summary>Moves to a stage that has just gained a star, and restarts it even if it is being played.</summary>
    public void OnUpdatePrestige(string dkWorldStage)
    {
        m_prestigeUpgraded = true;
        onClickMoveToStage(dkWorldStage);
    }

    public override void OnChangeCurrency(string stageID, BigNumber coin) => UpdateData();

    private void process()
    {
        m_uiWorld = UIWorld.Create();
        m_uiWorld.OnClickWorldStage = onClickStage;
        m_uiWorld.OnClickPurchaseStage = onClickPurchaseStage;
        m_uiWorld.OnClickPurchaseChapter = onClickPurchaseChapter;
        m_uiWorld.OnClose = onCloseWorldMap;
        m_uiWorld.FocusChapter(m_userPlayData.Stage.GetChapterDataKey(World.CurrStageID));
        StartRoutine(hideStageBehindMap());
    }

    // The map covers the whole screen, so the stage works on without being drawn.
    private IEnumerable<Wait> hideStageBehindMap()
    {
        yield return Wait.Seconds(MapFadeSeconds);
        // A map closed within the 0.2 seconds has already turned the camera back on. Hiding the
        // stage after that would leave it undrawn with no map above it.
        if (!HasEnded)
            showStage(false);
    }

    private void showStage(bool shown)
    {
        if (m_app.StageObjectSet.HasStage)
            m_app.StageObjectSet.StageView.SetCamEnable(shown);
    }

    private void onClickStage(string dkWorldStage)
    {
        // Without a bubble there is nothing to fill, and the click has no further effect.
        if (m_uiWorld.OpenMoveConfirmAt(dkWorldStage) is { } bubble)
            updateMoveConfirm(bubble, dkWorldStage);
    }

    private void updateMoveConfirm(UISubWorldMoveConfirm bubble, string dkWorldStage)
    {
        int level = World.GetPrestigeLevel(dkWorldStage);
        BigNumber perSec = OfflineIncomeCalculator.GetOfflineTotalPerSec(
            World.GetStageID(dkWorldStage), m_clientData, m_userPlayData);

        bubble.OnClickMove = () => onClickMoveToStage(dkWorldStage);
        bubble.TitleName = m_clientData.World.GetStageTitleNameByDataKey(dkWorldStage);
        bubble.PrestigeMult = m_clientData.World.GetPrestigeMultText(dkWorldStage, level);
        bubble.IncomePerSec = $"{perSec.GetTextDisplay()}/{StringTable.GetText(FixedStr.FORMAT_TIMEUNIT_SECOND)}";
        bubble.SetPrestigeLevel(level);
        bubble.SetIcon(GameIcon.GetUsedCurrencyIcon(m_clientData, dkWorldStage, level));
    }

    private void onClickMoveToStage(string dkWorldStage)
    {
        m_uiWorld.CloseWithoutNotification();
        // Called directly and before the early return below, so that choosing the current stage
        // still shows it again and ends this task.
        onCloseWorldMap();

        string stageID = World.GetStageID(dkWorldStage);
        if (stageID == World.CurrStageID && !m_prestigeUpgraded)
            return;

        // The leave is noted under the old ID, so it has to come before SetCurrStageID replaces
        // that ID. The save follows the switch and precedes the restart, so the new stage is
        // already recorded when it starts.
        m_userPlayData.Time.OnLeaveStage(World.CurrStageID);
        World.SetCurrStageID(stageID);
        m_userPlayData.Save();
        m_app.RestartStage();
    }

    private void onClickPurchaseStage(string stageID, BigNumber cost)
    {
        string dkWorldStage = m_clientData.World.GetDataKeyByStageID(stageID);
        // The order matters: TrySpendCoin takes the coins, so it is reached only for a stage that
        // is not open yet. A second click on an opened stage costs nothing.
        if (World.IsOpened(dkWorldStage) || !m_userPlayData.TrySpendCoin(stageID, cost))
            return;

        World.PurchaseStage(stageID);
        onPurchased(stageID);
    }

    private void onClickPurchaseChapter(string dkChapter, BigNumber cost)
    {
        if (World.IsOpened(dkChapter) || !m_userPlayData.TrySpendCoin(cost))
            return;

        // The key that follows the chapter's own is taken as its first stage. One payment
        // therefore opens both the stage and the chapter.
        string dkFirstStage = m_clientData.World.GetNextDataKeyOf(dkChapter);
        World.PurchaseStage(m_clientData.World.GetStageID(dkFirstStage, 0));
        World.PurchaseChapter(dkChapter);
        onPurchased(dkChapter);
    }

    private void onPurchased(string key)
    {
        UpdateData();
        VornFirebaseEvent.Log(FBEvent.FORMAT_World_Purchase, key);
        GameFunc.SaveAndUploadData();
    }

    private void onCloseWorldMap()
    {
        showStage(true);
        _endTask();
    }
}
