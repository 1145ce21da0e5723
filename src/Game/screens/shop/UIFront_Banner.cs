using System.Diagnostics.CodeAnalysis;

namespace PellinoMagnar.Screens;

/// <summary>Advertises one product and sells it straight through the store. The product's grant closes it.</summary>
public sealed class UIFront_Banner : UICommon
{
    private string m_dkShop = "";
    private Text m_txtPrice = null!;
    private UINetworkDelay? m_uiWait;

    public string ShopDataKey => m_dkShop;

    /// <summary>False for a product that has no banner.</summary>
    public static bool Open(FixedShopProduct enumDkShop, [NotNullWhen(true)] out UIFront_Banner? uiBanner)
    {
        string? template = enumDkShop switch
        {
            FixedShopProduct.DOUBLE_INCOME => "Banner/UIFront_Income2x",
            FixedShopProduct.START_PACK => "Banner/UIFront_StarterPack",
            FixedShopProduct.GEM_SAIL => "Banner/UIFront_GemSale",
            _ => null,
        };
        uiBanner = template is null ? null : _openPopup<UIFront_Banner>(template);
        uiBanner?.m_dkShop = enumDkShop.ToDataKey();
        uiBanner?.StartRoutine(uiBanner.fetchPrice());
        return uiBanner is not null;
    }

    protected override void _onInitComponent()
    {
        _tryLink("TxtPrice", out m_txtPrice);
        m_txtPrice.Value = StringTable.GetText(FixedStr.BM_BUTTON_PURCHASE);
        _tryLinkButton("BtnPurchase", () => VornIAP.TryBuyProduct(m_dkShop, StorePurchase.Grant, onPurchaseFailed));
    }

    protected override void OnDestroy()
    {
        // The wait popup has no way out of its own.
        m_uiWait?.Close(muteCloseSound: true);
        base.OnDestroy();
    }

    private IEnumerable<Wait> fetchPrice()
    {
        // Also for a player who is signed out, or the button would do nothing.
        VornIAP.OpenShop();
        m_uiWait = UINetworkDelay.Open();
        if (m_uiWait is null)
            yield break;

        foreach (Wait wait in VornIAP.WaitForProductList())
            yield return wait;

        m_txtPrice.Value = VornIAP.GetButtonText(m_dkShop);
        m_uiWait.Close();
    }

    private void onPurchaseFailed(PurchaseFailure reason)
    {
        StorePurchase.RestoreIfOwned(m_dkShop, reason);
        Close();
    }
}
