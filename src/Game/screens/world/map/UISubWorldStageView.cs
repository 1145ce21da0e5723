/*
 * Shows one stage of the map and lets the player tap it or buy it. Two names matter here: the
 * parent slot carries the world key, while the view's own node is renamed to the stage id on
 * refresh. UpdateView pulls state, stars, title and price from the play data, and calls show only
 * when the state differs from the one last shown. Taps on the stage report the world key, taps on
 * the buy button the stage id and the stored price.
 */
namespace PellinoMagnar.Screens;

/// <summary>A stage on the map: a mound, a sapling for sale, or a tree that grows with its stars.</summary>
public sealed class UISubWorldStageView : Component
{
    public const string TRG_BEFORECHAPTERUNLOCK = "beforeChapterUnlock";
    public const string TRG_LOCK = "lock";
    public const string TRG_UNLOCK = "unlock";
    public const string TRG_CURRENT = "current";

    private Animator m_ani = null!;
    private Button m_btnMoveToStage = null!;
    private Text m_txtCost = null!;
    private Button m_btnPurchase = null!;
    private Shine m_shinyPurchase = null!;
    private Text m_txtName = null!;
    private BigNumber m_costToUnlock;
    /// <summary>
    /// Null until a state has been shown, so the first one that qualifies counts as a change.
    /// </summary>
    private PlayWorldStageState? m_shownState;

    /// <summary>Raised with the stage's world key.</summary>
    public Action<string>? OnClickStage { get; set; }

    /// <summary>Raised with the stage id and its price.</summary>
    public Action<string, BigNumber>? OnClickPurchase { get; set; }

    private string WorldKey => Node.Parent!.Name;

    /// <param name="slot">Named by the stage's world key.</param>
    public static UISubWorldStageView Create(Node slot, int chapter)
    {
        Node root = ResourceSys.Instantiate($"InGameView/PopupUI/WorldMap/UISubWorldStageView_{chapter:D2}", slot);
        UISubWorldStageView view = root.GetOrAdd<UISubWorldStageView>();
        view.initComponents();
        return view;
    }

    public void UpdateView(InGamePlayData playData)
    {
        // A hidden stage is skipped without touching m_shownState, so a change that it missed is
        // still noticed by the first refresh after it becomes active.
        if (!Node.ActiveInHierarchy)
            return;

        InGamePlayWorldData world = playData.World;
        PlayWorldStageState state = world.CheckStateOf(WorldKey);
        // Must come before the chapter lookup below, which takes the stage id from this name, as
        // does the purchase callback. WorldKey reads the parent's name and is not affected.
        Node.Name = world.GetStageID(WorldKey);
        // Set on every refresh, outside the state check, so a new star reaches the animator even
        // when the state stays the same.
        m_ani.SetInteger("prestige", world.GetPrestigeLevel(WorldKey));
        m_txtName.Value = world.GetStageTitleNameByDataKey(WorldKey);
        m_btnMoveToStage.Interactable = state is PlayWorldStageState.OPEN or PlayWorldStageState.CURRENT;
        if (state == PlayWorldStageState.LOCK)
            m_costToUnlock = UnlockOffer.Show(playData, WorldKey, m_txtCost, m_btnPurchase, m_shinyPurchase);

        // Every delivery refreshes the map, and must not start the animation over.
        bool isChapterOpen = world.IsOpened(playData.Stage.GetChapterDataKey(Node.Name));
        // A NULL stage in a closed chapter is left alone and not recorded. Once the chapter opens,
        // the same NULL state passes this test and show plays the default case.
        if (state != m_shownState && (state != PlayWorldStageState.NULL || isChapterOpen))
            show(state);
    }

    /// <summary>
    /// Leaves m_shownState as it is, so a later UpdateView that finds a new state still goes
    /// through show.
    /// </summary>
    public void Unlock()
    {
        m_ani.SetTrigger(TRG_UNLOCK);
        m_btnMoveToStage.Interactable = true;
    }

    private void initComponents()
    {
        m_ani = Node.Require<Animator>();
        m_txtName = Node.Require<Text>("Text_Name");
        m_txtCost = Node.Require<Text>("Button_Unlock/GameObject/Text_Cost");
        m_shinyPurchase = Node.Require<Shine>("Button_Unlock");
        m_btnPurchase = Node.Require<Button>("Button_Unlock");
        m_btnPurchase.OnClick = () => OnClickPurchase?.Invoke(Node.Name, m_costToUnlock);
        m_btnMoveToStage = Node.Require<Button>();
        m_btnMoveToStage.OnClick = () => OnClickStage?.Invoke(WorldKey);
    }

    private void show(PlayWorldStageState state)
    {
        m_shownState = state;
        switch (state)
        {
            case PlayWorldStageState.LOCK:
                m_ani.Play("Lock");
                m_ani.SetTrigger(TRG_LOCK);
                break;
            case PlayWorldStageState.OPEN:
                m_ani.Play("Unlock");
                break;
            case PlayWorldStageState.CURRENT:
                m_ani.Play("Unlock");
                m_ani.SetTrigger(TRG_CURRENT);
                break;
            default:
                m_ani.SetTrigger(TRG_BEFORECHAPTERUNLOCK);
                m_ani.Play("Default");
                break;
        }
    }
}
