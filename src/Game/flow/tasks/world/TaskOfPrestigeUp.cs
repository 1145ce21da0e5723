/*
 * Lists a chapter's stages, lets the player pick one and raises its prestige level by one for a
 * price. Begin opens the list; onClickSelectStage remembers the stage and its price and opens a
 * second popup that compares the present level with the next. Confirming there pays, raises the
 * level, closes both popups, grants any reward and saves. Only then is the live stage reloaded and
 * the world map told, at once or when the reward popup closes.
 */
using System.Globalization;

namespace PellinoMagnar.Flow;

/// <summary>Sells a stage its next star, after which it starts over under that star's stage id.</summary>
public sealed class TaskOfPrestigeUp : InGameTask
{
    private UIPrestige m_uiPrestige = null!;
    /// <summary>
    /// Null until a stage has been selected.
    /// </summary>
    private UIPrestigeStage? m_uiPrestigeUp;
    private WorldStageDataPresenter m_dataPresenter = null!;
    private GameData m_clientData = null!;
    private InGamePlayData m_userPlayData = null!;
    private string m_dkWorldStage = "";
    /// <summary>
    /// Set together with m_dkWorldStage when a stage is selected. This is the price shown, and it
    /// is also the one charged.
    /// </summary>
    private BigNumber m_price;
    private string m_dkChapter = "";

    private InGamePlayWorldData World => m_userPlayData.World;

    public static void Begin() => UtilCode.CreateObjectAs<TaskOfPrestigeUp>().initComponents();

    private void initComponents()
    {
        (m_clientData, m_userPlayData) = (ClientData, PlayData);
        m_dataPresenter = WorldStageDataPresenter.Create(_app!);
        m_uiPrestige = UIPrestige.Open();
        m_uiPrestige.OnClose = _endTask;
        m_uiPrestige.OnClickSelect = onClickSelectStage;
        m_uiPrestige.OnClickPrev = () => onClickMoveChapter(-1);
        m_uiPrestige.OnClickNext = () => onClickMoveChapter(+1);
        m_uiPrestige.EnablePaging(World.HasChapterToPageTo());
        setupUI(m_userPlayData.Stage.GetChapterDataKey());
    }

    private void setupUI(string dkChapter)
    {
        m_dkChapter = dkChapter;
        m_uiPrestige.Clear();
        m_uiPrestige.SetChapterName(m_clientData.World.GetChapterNameByDataKey(dkChapter));
        foreach (string dkWorldStage in World.GetAssignedStageDataKeyList(dkChapter))
        {
            // One presenter serves all stages in turn, so each has to be added before the next
            // Setup overwrites it.
            m_dataPresenter.Setup(dkWorldStage, isCurrent: true);
            m_uiPrestige.AddStage(m_dataPresenter);
        }
    }

    private void onClickMoveChapter(int dir)
    {
        if (World.StepOpenChapter(m_dkChapter, dir) is { } dkChapter)
            setupUI(dkChapter);
    }

    private void onClickSelectStage(string dkWorldStage)
    {
        int level = World.GetPrestigeLevel(dkWorldStage);
        // The list can hold stages that are not open yet, and those at the highest prestige have
        // no next level to buy.
        if (!World.IsOpened(dkWorldStage) || level >= InGamePlayStageData.MAXPRESTIGE)
            return;

        // Two presenters, because both levels are on screen at once: a stage at level 2 is shown
        // beside itself at level 3. The price belongs to the present level's presenter, the
        // currency icon to the next one's.
        var current = WorldStageDataPresenter.Create(_app!);
        var next = WorldStageDataPresenter.Create(_app!);
        current.Setup(dkWorldStage, level, isCurrent: true);
        next.Setup(dkWorldStage, level + 1, isCurrent: false);
        (m_dkWorldStage, m_price) = (dkWorldStage, current.NextPrice);

        m_uiPrestigeUp = UIPrestigeStage.Open();
        m_uiPrestigeUp.OnClickPrestigeUp = onClickPrestigeUp;
        m_uiPrestigeUp.UpdatePrice(next.RequiredCurrencyTextIcon, current.NextPriceText);
        m_uiPrestigeUp.UpdateCurrent(current);
        m_uiPrestigeUp.UpdateNext(next);
    }

    private void onClickPrestigeUp(string dkRewardItem, long rewardAmount)
    {
        // The chosen stage's own wallet pays, which in another chapter is not the one being played with.
        if (!_tryPay(World.GetStageID(m_dkWorldStage), m_price))
            return;

        // From here on GetStageID answers with the raised stage's id, so the payment above has to
        // come first to reach the old wallet.
        World.PrestigeLevelUp(m_dkWorldStage);
        VornFirebaseEvent.Log(FBEvent.FORMAT_Mastery_Up_To, World.GetStageID(m_dkWorldStage));
        setupUI(m_dkChapter);
        m_uiPrestigeUp?.Close();
        // This ends the task through OnClose, but the method runs on: reward, save and move still
        // follow.
        m_uiPrestige.Close();
        UIShop_Result? reward = dkRewardItem.Length > 0 ? grant(dkRewardItem, rewardAmount) : null;
        // Saved after both the level and the reward, so that one save holds the payment and all
        // that it bought.
        m_userPlayData.Save();

        if (!TryGet(out TaskOfWorldMap? map))
            return;

        if (reward is null)
            moveToRaisedStage(map);
        else
            reward.OnClose = () => moveToRaisedStage(map);
    }

    private UIShop_Result grant(string dkItem, long amount)
    {
        var result = UIShop_Result.Open();
        TaskOfInventory.InsertItem(dkItem, (ulong)amount);
        var presenter = ItemDataPresenter.Create(_app!);
        presenter.Setup(dkItem, specificDesc: null, amount.ToString(CultureInfo.InvariantCulture), clearList: false);
        result.UpdateView(presenter);
        return result;
    }

    // The live record changes no sooner than this: behind the reward the former stage is still at work, and would
    // otherwise pay into the raised stage's wallet at the raised stage's rate.
    private void moveToRaisedStage(TaskOfWorldMap map)
    {
        // The reload comes before the map is told, so the map finds the raised stage already in
        // place.
        m_userPlayData.ReloadStage(World.GetStageID(m_dkWorldStage), m_clientData, m_userPlayData);
        map.OnUpdatePrestige(m_dkWorldStage);
    }
}
