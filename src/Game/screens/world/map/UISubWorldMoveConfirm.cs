namespace PellinoMagnar.Screens;

/// <summary>The bubble over a tapped stage, which tells what it earns and offers to go there.</summary>
public sealed class UISubWorldMoveConfirm : Component
{
    private Text m_txtName = null!;
    private Text m_txtPrestigeMult = null!;
    private Text m_txtIncomePerSec = null!;
    private Image m_imgIcon = null!;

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

    public UISubWorldMoveConfirm OpenAt(UISubWorldStageView stageView)
    {
        Node.Active = true;
        UITextForceUpdater.SetupFor(Node);
        Node.WorldPosition = stageView.Node.WorldPosition;
        Node.Y += stageView.Node.Height;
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

    private void initComponents()
    {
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
