namespace PellinoMagnar.Screens;

/// <summary>What every manager card shows: the living figure before its grade's colour, and the grade's tag.</summary>
internal sealed class ManagerPortrait
{
    private readonly Image m_imgCharBg;
    private readonly Image m_imgGrade;
    private readonly Text m_txtGrade;

    public ManagerPortrait(Node card, string path, string gradeText = "txtGrade")
    {
        m_imgCharBg = card.Require<Image>(path);
        m_imgGrade = m_imgCharBg.Node.Require<Image>("grade");
        m_txtGrade = m_imgGrade.Node.Require<Text>(gradeText);
        Figure = StageCharView.CreateForUI(m_imgCharBg.Node, "CharRect");
    }

    public StageCharView Figure { get; }

    /// <summary>A presenter that holds nobody leaves the backdrop white.</summary>
    public void UpdateView(ManagerDataPresenter presenter)
    {
        if (presenter is { IsDeployed: true, VariationPresenter: { } look })
            Figure.SetupViewVariation(look);

        m_imgCharBg.Color = presenter.IsDeployed ? presenter.GradeColor : Color.White;
        m_imgGrade.Sprite = presenter.GetGradeBGSprite();
        m_imgGrade.Color = presenter.GradeColor;
        m_txtGrade.Value = presenter.Grade;
    }
}
