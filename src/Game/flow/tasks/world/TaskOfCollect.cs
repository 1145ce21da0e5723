/*
 * Shows one chapter's stages with their offline income and pays the total out on request. Begin
 * opens the popup on the chapter being played; setupUI builds one presenter per open stage, and
 * OnStep refreshes the sum about once a second. Collecting freezes that sum in m_incomeAmount and
 * opens a result popup, and only closing the result pays it and resets the stages' offline time.
 * Until then the frozen amount blocks both the timed refresh and a second collection.
 */
namespace PellinoMagnar.Flow;

/// <summary>Collects what a chapter's stages earned while another one was played.</summary>
public sealed class TaskOfCollect : InGameTask
{
    private const float RefreshSeconds = 1;
    private const int VideoMult = 2;

    private readonly List<WorldStageDataPresenter> m_stageDataPresenter = [];
    private GameData m_clientData = null!;
    private InGamePlayData m_userPlayData = null!;
    private UICollect m_uiCollect = null!;
    private AdBoostInfoPresenter m_adBoostPresenter = null!;
    private string m_dkChapter = "";
    /// <summary>
    /// The first open stage of the chapter shown. The whole chapter's income is paid to it, in its
    /// currency.
    /// </summary>
    private string m_stageID = "";
    private string m_usedCurrencyTextIcon = "";
    private BigNumber m_collectAmount;
    /// <summary>
    /// The amount on its way to the player, doubled if a video was watched. It is zero except
    /// between collecting and closing the result, and IsResultOpen relies on that.
    /// </summary>
    private BigNumber m_incomeAmount;
    private double m_boostUpdateTick;

    private InGamePlayWorldData World => m_userPlayData.World;

    private bool IsResultOpen => !m_incomeAmount.IsZero;

    public static void Begin() => UtilCode.CreateObjectAs<TaskOfCollect>().initComponents();

    protected override void OnStep()
    {
        if (!IsResultOpen && Runtime.Current.Clock.StepTime - m_boostUpdateTick >= RefreshSeconds)
            refresh();
    }

    private void initComponents()
    {
        (m_clientData, m_userPlayData) = (ClientData, PlayData);
        m_adBoostPresenter = AdBoostInfoPresenter.Create(m_clientData, m_userPlayData);
        m_uiCollect = UICollect.Create();
        m_uiCollect.OnClickPrev = () => onClickMoveChapter(-1);
        m_uiCollect.OnClickNext = () => onClickMoveChapter(+1);
        m_uiCollect.EnablePaging(World.HasChapterToPageTo());
        m_uiCollect.OnCollect = () => onCollect(adReward: false);
        m_uiCollect.OnCollectAd = onCollectAd;
        m_uiCollect.OnClose = _endTask;
        m_uiCollect.OnClickBoost =
            () => TaskOfAdBoost.Begin(m_clientData, m_userPlayData, m_dkChapter, openADBoostInfo: false);
        setupUI(m_userPlayData.Stage.GetChapterDataKey());
    }

    private void setupUI(string dkChapter)
    {
        m_dkChapter = dkChapter;
        // Stages left over from the former chapter would otherwise be added to this one's total.
        m_stageDataPresenter.Clear();
        m_uiCollect.ClearItems();
        m_uiCollect.SetStageName(m_clientData.World.GetChapterNameByDataKey(dkChapter));
        foreach (string dkWorldStage in World.GetOpenDataKeyList(dkChapter))
        {
            string stageID = World.GetStageID(dkWorldStage);
            var presenter = WorldStageDataPresenter.Create(_app!);
            presenter.Setup(dkWorldStage, isCurrent: stageID == World.CurrStageID);
            if (m_stageDataPresenter.Count == 0)
                (m_stageID, m_usedCurrencyTextIcon) = (stageID, presenter.GetUsedCoinTextIcon());
            m_stageDataPresenter.Add(presenter);
            m_uiCollect.AddItem(presenter);
        }

        m_adBoostPresenter.SetupToSpecificChapter(dkChapter);
        refresh();
    }

    private void refresh()
    {
        // Set on every refresh, so paging or a payout also starts the second anew.
        m_boostUpdateTick = Runtime.Current.Clock.StepTime;
        m_adBoostPresenter.UpdateADBoostTime();
        m_uiCollect.UpdateBoost(m_adBoostPresenter);
        m_uiCollect.UpdateOfflineIncome();
        updateCollectAmount();
    }

    private void updateCollectAmount()
    {
        // The stage being played is listed but earns nothing here: if two others hold 40 and 60,
        // the total is 100 whatever the current one reports.
        m_collectAmount = m_stageDataPresenter
            .Where(stage => !stage.IsCurrent)
            .Aggregate(BigNumber.Zero, (sum, stage) => sum + stage.GetOfflineIncome());
        m_uiCollect.UpdateButtonInteractable(m_collectAmount);
    }

    private void onClickMoveChapter(int dir)
    {
        if (World.StepOpenChapter(m_dkChapter, dir) is { } dkChapter)
            setupUI(dkChapter);
    }

    private void onCollectAd()
    {
        // Players who have ad removal get the double amount without a video. For the others it
        // waits for the video's reward callback, and if no video task exists the popup closes.
        if (_hasAdRemove)
            onCollect(adReward: true);
        else if (TryGet(out TaskOfAppLovinMax? videos))
            videos.ShowRewardVideoById(TaskOfAppLovinMax.AD_Boost, _ => onCollect(adReward: true));
        else
            m_uiCollect.Close();
    }

    private void onCollect(bool adReward)
    {
        if (HasEnded || IsResultOpen)
            return;

        // The total shown can be up to a second old, so it is taken again at the click.
        updateCollectAmount();
        if (m_collectAmount.IsZero)
            return;

        m_incomeAmount = adReward ? m_collectAmount.Multiply(VideoMult) : m_collectAmount;
        // Fixed together with the amount. Offline time is later reset to this moment and not to
        // the closing of the result, so what is earned while the result is open counts for the
        // next collection.
        long countedUntil = Sys.NowTicks;
        var result = UICollect_Result.Open();
        result.UpdateView(m_usedCurrencyTextIcon, m_incomeAmount);
        // Nothing has been paid up to here; the payout hangs on this handler.
        result.OnClose = () => onGetReward(countedUntil);
        m_uiCollect.UpdateButtonInteractable(BigNumber.Zero);
    }

    // The absences end in the same breath as they are paid, so that no save holds the one without the other.
    private void onGetReward(long countedUntil)
    {
        foreach (WorldStageDataPresenter stage in m_stageDataPresenter)
            m_userPlayData.Time.ResetOfflineTime(countedUntil, World.GetStageID(stage.DataKey));
        m_userPlayData.Income(m_stageID, m_incomeAmount);
        // Reopens collecting, so it has to come after the payment that uses the amount. The
        // payment is made even if the task has ended meanwhile; only the redraw is left out then.
        m_incomeAmount = BigNumber.Zero;
        if (!HasEnded)
            refresh();
    }
}
