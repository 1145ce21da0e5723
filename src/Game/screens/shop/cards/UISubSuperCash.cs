/*
 * Shows a gem pack's amount and price, and reports its shop key on a press of the price button.
 * The parts are linked by name in OnCreate, which must precede UpdateView; the click reads the key
 * last stored there.
 */
namespace PellinoMagnar.Screens;

/// <summary>The card of a gem pack.</summary>
public sealed class UISubSuperCash : Component
{
    private string m_dkShop = "";
    private Text m_txtDesc = null!;
    private Text m_txtPrice = null!;

    public Action<string>? OnClickBuy { get; set; }

    public void UpdateView(SuperCashDataPresenter presenter)
    {
        m_dkShop = presenter.DataKey;
        m_txtDesc.Value = presenter.Amount;
        m_txtPrice.Value = presenter.PriceText;
    }

    protected override void OnCreate()
    {
        UIComponentLinkInfo links = Node.Require<UIComponentLinkInfo>();
        links.TryLink("TxtDesc", out m_txtDesc);
        links.TryLink("TxtPrice", out m_txtPrice);
        links.TryLinkButton("BtnPrice", () => OnClickBuy?.Invoke(m_dkShop));
    }
}
