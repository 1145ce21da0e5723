namespace PellinoMagnar.Stage;

/// <summary>The cart that a depot worker pushes, with its heap of fruit and the amount on its side.</summary>
public sealed class StageCartView : Component
{
    internal const string PREFABPATH = "InGameView/Stage/Char/StageCartView";
    private const string ANI_AMOUNT = "ResourceAmount";
    private const float AmountLine = 60;

    private Text m_txtCartAmount = null!;
    private Animator m_ani = null!;
    private Animator m_cartAni = null!;

    public static StageCartView Create()
    {
        Node node = ResourceSys.Instantiate(PREFABPATH);
        StageCartView cart = node.GetOrAdd<StageCartView>();
        cart.m_txtCartAmount = node.Require<Text>("CartBody/Resources/txtAmount");
        cart.m_txtCartAmount.Value = "0";
        cart.m_ani = node.Require<Animator>("CartBody/Resources");
        cart.m_cartAni = node.Require<Animator>();
        return cart;
    }

    public void UpdateView(BigNumber amount, float ratio)
    {
        m_txtCartAmount.Value = amount.GetTextForBox();
        m_ani.SetFloat(ANI_AMOUNT, ratio);
    }

    /// <summary>Shows the amount, with its plate, this many lines higher, over the one on a cart beside it.</summary>
    public void RaiseAmount(int lines) => m_txtCartAmount.Node.Y += AmountLine * lines;

    public void SetMoveTrigger(bool isOn) => m_cartAni.SetBool("move", isOn);

    /// <summary>
    /// Moves the cart to that side of its worker. The amount is turned back, so that it stays readable.
    /// </summary>
    public void LookAt(StageCharView.DIRECTION dir)
    {
        bool left = dir == StageCharView.DIRECTION.LEFT;
        Node.X = left ? -Math.Abs(Node.X) : Math.Abs(Node.X);
        Node.FlipX = m_txtCartAmount.Node.FlipX = left;
    }
}
