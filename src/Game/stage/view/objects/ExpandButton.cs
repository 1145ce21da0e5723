namespace PellinoMagnar.Stage;

/// <summary>One of a floor's two offers to grow the next floor. It shines while the player can pay.</summary>
internal sealed class ExpandButton
{
    private readonly Button m_button;
    private readonly Shine m_shine;
    private readonly Text m_txtCost;

    public ExpandButton(Node node, string costPath, Action onClick)
    {
        m_button = node.Require<Button>();
        m_button.OnClick = onClick;
        m_shine = node.Require<Shine>();
        m_txtCost = node.Require<Text>(costPath);
    }

    public Node Node => m_button.Node;

    public Color CostColor { get => m_txtCost.Color; set => m_txtCost.Color = value; }

    public void ShowCost(string cost, bool ableToPurchase)
    {
        m_txtCost.Value = cost;
        m_button.Interactable = m_shine.Playing = ableToPurchase;
    }
}
