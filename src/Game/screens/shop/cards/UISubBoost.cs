/*
 * Shows a daily boost with its price, duration and sold-out mark, and hands a press of the price
 * button to OnClickBuy. OnCreate finds the child nodes, so it has to run before UpdateView, which
 * copies the presenter's values into them. A click reports the key and price kept from the latest
 * update.
 */
namespace PellinoMagnar.Screens;

/// <summary>The card of one of the day's boosts.</summary>
public sealed class UISubBoost : Component
{
    private Text m_txtPrice = null!;
    private Text m_txtTimer = null!;
    private Text m_txtName = null!;
    private Image m_imgBoost = null!;
    private Image m_imgDemand = null!;
    private Node m_rectSoldOut = null!;
    private Button m_btnPrice = null!;
    private string m_dkShopInfo = "";
    private int m_price;

    /// <summary>Raised with the shop key and the price.</summary>
    public Action<string, int>? OnClickBuy { get; set; }

    public void UpdateView(ShopDataPresenter presenter)
    {
        // Key and price are copied instead of being read from the presenter on a click, so setting
        // the presenter up for another card does not change what this one sells.
        m_dkShopInfo = presenter.ShopDataKey;
        m_price = presenter.Price;
        m_txtName.Value = presenter.Desc;
        m_txtTimer.Value = presenter.Duration;
        m_txtPrice.Value = presenter.PriceText;
        m_btnPrice.Interactable = !presenter.SoldOut;
        m_rectSoldOut.Active = presenter.SoldOut;
        m_imgBoost.Sprite = presenter.GetItemSprite();
        m_imgDemand.Sprite = presenter.GetDemandSprite();
        UITextForceUpdater.SetupFor(Node);
    }

    protected override void OnCreate()
    {
        m_txtPrice = Node.Require<Text>("Button_purchase/txt");
        m_txtName = Node.Require<Text>("productName/txtName");
        m_txtTimer = Node.Require<Text>("productName/txtTimer");
        m_imgBoost = Node.Require<Image>("item");
        m_imgDemand = Node.Require<Image>("Button_purchase/iconAd");
        m_rectSoldOut = Node.Require("SoldOut");
        m_btnPrice = Node.Require<Button>("Button_purchase");
        // The handler reads the fields at the moment of the click, so setting it here is enough
        // for later updates as well. Before the first UpdateView it would report an empty key and
        // a price of 0.
        m_btnPrice.OnClick = () => OnClickBuy?.Invoke(m_dkShopInfo, m_price);
    }
}
