/*
 * Shows an instant coin pack with its amount, price and coin pictures, and reports its shop key
 * when the price button is pressed. OnCreate links the parts by name through the node's
 * UIComponentLinkInfo, and UpdateView then fills them, so linking has to come first.
 */
namespace PellinoMagnar.Screens;

/// <summary>The card of an instant coin pack. Its picture is heaped with the coin of the current chapter.</summary>
public sealed class UISubInstantCoin : Component
{
    private string m_dkShop = "";
    private Text m_txtDesc = null!;
    private Image m_imgCoin = null!;
    private Text m_txtCoin = null!;
    private Node m_imgCoinGroup = null!;
    private Image m_imgPrice = null!;
    private Text m_txtPrice = null!;

    public Action<string>? OnClickBuy { get; set; }

    public void UpdateView(InstantCoinDataPresenter presenter)
    {
        m_dkShop = presenter.DataKey;
        m_txtDesc.Value = presenter.Desc;
        m_txtCoin.Value = presenter.Amount;
        m_txtPrice.Value = presenter.PriceText;
        m_imgPrice.Sprite = presenter.GetPriceIcon();
        // Inactive coins are included so that one switched on later already has the right sprite.
        // The single coin is appended in case it lies outside the group; if it lies inside, it
        // merely gets the same sprite twice.
        foreach (Image coin in m_imgCoinGroup.GetAllInChildren<Image>(includeInactive: true).Append(m_imgCoin))
            coin.Sprite = presenter.GetCoinIcon();
    }

    protected override void OnCreate()
    {
        UIComponentLinkInfo links = Node.Require<UIComponentLinkInfo>();
        links.TryLink("TxtDesc", out m_txtDesc);
        links.TryLink("ImgCoin", out m_imgCoin);
        links.TryLink("TxtCoin", out m_txtCoin);
        links.TryLink("ImgCoinGroup", out m_imgCoinGroup);
        links.TryLink("ImgPrice", out m_imgPrice);
        links.TryLink("TxtPrice", out m_txtPrice);
        links.TryLinkButton("BtnPrice", () => OnClickBuy?.Invoke(m_dkShop));
    }
}
