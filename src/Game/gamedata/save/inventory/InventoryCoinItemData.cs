namespace PellinoMagnar.Save;

/// <summary>One wallet. Whole coins are saved; the thousandths live only in memory.</summary>
public struct InventoryCoinItemData
{
    public int ItemID;
    public string AmountText;

    private BigNumber m_amount;

    [JsonIgnore]
    public BigNumber Amount
    {
        readonly get => m_amount;
        set
        {
            m_amount = value;
            AmountText = value.GetText();
        }
    }

    /// <summary>A text that is no amount, or a debt, is an empty wallet.</summary>
    public void UpdateAmountFromText() => m_amount =
        BigInteger.TryParse(AmountText, out var coins) && coins.Sign > 0 ? BigNumber.Create(coins) : BigNumber.Zero;
}
