/*
 * Draws one stage's row from a presenter that it holds on to. Create instantiates the row under
 * the given parent, stores the presenter and links the widgets, but leaves them unfilled; the
 * caller must then call UpdateView, and may repeat it whenever the presenter's figures have moved
 * on.
 */
namespace PellinoMagnar.Screens;

/// <summary>One stage's line on the collect screen.</summary>
public sealed class UISubCollectStageItem : Component
{
    private WorldStageDataPresenter m_presenter = null!;
    private Text m_txtStageName = null!;
    private Node m_rtrmCurrentSign = null!;
    private Slider m_sliderOfflineTime = null!;
    private Text m_txtOfflineIncome = null!;
    private Node m_rtrmIncome = null!;
    private Node m_rtrmNeedMoreManager = null!;
    private Animator m_aniTree = null!;

    public static UISubCollectStageItem Create(WorldStageDataPresenter presenter, Node parent)
    {
        Node root = ResourceSys.Instantiate("InGameView/PopupUI/UICollect/UISubCollectStageItem", parent);
        // The component is added if the prefab lacks it, and its widgets stay null until link has
        // run.
        UISubCollectStageItem item = root.GetOrAdd<UISubCollectStageItem>();
        item.m_presenter = presenter;
        item.link(root.Require<UIComponentLinkInfo>());
        return item;
    }

    public void UpdateView()
    {
        m_txtStageName.Value = m_presenter.StageName;
        m_rtrmCurrentSign.Active = m_presenter.IsCurrent;
        // At most one of these two nodes shows. A current stage shows neither, only its sign;
        // another stage shows its income if it has offline production, and otherwise the notice
        // that it needs a manager.
        m_rtrmIncome.Active = m_presenter is { IsCurrent: false, HasOfflineProduction: true };
        m_rtrmNeedMoreManager.Active = m_presenter is { IsCurrent: false, HasOfflineProduction: false };
        m_sliderOfflineTime.Value = m_presenter.GetOfflineTimePercent();
        m_txtOfflineIncome.Value =
            GameIcon.WithIcon(m_presenter.GetUsedCoinTextIcon(), m_presenter.GetOfflineIncome().GetTextDisplay());
        m_aniTree.ShowTreeOf(m_presenter);
    }

    private void link(UIComponentLinkInfo links)
    {
        links.TryLink("TxtStageName", out m_txtStageName);
        links.TryLink("RtrmCurrentSign", out m_rtrmCurrentSign);
        links.TryLink("SliderOfflineTime", out m_sliderOfflineTime);
        links.TryLink("TxtOfflineIncome", out m_txtOfflineIncome);
        links.TryLink("RtrmIncome", out m_rtrmIncome);
        links.TryLink("RtrmNeedManager", out m_rtrmNeedMoreManager);
        links.TryLink("TreeAni", out m_aniTree);
    }
}
