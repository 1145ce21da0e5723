namespace PellinoMagnar.Screens;

/// <summary>The bubble over a tapped stage, which tells what it earns and offers to go there.</summary>
public sealed class UISubWorldMoveConfirm : Component
{
    /// <summary>How far the tail reaches past the paper, and the room left between it and what it points at.</summary>
    private const float TailReach = 36;
    private const float CeilingGap = 12;

    private Text m_txtName = null!;
    private Text m_txtPrestigeMult = null!;
    private Text m_txtIncomePerSec = null!;
    private Image m_imgIcon = null!;
    private Node m_tail = null!;
    private Node m_tailUp = null!;
    private Vector2 m_pivotOver;

    public Action? OnClickMove { get; set; }

    public string TitleName { set => m_txtName.Value = value; }
    public string PrestigeMult { set => m_txtPrestigeMult.Value = value; }
    public string IncomePerSec { set => m_txtIncomePerSec.Value = value; }

    public static UISubWorldMoveConfirm Create(UIWorld uiWorld)
    {
        Node root = ResourceSys.Instantiate("InGameView/PopupUI/WorldMap/UISubWorldMoveConfirm", uiWorld.Content);
        UISubWorldMoveConfirm bubble = root.GetOrAdd<UISubWorldMoveConfirm>();
        bubble.initComponents();
        bubble.Close();
        return bubble;
    }

    /// <param name="ceiling">The height that the bubble must stay under. Where there is no room for it over the
    /// tree, it hangs under the stage's name and stars instead.</param>
    public UISubWorldMoveConfirm OpenAt(UISubWorldStageView stageView, float ceiling)
    {
        Node.Active = true;
        UITextForceUpdater.SetupFor(Node);
        placeOver(stageView);
        bool below = topEdge() > ceiling - CeilingGap;
        if (below)
            placeUnder(stageView);
        m_tail.Active = !below;
        m_tailUp.Active = below;
        Node.Require<Animator>().Play("Open");
        return this;
    }

    public void Close() => Node.Active = false;

    public void SetIcon(Sprite? sprite) => m_imgIcon.Sprite = sprite;

    public void SetPrestigeLevel(int level)
    {
        for (int star = 1; star <= InGamePlayStageData.MAXPRESTIGE; star++)
            Node.Require($"prestige_star/star{star}/star_get").Active = level >= star;
    }

    private void placeOver(UISubWorldStageView stageView)
    {
        Node.Pivot = m_pivotOver;
        Node.WorldPosition = stageView.Node.WorldPosition;
        Node.Y += stageView.Node.Height;
    }

    /// <summary>Springs from its top, with the tail pointing up at the stars.</summary>
    private void placeUnder(UISubWorldStageView stageView)
    {
        Node.Pivot = m_pivotOver with { Y = 1 - m_pivotOver.Y };
        Rect stars = stageView.Node.Require("Stars").WorldRect;
        Node.WorldPosition = new Vector2(stageView.Node.WorldPosition.X, stars.Min.Y - TailReach);
        Node.Y -= (1 - Node.Pivot.Y) * Node.Height;
    }

    /// <summary>Where the top of the open bubble will be, whatever its animation has left of its scale.</summary>
    private float topEdge() => Node.WorldPosition.Y + (1 - Node.Pivot.Y) * Node.Height;

    private void initComponents()
    {
        m_pivotOver = Node.Pivot;
        m_tail = Node.Require("BG/Tail");
        m_tailUp = Node.Require("BG/TailUp");
        m_txtName = Node.Require<Text>("BG/txtStageName");
        m_txtPrestigeMult = Node.Require<Text>("recentCoin/Text_Coin");
        m_txtIncomePerSec = Node.Require<Text>("IdleCoin/Text_IdleCoin");
        m_imgIcon = Node.Require<Image>("recentCoin/Img_Gold");
        UtilCode.TryLinkButton(Node, "BG/txtStageName/Button_Close", Close);
        UtilCode.TryLinkButton(Node, "BG/txtStageName/Button_Move", () =>
        {
            OnClickMove?.Invoke();
            Close();
        });
    }
}
