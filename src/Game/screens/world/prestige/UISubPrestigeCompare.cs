/*
 * Fills one column of a prestige comparison from a presenter. CreateAt gets or adds the component
 * on a node and links its widgets by name, and it has to run before UpdateView, because the widget
 * fields are null until then.
 */
namespace PellinoMagnar.Screens;

/// <summary>A column that shows a stage at one prestige level.</summary>
public sealed class UISubPrestigeCompare : Component
{
    private readonly List<Image> m_starList = [];
    private Text m_txtIncomeMult = null!;
    private Text m_txtMaxFloorCount = null!;
    private Text m_txtMaxFloorLevel = null!;
    private Animator m_aniTree = null!;

    public static UISubPrestigeCompare CreateAt(Node node)
    {
        UISubPrestigeCompare column = node.GetOrAdd<UISubPrestigeCompare>();
        column.link(node.Require<UIComponentLinkInfo>());
        return column;
    }

    public void UpdateView(WorldStageDataPresenter presenter)
    {
        // Take yields no star at level 0 and all linked stars when the level exceeds their number.
        foreach (Image star in m_starList.Take(presenter.PrestigeLevel))
            star.Node.Active = true;
        m_txtIncomeMult.Value = presenter.IncomeMultText;
        m_txtMaxFloorCount.Value = presenter.MaxFloorCountText;
        m_txtMaxFloorLevel.Value = presenter.MaxFloorLevelText;
        m_aniTree.ShowTreeOf(presenter);
    }

    private void link(UIComponentLinkInfo links)
    {
        // Star names count from 1, and a number without a link is skipped, so the list stays in
        // ascending order for Take.
        for (int number = 1; number <= InGamePlayStageData.MAXPRESTIGE; number++)
        {
            if (links.TryLink($"Star{number}", out Image star))
                m_starList.Add(star);
        }

        links.TryLink("TextIncomeMult", out m_txtIncomeMult);
        links.TryLink("TxtMaxFloorCount", out m_txtMaxFloorCount);
        links.TryLink("TxtMaxFloorLevel", out m_txtMaxFloorLevel);
        links.TryLink("TreeAni", out m_aniTree);
    }
}
