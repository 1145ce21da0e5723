namespace PellinoMagnar.Stage;

/// <summary>A basket, an elevator box or a cart. It only counts: its user knows when it is full.</summary>
public sealed class ProductBox : VornCoreBehaviour
{
    private const int ViewSteps = 6;

    private bool m_hasViewCapacity;
    private BigNumber m_capacity;
    private BigNumber m_amount;

    public BigNumber Amount => m_amount;

    public static ProductBox CreateAt(Node trmParent)
    {
        ProductBox box = UtilCode.CreateObjectAs<ProductBox>();
        box.Node.SetParent(trmParent);
        return box;
    }

    public void AddAmount(BigNumber amount) => m_amount += amount;

    /// <summary>Takes up to <paramref name="tryMaxAmount"/> out of the box and returns what it got.</summary>
    public BigNumber PopAmount(BigNumber tryMaxAmount)
    {
        var taken = BigNumber.Min(m_amount, tryMaxAmount);
        m_amount -= taken;
        return taken;
    }

    public BigNumber PopAmountAll() => PopAmount(m_amount);

    /// <summary>Sets the amount at which the box is drawn full.</summary>
    public void SetViewCapacity(BigNumber capacity)
    {
        m_hasViewCapacity = true;
        m_capacity = capacity;
    }

    public void SetViewCapacityInfinite()
    {
        m_hasViewCapacity = false;
        m_capacity = BigNumber.Zero;
    }

    public float CalcViewCapacityRatio() =>
        m_hasViewCapacity ? BigNumber.CalcRatioByStep(m_amount, m_capacity, ViewSteps) : 0;
}
