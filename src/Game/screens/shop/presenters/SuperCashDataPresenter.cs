/*
 * Prepares the gem count and price text of a pack. The count comes from the shop table, but the
 * price from VornIAP by the same key. Each Setup replaces all values.
 */
namespace PellinoMagnar.Screens;

/// <summary>The size and the store's price of a gem pack.</summary>
public sealed class SuperCashDataPresenter
{
    private readonly GameData m_clientData;
    private int m_amount;
    private string m_price = "";

    private SuperCashDataPresenter(GameData clientData) => m_clientData = clientData;

    public string DataKey { get; private set; } = "";
    public string Amount { get; private set; } = "";
    public string PriceText => m_price;

    public static SuperCashDataPresenter Create(GameData clientData) => new(clientData);

    public void Setup(string dkShop)
    {
        DataKey = dkShop;
        // A missing offer or a count that is no whole number becomes 0, and the card then reads
        // "0".
        m_amount = int.TryParse(m_clientData.Shop.Get(dkShop)?.ProductCount, out int count) ? count : 0;
        Amount = m_amount.ToString();
        m_price = VornIAP.GetButtonText(dkShop);
    }
}
