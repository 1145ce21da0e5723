/*
 * Shows the level, milestone, stats and price of one stage object, and passes the player's taps
 * and swipes on through callbacks; it buys nothing and works out no stats itself. Create opens the
 * popup and links its parts, after which the caller fills it with UpdateView and UpdateCost.
 * UpdateCost keeps the price, so that UpdateCheckCost can be called alone whenever the coins
 * change. UpdateIfMaxLevel sets a flag that nothing here clears, and from then on the upgrade
 * button stays locked.
 */
namespace PellinoMagnar.Screens;

/// <summary>A branch, the elevator or the depot: its level, its next milestone and what a step buys.</summary>
public sealed class UIUpgradePopup : UICommon
{
    private const float PortraitScale = 2;

    private static readonly Color s_discountColor = new(0, 1, 0);

    private Text m_txtTitle = null!;
    private Text m_txtLevel = null!;
    private Text m_txtLevelToUpInfo = null!;
    private Slider m_barLevelToUp = null!;
    private Slider m_barLevelCurrent = null!;
    private Text m_txtRewardLevel = null!;
    private Text m_txtGradeEffect = null!;
    private Node m_rtrmRewardSlot = null!;
    private Image m_imgRewardIcon = null!;
    private Text m_txtRewardAmount = null!;
    private Text m_txtItemDesc1 = null!;
    private Text m_txtItemDesc2 = null!;
    private UISubStat m_1statTotal = null!;
    private UISubStat m_2statUnit = null!;
    private UISubStat m_3statCapacity = null!;
    private UISubStat m_4statMoveSpeed = null!;
    private UISubStat m_5statActionSpeed = null!;
    private UISubToggleGroup m_toggleGroup = null!;
    private Text m_txtCost = null!;
    private Button m_btnUpgrade = null!;
    private StageCharView m_charView = null!;

    /// <summary>
    /// The price and discount of the last UpdateCost, kept so that UpdateCheckCost can judge a new
    /// coin balance without them.
    /// </summary>
    private BigNumber m_cost;
    private bool m_isDiscounted;
    /// <summary>
    /// Once true it stays true, and it overrules both the price check and any request to enable the
    /// button.
    /// </summary>
    private bool m_isMaxLevel;
    private UpgradeToggleIndex m_startToggleIndex;
    private StageObjectType m_currentObjectType;

    public Action<UpgradeToggleIndex>? OnToggle { get; set; }
    public Action? OnClickUpgrade { get; set; }

    /// <summary>Told -1 for the object to the left and +1 for the one to the right.</summary>
    public Action<int>? OnClickMoveToObj { get; set; }

    public override bool FixedSortOrder => true;

    /// <summary>Opens silently: each department has an opening sound of its own.</summary>
    public static UIUpgradePopup Create(UpgradeToggleIndex startToggleIndex)
    {
        UIUpgradePopup popup = _openPopup<UIUpgradePopup>("UpgradePopUp/UIUpgradePopUp");
        popup._offOpenSound();
        // Has to be stored before linkControls runs, since that turns on the tab with this index.
        popup.m_startToggleIndex = startToggleIndex;
        popup.linkMilestone();
        popup.linkStats();
        popup.linkControls();
        return popup;
    }

    public void UpdateView(UpgradePopupData data)
    {
        m_txtTitle.Value = data.Title;
        m_txtLevel.Value = StringTable.Format(FixedStr.UI_LV_FORMAT, data.Level);
        m_txtLevelToUpInfo.Value = data.LevelToUpInfo;
        m_barLevelToUp.Value = data.BarLevelToUpRatio;
        m_barLevelCurrent.Value = data.BarLevelCurrentRatio;
        m_txtRewardLevel.Value = data.GradeTargetLevel;
        // The data holds a text key here, not the text. It is empty when there is no next
        // milestone, and then no lookup is made.
        m_txtGradeEffect.Value = data.GradeStatEffect.Length > 0 ? StringTable.GetText(data.GradeStatEffect) : "";
        updateReward(data);
        updateStats(data);
        UITextForceUpdater.SetupFor(Node);
    }

    /// <summary>At the highest level, shows that for the rest of the popup's life and answers true.</summary>
    public bool UpdateIfMaxLevel(UpgradePopupData data, GameObjectStatus currStatus, int maxLevel)
    {
        // Below the limit nothing is touched, so the caller still has to fill the popup in the
        // usual way. With a limit of 100, level 99 returns false here, while 100 goes on to the
        // final display.
        if (currStatus.Level < maxLevel)
            return false;

        m_isMaxLevel = true;
        m_btnUpgrade.Interactable = false;
        m_toggleGroup.OffInteractable();
        m_txtTitle.Value = data.Title;
        m_txtLevel.Value = StringTable.GetText(FixedStr._MAX_);
        m_barLevelCurrent.Value = 1;
        m_txtLevelToUpInfo.Value = m_txtCost.Value = StringTable.GetText(FixedStr.MAX);
        m_txtCost.Color = Color.Gray;
        m_txtRewardLevel.Value = "";
        m_txtGradeEffect.Value = StringTable.GetText(FixedStr.STAT_REWARDDESC);
        m_rtrmRewardSlot.Active = m_txtItemDesc1.Node.Active = false;
        // The order matters: updateStats writes a gain into each row, which UpdateAsMax then
        // replaces with the maximum text. The other way round, the gains would show again.
        updateStats(data);
        Node.GetAllInChildren<UISubStat>().ForEach(row => row.UpdateAsMax());
        return true;
    }

    /// <summary>
    /// Stores the price and the discount before the check, because UpdateCheckCost reads both from
    /// the fields.
    /// </summary>
    public void UpdateCost(BigNumber cost, BigNumber userCoin, bool discount, string usedCurrencyTextIcon)
    {
        m_cost = cost;
        m_isDiscounted = discount;
        m_txtCost.Value = GameIcon.WithIcon(usedCurrencyTextIcon, cost.GetTextForBox());
        UpdateCheckCost(userCoin);
    }

    /// <summary>Shows, and answers, whether those coins buy the step.</summary>
    public bool UpdateCheckCost(BigNumber userCoin)
    {
        // Leaves the grey maximum text and the locked button as UpdateIfMaxLevel set them, however
        // many coins there are.
        if (m_isMaxLevel)
            return false;

        // An exact match is enough: a price of 500 can be paid with 500 coins. The discount colour
        // appears only if the step is affordable; otherwise the colour for insufficient coins
        // wins.
        bool affordable = m_cost <= userCoin;
        Color priceColor = m_isDiscounted ? s_discountColor : Color.White;
        m_txtCost.Color = affordable ? priceColor : FixedColor.COLOR_INSUFFICIENTCOST;
        UpdateCostButtonInteractable(affordable);
        return affordable;
    }

    /// <summary>
    /// Callers may lock and unlock the button, but at the highest level a request to unlock it has
    /// no effect.
    /// </summary>
    public void UpdateCostButtonInteractable(bool interactable) =>
        m_btnUpgrade.Interactable = interactable && !m_isMaxLevel;

    public void SetUnitStatVisible(bool visible) => m_2statUnit.Node.Active = visible;

    /// <summary>
    /// The button's tap handler, public so that other code can trigger the same event. It looks at
    /// neither the price nor the level.
    /// </summary>
    public void SendInputUpgrade() => OnClickUpgrade?.Invoke();

    /// <summary>One level at a time: a large step, remembered and then frozen, might never be affordable.</summary>
    public void SetForTutorial()
    {
        // Index 0 is PLUS_1. Nothing in this class makes the tabs selectable again afterwards.
        m_toggleGroup.SetToggleOn(0);
        m_toggleGroup.OffInteractable();
    }

    /// <summary>Dresses the portrait, once for each department.</summary>
    public void SetCharView(CharViewVariationPresenter presenter, StageObjectType objType)
    {
        if (objType == m_currentObjectType)
            return;

        m_currentObjectType = objType;
        m_charView.SetupViewVariation(presenter);
        m_charView.Node.Scale = new Vector2(PortraitScale);
    }

    private void linkMilestone()
    {
        _tryLink("TxtTitle", out m_txtTitle);
        _tryLink("TxtLevel", out m_txtLevel);
        _tryLink("TxtLevelToUpInfo", out m_txtLevelToUpInfo);
        _tryLink("BarLevelToUp", out m_barLevelToUp);
        _tryLink("BarLevelCurrent", out m_barLevelCurrent);
        _tryLink("TxtRewardLevelInfo", out m_txtRewardLevel);
        _tryLink("TxtRewardDesc", out m_txtGradeEffect);
        _tryLink("RectRewardItemSlot", out m_rtrmRewardSlot);
        _tryLink("TxtRewardIconName", out m_imgRewardIcon);
        _tryLink("TxtRewardJewelInfo", out m_txtRewardAmount);
        _tryLink("TxtItemDescription1", out m_txtItemDesc1);
        _tryLink("TxtItemDescription2", out m_txtItemDesc2);
        m_charView = StageCharView.CreateForUI(Node, "UpgradePopUp/Popup/Image");
    }

    /// <summary>
    /// Creates the rows in the order of StatData's members. The icons in updateStats are matched by
    /// that same order, so a new or moved row needs a change in all three places.
    /// </summary>
    private void linkStats()
    {
        _tryLink("RectStat", out Node rows);
        m_1statTotal = UISubStat.Create(rows);
        m_2statUnit = UISubStat.Create(rows);
        m_3statCapacity = UISubStat.Create(rows);
        m_4statMoveSpeed = UISubStat.Create(rows);
        m_5statActionSpeed = UISubStat.Create(rows);
    }

    private void linkControls()
    {
        _tryLink("ToggleGroup", out m_toggleGroup);
        // The toggle's name decides the step, not its position: "50" becomes PLUS_50, and an
        // unknown name becomes PLUS_1.
        m_toggleGroup.OnToggleTrue = name => OnToggle?.Invoke(UpgradePopupData.GetIndexByName(name));
        // On a new popup the caller has not yet been able to set OnToggle, so it can't rely on
        // that callback for the starting tab.
        m_toggleGroup.SetToggleOn((int)m_startToggleIndex);
        _tryLink("TxtCost", out m_txtCost);
        _tryLinkButton("BtnUpgrade", SendInputUpgrade, out m_btnUpgrade);
        _tryLinkButton("BtnMoveToLeftObj", () => moveToObj(-1));
        _tryLinkButton("BtnMoveToRightObj", () => moveToObj(1));
        // Swipes share the path of the two arrow buttons, and the swiper's direction is passed on
        // unchanged.
        UISwiper.AttachTo(Node).OnSwipeHorizontal = moveToObj;
    }

    private void moveToObj(int direction)
    {
        // A swipe is heard anywhere, also while this popup is closing or another lies over it.
        if (_uiSys.GetTopPopup() == this)
            OnClickMoveToObj?.Invoke(direction);
    }

    private void updateReward(UpgradePopupData data)
    {
        // The amount text alone decides whether there is a reward. Without one the sprite is
        // cleared and no icon is looked up, so none stays behind from the previous object.
        bool hasReward = data.RewardItemAmount.Length > 0;
        m_rtrmRewardSlot.Active = hasReward;
        m_imgRewardIcon.Sprite = hasReward ? GameIcon.GetInGameSprite(data.RewardIconName) : null;
        m_txtRewardAmount.Value = data.RewardItemAmount;
        // Separate from the slot, since a reward that is no boost has an amount but no
        // description.
        m_txtItemDesc1.Node.Active = data.RewardItemSpecialDesc.Length > 0;
        m_txtItemDesc1.Value = m_txtItemDesc2.Value = data.RewardItemSpecialDesc;
    }

    private void updateStats(UpgradePopupData data)
    {
        // CalcStatus must have run on the data, as it names the icon set. Inactive images are
        // included to keep the positions complete; a set with fewer than five images throws at the
        // first missing index.
        List<Image> icons = Node.Require(data.StatIconSetName).GetAllInChildren<Image>(includeInactive: true);
        m_1statTotal.UpdateView(icons[0], data.Stat.Total);
        m_2statUnit.UpdateView(icons[1], data.Stat.Unit);
        m_3statCapacity.UpdateView(icons[2], data.Stat.Capacity);
        m_4statMoveSpeed.UpdateView(icons[3], data.Stat.MoveSpeed);
        m_5statActionSpeed.UpdateView(icons[4], data.Stat.ActionSpeed);
    }
}
