namespace PellinoMagnar.Stage;

/// <summary>A developer scene: T draws a manager's look for one creature, above another that stays as it is.</summary>
public sealed class Vorn_CharRandomVariation : Component
{
    private const string CharPath = "InGameView/Stage/Char/StageCharView_Depot";

    /// <summary>Lets the two stand clear of each other; the scene enlarges this node to make up for it.</summary>
    private const float CharScale = 0.45f;

    private GameData m_clientData = null!;
    private CharViewVariationPresenter m_viewDataPresenter = null!;
    private StageCharView m_charView = null!;
    private StageCharView m_charOrg = null!;

    protected override void OnStart()
    {
        m_clientData = GameData.Load(GameData.LoadOption.DEV);
        m_viewDataPresenter = CharViewVariationPresenter.Create(m_clientData);
        m_charView = createChar(0);
        m_charOrg = createChar(1);
        m_charOrg.Node.Y = -100;
    }

    protected override void OnFrame()
    {
        if (!Runtime.Input.WentDown(Key.T))
            return;

        m_viewDataPresenter.SetupRandomForManager();
        m_charView.SetupViewVariation(m_viewDataPresenter);
    }

    private StageCharView createChar(int index)
    {
        var view = StageCharView.Create(CharPath, index);
        view.Node.SetParent(Node);
        view.Node.Scale = new Vector2(CharScale);
        return view;
    }
}
