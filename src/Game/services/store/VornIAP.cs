namespace PellinoMagnar.Services;

/// <summary>
/// The game's front to the store. A paid purchase is granted exactly once: the grant is saved together with its
/// transaction id, and only then confirmed, so a crash at any point either repeats the report or finds it done.
/// </summary>
public sealed class VornIAP : Component
{
    public const string NAME = "VornIAP";

    private const int MostFramesToConnect = 12000;

    private VornIAPListener? m_iap;
    private IReadOnlyList<StoreProduct>? m_productInfoArray;
    private string? m_dkPurchasing;
    private Action<string, StoreProduct>? m_onPurchaseOK;
    private Action<PurchaseFailure>? m_onPurchaseFail;

    /// <summary>Asking also fetches the list that <see cref="GetPrice"/> reads.</summary>
    public static bool ProductListReady =>
        sm_vornIAP is { m_iap: { } iap } front && (front.m_productInfoArray = iap.GetAvailableProductAll()) is not null;

    private static VornIAP? sm_vornIAP => Runtime.Current.Scene.Find(NAME)?.Get<VornIAP>();

    /// <summary>Connects the store, unless that is done. The list arrives later.</summary>
    public static void OpenShop() => sm_vornIAP?.connect();

    /// <summary>The waits of a routine that needs the list. They end without it when the store stays silent.</summary>
    public static IEnumerable<Wait> WaitForProductList()
    {
        for (int frame = 0; frame < MostFramesToConnect && !ProductListReady; frame++)
            yield return Wait.Frame;
    }

    public static IReadOnlyList<StoreProduct>? GetProductArray() => sm_vornIAP?.m_productInfoArray;

    public static string? GetPrice(string dkShop) => ShopDefine.TryGetStoreID(dkShop, out string? storeID)
        ? GetProductArray()?.FirstOrDefault(product => product.ID == storeID)?.PriceText
        : null;

    /// <summary>What a buy button says: the price, or just "Buy" while the store has not told it.</summary>
    public static string GetButtonText(string dkShop) =>
        (ProductListReady ? GetPrice(dkShop) : null) ?? StringTable.GetText(FixedStr.BM_BUTTON_PURCHASE);

    /// <summary>Begins a purchase. Its callbacks replace those of any earlier one.</summary>
    /// <param name="onSuccess">
    /// Must grant the product, and may be called long after its screen has closed. Without it the front grants.
    /// </param>
    public static bool TryBuyProduct(
        string dkShop, Action<string, StoreProduct>? onSuccess, Action<PurchaseFailure>? onFail)
    {
        if (sm_vornIAP is not { } front || !ShopDefine.TryGetStoreID(dkShop, out string? storeID))
            return false;

        (front.m_dkPurchasing, front.m_onPurchaseOK, front.m_onPurchaseFail) = (dkShop, onSuccess, onFail);
        front.m_iap?.BuyProduct(storeID);
        return true;
    }

    protected override void OnCreate() => Node.Name = NAME;

    private static void onInitializeFailed(StoreConnectFailure reason) => SysMessage.ToastMessage(StringTable.GetText(
        reason == StoreConnectFailure.NoProducts
            ? FixedStr.TOAST_NO_AVAILABLE_PRODUCT
            : FixedStr.TOAST_NO_ACCESS_STORE));

    private void connect()
    {
        Node.Persistent = true;
        if (m_iap is null)
        {
            m_iap = Node.Add<VornIAPListener>();
            m_iap.OnInitializeFailedCallback += onInitializeFailed;
            m_iap.OnPurchasedCallback += onPurchased;
            m_iap.OnPurchaseFailedCallback += onPurchaseFailed;
        }

        m_iap.Initialize(ShopDefine.GetProductDic(), accountID: null);
    }

    private void onPurchased(StoreProduct product)
    {
        // What cannot be granted here stays unconfirmed, so that the store keeps it for a run that can.
        if (ShopDefine.GetShopDataKey(product.ID) is not { } dkShop || product.Receipt is not { } receipt
            || !GameApp.TryGet(out GameApp? app))
        {
            SystemLog.WarningFormat("The purchase of {0} is left with the store.", product.ID);
            return;
        }

        StartRoutine(deliver(app, dkShop, product, receipt));
    }

    private IEnumerable<Wait> deliver(GameApp app, string dkShop, StoreProduct product, StoreReceipt receipt)
    {
        // A payment may come through while a stage loads, when the play data is about to be replaced.
        while (!app.IsInStage)
            yield return Wait.Frame;

        InGamePlayData playData = app.GetUserPlayData();
        if (playData.Inven.Permanent.TryNoteTransaction(receipt.TransactionID))
        {
            Action<string, StoreProduct> grant = takeCallbacks(dkShop).OnOK ?? StorePurchase.Grant;

            // Guarded: a fault of the screens that show the grant must not keep it from being saved.
            Runtime.Guard(() => grant(dkShop, product));
            SystemLog.WriteFormat("지급 완료 : {0}", product.ID);
        }

        playData.Save();
        if (!SaveStore.Current.LastWriteFailed)
            m_iap?.ConfirmPendingPurchase(product);
    }

    private void onPurchaseFailed(StoreProduct product, PurchaseFailure reason)
    {
        takeCallbacks(ShopDefine.GetShopDataKey(product.ID)).OnFail?.Invoke(reason);
        SysMessage.ToastMessage(StringTable.GetText(FixedStr.TOAST_PURCHASE_CANCEL));
    }

    /// <summary>The callbacks that wait for that product, if any do. Each pair is answered once.</summary>
    private (Action<string, StoreProduct>? OnOK, Action<PurchaseFailure>? OnFail) takeCallbacks(string? dkShop)
    {
        if (dkShop != m_dkPurchasing)
            return default;

        var callbacks = (m_onPurchaseOK, m_onPurchaseFail);
        (m_dkPurchasing, m_onPurchaseOK, m_onPurchaseFail) = (null, null, null);
        return callbacks;
    }
}
