namespace PellinoMagnar.Services;

/// <summary>
/// The developer's page for the store: one button connects, and then there is one for each product. With no game
/// around it nothing is granted, so the store keeps what is bought here for the game's next run.
/// </summary>
public sealed class IAPDemo : Component
{
    protected override void OnStart()
    {
        addButton("BtnInitialize", "IAP Initialize", VornIAP.OpenShop);
        StartRoutine(listProducts());
    }

    private IEnumerable<Wait> listProducts()
    {
        yield return Wait.Until(() => VornIAP.ProductListReady);
        foreach (StoreProduct product in VornIAP.GetProductArray() ?? [])
        {
            addButton(
                product.ID,
                $"{product.ID} {product.PriceText} {product.IsAvailable}",
                () => VornIAP.TryBuyProduct(ShopDefine.GetShopDataKey(product.ID) ?? "", null, null));
        }
    }

    private void addButton(string name, string label, Action onClick)
    {
        Node button = Node.Require("Proto").Clone();
        button.Name = name;
        button.Require<Text>("Label").Value = label;
        button.Require<Button>().OnClick = onClick;
        button.Active = true;
    }
}
