namespace PellinoMagnar.Stage;

/// <summary>A container that fills up: a floor's basket or the elevator's hopper.</summary>
public sealed class ProductBoxView : VornCoreBehaviour
{
    private const string AMOUNT_VALUE = "ResourceAmount";

    private BigNumber? m_amount;
    private Text? m_txtAmount;
    private Animator m_ani = null!;

    public static ProductBoxView CreateAt(Node root, string path)
    {
        ProductBoxView view = root.Require(path).GetOrAdd<ProductBoxView>();
        view.m_amount = null;
        view.m_txtAmount = view.findComponent<Text>("txtAmount");
        view.m_ani = view.Node.Require<Animator>();
        view.m_ani.KeepStateWhenDisabled = true;
        return view;
    }

    /// <summary>Does nothing while the amount stays the same, whatever the ratio.</summary>
    public void UpdateView(BigNumber amount, float amountRatio)
    {
        if (amount == m_amount)
            return;

        m_amount = amount;
        m_ani.SetFloat(AMOUNT_VALUE, amountRatio);
        m_txtAmount?.Value = amount.GetTextForBox();
    }
}
