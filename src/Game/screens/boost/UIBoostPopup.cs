/*
 * Shows the stacks in stock and the kinds of booster as two lists, each cloned from a prototype,
 * along with the total multiplier and the video boost. Refresh rebuilds the stock, and
 * UpdateActivatedBoost rebuilds the kinds. UpdateActivateState changes only the entries already
 * listed, so UpdateActivatedBoost has to come before it. Taps go out through the callbacks; the
 * popup starts no boost itself.
 */
namespace PellinoMagnar.Screens;

/// <summary>The boosts that run and what they come to, the chapter's video boost, and the stacks in stock.</summary>
public sealed class UIBoostPopup : UICommon
{
    /// <summary>
    /// The auras that get an entry, in the order they are listed at first. The keys all have three
    /// digits, so sorting them as text gives the same order as sorting them as numbers.
    /// </summary>
    private static readonly string[] s_auraKeys = ["500", "510", "520", "530", "540", "550", "560", "570", "580"];

    /// <summary>
    /// Working list of updateAuras, cleared at each pass and kept as a field so that it can be
    /// reused.
    /// </summary>
    private readonly List<string> m_cacheDataKeyOrder = [];
    private UISubBoostInvenItem m_uiInvenItemProto = null!;
    private UISubBoostActivated m_uiActivatedProto = null!;
    private Text m_totalDuration = null!;
    private Text m_totalMult = null!;
    private Text m_remainAdBoostTime = null!;
    private Animator m_ani = null!;
    private Node m_rtrmBMShortcutBoost = null!;
    private Node m_rtrmBMShortcutMostPopular = null!;
    private Node m_rtrmEmptyHint = null!;
    private Slider m_boostSlider = null!;
    private Node m_rtrmBoostOn = null!;
    private Node m_rtrmBoostOff = null!;
    private Node m_rtrmAdBoostCover = null!;
    private Text m_txtBoostRemain = null!;
    private string m_textIconInfinite = "";

    /// <summary>Raised with the item's key.</summary>
    public Action<string>? OnClickItem { get; set; }

    public Action? OnClickBMBoost { get; set; }
    public Action? OnClickBMMostPopular { get; set; }

    /// <summary>Either face of the video boost's button was tapped.</summary>
    public Action? OnClickBoost { get; set; }

    public static UIBoostPopup Open() => _openPopup<UIBoostPopup>("Boost/UIBoostPopup");

    /// <summary>Lists the stacks anew, after the two shortcuts to the shop.</summary>
    public void Refresh(InventoryBoost inventory)
    {
        removeCopiesOf(m_uiInvenItemProto);
        // Each move goes to the very front, so the boost shortcut, moved last, stands first and
        // the popular one second. Moving does not switch a node on: after OffMostPopular the
        // popular one stays hidden.
        m_rtrmBMShortcutMostPopular.MoveToFirst();
        m_rtrmBMShortcutBoost.MoveToFirst();
        m_rtrmEmptyHint.Active = inventory.Count == 0;
        for (int index = 0; index < inventory.Count; index++)
        {
            // An index without a presenter gets no card. The empty hint goes by the count alone.
            if (inventory.GetDataPresenter(index) is not { } stack)
                continue;

            UISubBoostInvenItem card = addCopyOf(m_uiInvenItemProto);
            card.UpdateView(stack);
            // The callback is looked up at the tap, so a handler set after Refresh is still
            // reached.
            card.OnClickItem = dkItem => OnClickItem?.Invoke(dkItem);
        }
    }

    /// <summary>Lists every kind of booster anew, all of them at rest.</summary>
    public void UpdateActivatedBoost(GameData clientData)
    {
        removeCopiesOf(m_uiActivatedProto);
        // One presenter serves all the entries: UpdateView copies its values before the next Setup
        // overwrites them.
        var presenter = BoostActivatedPresenter.Create(clientData);
        foreach (string dkAura in s_auraKeys)
        {
            presenter.Setup(dkAura);
            addCopyOf(m_uiActivatedProto).UpdateView(presenter);
        }
    }

    public void UpdateActivateState(
        InGamePlayAuraData auraData, AdBoostInfoPresenter adBoostInfoPresenter, string stageID)
    {
        updateAuras(auraData);

        int mult = auraData.GetIncomeBoosterMult(stageID);
        TimeUnit remain = auraData.GetIncomeBoosterRemainTime();
        m_totalMult.Value = $"x{mult}";
        // Endless time has no hours and minutes to show, so an icon's text stands in their place.
        m_totalDuration.Value = remain.IsInfinite ? m_textIconInfinite : remain.FormatHHMMSS();
        m_ani.SetInteger("mult", mult);

        // Setup comes first so that updateAdBoost reads the presenter's present values.
        adBoostInfoPresenter.Setup();
        updateAdBoost(adBoostInfoPresenter);
    }

    public void UpdateRemainAdBoostTime(string timeText) => m_remainAdBoostTime.Value = timeText;

    /// <summary>Stops advertising double income.</summary>
    public void OffMostPopular() => m_rtrmBMShortcutMostPopular.Active = false;

    protected override void _onInitComponent()
    {
        _tryLink("InvenItemProto", out m_uiInvenItemProto);
        _tryLink("ActivatedProto", out m_uiActivatedProto);
        _tryLink("TotalBoostTime", out m_totalDuration);
        _tryLink("TotalMult", out m_totalMult);
        _tryLink("TxtAdBoost", out m_remainAdBoostTime);
        _tryLink("AuraAni", out m_ani);
        _tryLink("RtrmBMShortcutBoost", out m_rtrmBMShortcutBoost);
        _tryLink("RtrmBMShortcutMostPopular", out m_rtrmBMShortcutMostPopular);
        _tryLink("RtrmEmptyHint", out m_rtrmEmptyHint);
        _tryLink("SldBoostRemain", out m_boostSlider);
        _tryLink("RtrmBoostOn", out m_rtrmBoostOn);
        _tryLink("RtrmBoostOff", out m_rtrmBoostOff);
        _tryLink("RtrmAdBoostCover", out m_rtrmAdBoostCover);
        _tryLink("TxtBoostRemain", out m_txtBoostRemain);
        _tryLinkButton("BtnBMShortcutBoost", () => OnClickBMBoost?.Invoke());
        _tryLinkButton("BtnBMShortcutMostPopular", () => OnClickBMMostPopular?.Invoke());
        // The two faces share one callback, and updateAdBoost shows just one of them at a time.
        _tryLinkButton("BtnBoostOn", () => OnClickBoost?.Invoke());
        _tryLinkButton("BtnBoostOff", () => OnClickBoost?.Invoke());
        m_textIconInfinite = FixedTextIcon.GetTextIcon(FixedTextIcon.TIME_INFINITE);
    }

    private static T addCopyOf<T>(T prototype) where T : Component
    {
        Node copy = prototype.Node.Clone();
        // The copy takes over the hidden state of its prototype. Left so, it would not be seen,
        // and copiesOf would miss it.
        copy.Active = true;
        return copy.Require<T>();
    }

    private static void removeCopiesOf<T>(T prototype) where T : Component
    {
        foreach (T copy in copiesOf(prototype))
        {
            // Taken out at once: destruction waits for the end of the frame, and the list is filled before that.
            copy.Node.Active = false;
            // Off the parent, the copy is out of reach of copiesOf, which searches the parent's
            // children.
            copy.Node.SetParent(null);
            copy.Node.Destroy();
        }
    }

    /// <summary>The prototype itself is hidden, and so not among them.</summary>
    private static List<T> copiesOf<T>(T prototype) where T : Component => prototype.Node.Parent!.GetAllInChildren<T>();

    private void updateAuras(InGamePlayAuraData auraData)
    {
        // The entries are gathered before any is moved, so the reordering below does not disturb
        // the loop or the search.
        List<UISubBoostActivated> entries = copiesOf(m_uiActivatedProto);
        m_cacheDataKeyOrder.Clear();
        foreach (UISubBoostActivated entry in entries)
        {
            // A booster that has run out stays listed until the next sweep, with less than no time left.
            TimeUnit remain = auraData.CalcAuraRemainTime(entry.DataKey);
            // Both tests are needed: an aura may still be listed as active with no time left. A
            // remainder of exactly zero counts as at rest.
            if (auraData.CheckAuraActivated(entry.DataKey) && remain.AsSec() > 0)
            {
                m_cacheDataKeyOrder.Add(entry.DataKey);
                entry.UpdateState(activated: true, remain.FormatHHMMSS());
            }
            else
            {
                entry.UpdateState(activated: false, StringTable.GetText(FixedStr.BOOSTS_SUMMARY_INACTIVE));
            }
        }

        // Each goes in front of the one before, so the strongest ends up first.
        m_cacheDataKeyOrder.Sort(StringComparer.Ordinal);
        // With 530, 500 and 510 running, the sorted keys are 500, 510, 530, and moving each to the
        // front leaves 530, 510, 500 ahead of the boosters at rest. Those keep the order they had
        // among themselves.
        foreach (string dkAura in m_cacheDataKeyOrder)
            entries.First(entry => entry.DataKey == dkAura).Node.MoveToFirst();
    }

    private void updateAdBoost(AdBoostInfoPresenter adBoost)
    {
        m_ani.SetBool("adBoost", adBoost.IsOn);
        m_rtrmBoostOn.Active = adBoost.IsOn;
        // The cover goes with the off face, so both show exactly while the video boost is not
        // running.
        m_rtrmBoostOff.Active = m_rtrmAdBoostCover.Active = !adBoost.IsOn;
        m_boostSlider.Value = adBoost.SliderRatio;
        m_txtBoostRemain.Value = adBoost.RemainTimeText;
    }
}
