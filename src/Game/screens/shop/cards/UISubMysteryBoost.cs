/*
 * Shows the price of a mystery box with the icon of what it costs, and reports the key and price
 * of the latest UpdateView when its button is pressed. OnCreate must have found the parts before
 * UpdateView fills them.
 */
namespace PellinoMagnar.Screens;

/// <summary>The card of a mystery box.</summary>
public sealed class UISubMysteryBoost : Component
{
    private Text m_txtPrice = null!;
    private Image m_imgDemand = null!;
    private string m_dkShopInfo = "";
    private int m_price;

    /// <summary>Raised with the shop key and the price.</summary>
    public Action<string, int>? OnClickBuy { get; set; }

    public void UpdateView(ShopDataPresenter presenter)
    {
        m_dkShopInfo = presenter.ShopDataKey;
        m_price = presenter.Price;
        m_txtPrice.Value = presenter.PriceText;
        m_imgDemand.Sprite = presenter.GetDemandSprite();
    }

    protected override void OnCreate()
    {
        m_txtPrice = Node.Require<Text>("Button_RefreshByAd/txt");
        m_imgDemand = Node.Require<Image>("Button_RefreshByAd/iconAd");
        Node.Require<Button>("Button_RefreshByAd").OnClick = () =>
        {
            // The sound belongs to the press, not to a completed purchase: it plays before the
            // subscriber is told, and even if there is none.
            SoundSystem.PlaySound(FixedSound.REWARD);
            OnClickBuy?.Invoke(m_dkShopInfo, m_price);
        };
    }
}
