/*
 * Shows one stage as a list row and reports clicks on its mastery button. Link fetches the widgets
 * and has to run before UpdateView, which copies the presenter's values and picks the visible
 * parts from two facts: whether the stage is opened and whether it has reached the top prestige
 * level. The node's name carries the stage key from UpdateView to the click handler.
 */
namespace PellinoMagnar.Screens;

/// <summary>One stage in the prestige list. Its node is named by the stage's world key.</summary>
public sealed class UISubPrestige_StageItem : Component
{
    private Text m_txtStageName = null!;
    private Image m_imgCurrency = null!;
    private Text m_txtIncomeMult = null!;
    private Text m_txtOfflineProduction = null!;
    private Node m_rtrmLocked = null!;
    private Node m_rtrmOfflineProduction = null!;
    private Button m_btnMastery = null!;
    private Animator m_aniTree = null!;
    private Node m_rtrmMastered = null!;

    public Action<string>? OnClickSelect { get; set; }

    public void Link()
    {
        UIComponentLinkInfo links = Node.Require<UIComponentLinkInfo>();
        links.TryLink("TxtStageName", out m_txtStageName);
        links.TryLink("ImgCurruncy", out m_imgCurrency);
        links.TryLink("TxtIncomeDesc", out m_txtIncomeMult);
        links.TryLink("TxtOfflineProduction", out m_txtOfflineProduction);
        links.TryLink("RtrmLocked", out m_rtrmLocked);
        links.TryLink("RtrmMastered", out m_rtrmMastered);
        links.TryLink("RtrmOfflineProduction", out m_rtrmOfflineProduction);
        links.TryLink("TreeAni", out m_aniTree);
        // The name is read at the click, not here, so the callback gets the key that the latest
        // UpdateView stored.
        links.TryLinkButton("BtnMastery", () => OnClickSelect?.Invoke(Node.Name), out m_btnMastery);
    }

    public void UpdateView(WorldStageDataPresenter presenter)
    {
        Node.Name = presenter.DataKey;
        m_txtStageName.Value = presenter.StageName;
        m_imgCurrency.Sprite = presenter.GetUsedCoinImage();
        m_txtIncomeMult.Value = StringTable.Format(FixedStr.MASTERY_STAT_FORMAT_INCOME_MULT, presenter.IncomeMultText);
        // A stage that has offline production but is not opened keeps this part hidden, although
        // its text is still filled in below.
        m_rtrmOfflineProduction.Active = presenter is { IsOpened: true, HasOfflineProduction: true };
        m_txtOfflineProduction.Value = presenter.HasOfflineProduction
            ? StringTable.Format(FixedStr.MASTERY_STAT_FORMAT_OFFLINE_PRODUCTION, presenter.OfflineProduction)
            : "";
        m_aniTree.ShowTreeOf(presenter);

        // An opened stage shows the button at levels below MAXPRESTIGE and the mastered mark from
        // that level on.
        bool isMastered = presenter.PrestigeLevel >= InGamePlayStageData.MAXPRESTIGE;
        m_rtrmLocked.Active = !presenter.IsOpened;
        m_rtrmMastered.Active = isMastered;
        m_btnMastery.Node.Active = presenter.IsOpened && !isMastered;
    }
}
