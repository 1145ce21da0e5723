/*
 * Shows a floor either as an open branch with basket, workers and manager, or as the offer to open
 * the first floor. A view comes from CreateAt, or is copied from another and then linked with
 * Setup; both lead to initComponents, which has to run before anything is drawn. SetFloor must
 * precede SetupBranch and the updates that compare floor numbers. UpdateView picks the look from
 * the level, and several calls decide whether the offers to expand are visible, the latest one
 * winning. Taps leave through the callbacks.
 */
namespace PellinoMagnar.Stage;

/// <summary>One floor: a branch with its basket and workers, and the offers to grow the floor above.</summary>
public sealed class StageFloorView : StageObjectView
{
    public const string PREFABPATH = "InGameView/Stage/Floor/StageFloorView";
    public const string OPENRECT = "OpenRect";
    public const string FIRSTFLOORRECT = "FirstRect";

    private const string TRG_GROWTH = "Growth";
    private const string TRG_OFFER = "Offer";

    private static readonly string[] s_basketParts = ["imgProduct", "BasketSprite"];

    /// <summary>Authored, so that the copies of the first floor have it too.</summary>
    [Authored]
    private int m_maxFloor;

    /// <summary>
    /// Not authored, unlike m_maxFloor, so a copied view has to be given its own number through
    /// SetFloor.
    /// </summary>
    private FloorNumber m_floorNumber;
    /// <summary>
    /// The latest record from UpdateView, handed back by the level-up button when it is tapped.
    /// </summary>
    private StageFloorData m_floorData;
    /// <summary>
    /// A standing veto on the offers: while it is false, UpdateExpandButtonVisible keeps them
    /// hidden even on the top floor.
    /// </summary>
    private bool m_expandEnable = true;
    private Node m_openRect = null!;
    private Node m_firstFloorRect = null!;
    private Animator m_aniParts = null!;
    private Text m_txtFloor = null!;
    private ProductBoxView m_productBox = null!;
    private ExpandButton m_btnExpand = null!;
    private ExpandButton m_btnExpandByCash = null!;
    private FloorWorkerPlaceView m_workerPlaceView = null!;
    private UISubFloater? m_latestFloater;

    public Action<StageFloorData>? OnClickLevelUp { get; set; }

    /// <summary>Raised with the worker's index.</summary>
    public Action<int>? OnClickCharView { get; set; }

    public Action? OnClickFirstFloor { get; set; }

    public Action? OnClickExpandFloor { get; set; }

    public Action? OnClickExpandFloorByCash { get; set; }

    private Node Branch => m_openRect.Require("Branch");

    public static StageFloorView CreateAt(Node parent, int maxFloor)
    {
        StageFloorView view = ResourceSys.Instantiate(PREFABPATH, parent).GetOrAdd<StageFloorView>();
        view.m_maxFloor = maxFloor;
        view.SetFloor(FloorNumber.First);
        view.initComponents();
        return view;
    }

    /// <summary>Links a view that was copied from another.</summary>
    public void Setup() => initComponents();

    public void SetFloor(FloorNumber floor) => m_floorNumber = floor;

    /// <summary>
    /// Clears the holder first, so that a second call replaces the branch instead of adding
    /// another. The shape follows the floor's index modulo 5: index 7 gives 2, which loads
    /// Tree_branch_3.
    /// </summary>
    public void SetupBranch(int chapter)
    {
        UtilCode.DestroyAllChild(Branch);
        ResourceSys.Instantiate(_calcBranchResPath(chapter, m_floorNumber), Branch);
    }

    public void SetupBasket(int chapter)
    {
        // The chapter's basket is created only to read its sprites and is destroyed once both are
        // copied. The floor's own basket stays in place, and with it the animator and amount that
        // m_productBox holds.
        Node basket = ResourceSys.Instantiate(_calcBasketResPath(chapter));
        foreach (string part in s_basketParts)
            m_productBox.Node.Require<SpriteRenderer>(part).Sprite = basket.Require<SpriteRenderer>(part).Sprite;
        basket.Destroy();
    }

    public void PlayBranchGrow()
    {
        // The branch's art may have no animator of its own; then only the parts around it play the
        // growth.
        Branch.GetInChildren<Animator>(includeInactive: true)?.SetTrigger(TRG_GROWTH);
        m_aniParts.SetTrigger(TRG_GROWTH);
    }

    public void UpdateView(StageFloorData data)
    {
        m_floorData = data;
        if (data.Level == 0)
        {
            m_openRect.Active = false;
            // This can switch the offer on but never off: the first floor gets it, and any other
            // floor keeps the state it had. UpdateViewAsOpenFirst(false) takes it away once the
            // level is above 0.
            m_firstFloorRect.Active |= m_floorNumber == FloorNumber.First;
            return;
        }

        UpdateViewAsOpenFirst(false);
        m_txtFloor.Value = FloorNumber.Display(data.FloorDisplay).AsDisplayText();
        UpdateLevel(data.Level);
        UpdateWorker(data);
    }

    /// <summary>Shows the offer to open the first floor in place of the floor, or the other way round.</summary>
    public void UpdateViewAsOpenFirst(bool offer) => (m_firstFloorRect.Active, m_openRect.Active) = (offer, !offer);

    public void UpdateWorker(StageFloorData data) => m_workerPlaceView.UpdateWorker(data);

    /// <summary>Leaves fall at every beat of a harvest, its end included, so the value makes no difference.</summary>
    public void PlayHarvestingEffect(float _) => m_workerPlaceView.PlayHarvestingEffect();

    public Node? GetFirstWorkerRect() => m_workerPlaceView.GetFirstWorkerRect();

    public void WakeUpSign(int index, float value) => m_workerPlaceView.WakeUpSign(index, value > 0);

    public void SetWorkerAniTrigger(int index, string trigger) => m_workerPlaceView.SetAniTrigger(index, trigger);

    public void SetWorkerLookAt(int index, StageCharView.DIRECTION dir) =>
        m_workerPlaceView.SetViewDirection(index, dir);

    public void UpdateProductAmount(ProductViewEvent e) => m_productBox.UpdateView(e.Amount, e.AmountRatio);

    public void ShowFloater(BigNumber n, Sprite? icon)
    {
        if (!Node.ActiveInHierarchy)
            return;

        // The floater is created at the basket to get its position, then moved beside this view
        // with its place in the world kept. Its animation is held back until after that move.
        UISubFloater floater = UISubFloater.Create(n, 1, m_productBox.Node, autoStartAni: false);
        floater.Node.SetParent(Node.Parent, keepWorldPlacement: true);
        floater.PlayAni();
        floater.SetIcon(icon);
        floater.Replace(ref m_latestFloater);
    }

    /// <summary>Only the top floor offers another, and not when it is the last that the stage can have.</summary>
    public void UpdateExpandButtonVisible(FloorNumber topFloor) =>
        setExpandButtonsVisible(m_expandEnable && topFloor == m_floorNumber && topFloor.AsDisplay() != m_maxFloor);

    /// <summary>
    /// The cash offer has a condition of its own, so it can stay hidden while the ordinary offer
    /// shows.
    /// </summary>
    public void SetVisibleExpandButtonByCash(bool visible) =>
        m_btnExpandByCash.Node.Active = visible && GameFunc.CheckExpandFloorByCash();

    /// <summary>
    /// Takes effect at once, by the flag alone; the checks for the top and last floor are made in
    /// UpdateExpandButtonVisible.
    /// </summary>
    public void SetExpandButtonEnable(bool enable)
    {
        m_expandEnable = enable;
        setExpandButtonsVisible(enable);
    }

    /// <summary>
    /// Leaves m_expandEnable as it is, so a later UpdateExpandButtonVisible can bring the offers
    /// back.
    /// </summary>
    public void UpdateExpandOnFloorLock() => setExpandButtonsVisible(false);

    public void UpdateExpandCost(BigNumber cost, bool ableToPurchase)
    {
        m_btnExpand.ShowCost(cost.GetTextForBox(), ableToPurchase);
        m_btnExpand.CostColor = ableToPurchase ? Color.White : FixedColor.COLOR_INSUFFICIENTCOST;
    }

    public void UpdateExpandCashCost(BigNumber cash, bool ableToPurchase) =>
        m_btnExpandByCash.ShowCost(cash.GetText(), ableToPurchase);

    /// <summary>The offers are scaled away, since whether they are active is for the purchase rules to say.</summary>
    public void SetVisibleHUD(bool visible)
    {
        _btnLvUp.Active = visible;
        m_btnExpand.Node.Scale = m_btnExpandByCash.Node.Scale = visible ? Vector2.One : Vector2.Zero;
    }

    private void setExpandButtonsVisible(bool visible)
    {
        // Checked before Active is written, so the entrance plays only when the offer goes from
        // hidden to shown and not on every repeated update.
        if (visible && !m_btnExpand.Node.Active)
            m_aniParts.SetTrigger(TRG_OFFER);
        m_btnExpand.Node.Active = visible;
        SetVisibleExpandButtonByCash(visible);
    }

    /// <summary>
    /// A copy needs its own run of this, so that its fields and button callbacks belong to its own
    /// nodes and not to those of the view it was copied from.
    /// </summary>
    private void initComponents()
    {
        m_openRect = Node.Require(OPENRECT);
        m_firstFloorRect = Node.Require(FIRSTFLOORRECT);
        m_firstFloorRect.Require<Button>("Button_OpenFirstFloor").OnClick = () => OnClickFirstFloor?.Invoke();

        Node parts = m_openRect.Require("Branch_Obj");
        m_aniParts = parts.Require<Animator>();
        _setupLevelButton(parts, "Button_LvUp", () => OnClickLevelUp?.Invoke(m_floorData));
        _setupManagerPlace(parts, "ManagerPlaceView", StageObjectType.FLOOR);
        m_btnExpand = new ExpandButton(
            parts.Require("Button_Expand"), "coin/Text_Cost", () => OnClickExpandFloor?.Invoke());
        m_btnExpandByCash = new ExpandButton(
            parts.Require("Button_Expand_Cash"), "cash/Text_Cost", () => OnClickExpandFloorByCash?.Invoke());
        m_txtFloor = parts.Require<Text>("FloorNumber");
        m_productBox = ProductBoxView.CreateAt(parts, "Basket");
        m_workerPlaceView = FloorWorkerPlaceView.CreateAt(parts.Require("WorkerPlaceView"));
        m_workerPlaceView.OnClickedCharView = index => OnClickCharView?.Invoke(index);
    }
}
