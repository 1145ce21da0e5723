/*
 * Connects to the platform's store and turns its answers into events. Initialize hands this object
 * to the store service, whose OnInitialized supplies the counter and extras that buying,
 * confirming and restoring depend on. Purchase reports come back through OnPurchaseReported or
 * OnPurchaseFailed, and VornIAP confirms a paid one through ConfirmPendingPurchase after saving
 * the grant.
 */
using System.Text;

namespace PellinoMagnar.Services;

/// <summary>Talks to the store service for <see cref="VornIAP"/>. It never confirms a purchase by itself.</summary>
public sealed class VornIAPListener : Component, IStoreReceiver
{
    private IStoreCounter? m_StoreController;
    private IStoreExtras? m_StoreExtensionProvider;
    /// <summary>
    /// Set as soon as a store service is found, before it has answered; IsInitialized tells whether
    /// the connection succeeded.
    /// </summary>
    private bool m_isCanMakePayments;
    private bool m_isPurchasing;

    public event Action? OnInitializedCallback;
    public event Action<StoreConnectFailure>? OnInitializeFailedCallback;
    public event Action<StoreProduct>? OnPurchasedCallback;
    public event Action<StoreProduct, PurchaseFailure>? OnPurchaseFailedCallback;

    public bool IsInitialized => m_StoreController is not null && m_StoreExtensionProvider is not null;
    public bool CanMakePayments => m_isCanMakePayments;
    public bool IsPurchasing => m_isPurchasing;

    public void Initialize(IReadOnlyDictionary<string, StoreProductKind> products, string? accountID)
    {
        // A failed connection leaves both fields null, so a later call tries again. Once
        // connected, a call does nothing and raises no event.
        if (IsInitialized)
            return;

        if (Runtime.FindService<IStoreService>() is not { } store)
        {
            // This failure is raised within the call, so handlers must be subscribed before
            // Initialize runs.
            OnInitializeFailed(StoreConnectFailure.Unreachable);
            return;
        }

        m_isCanMakePayments = true;
        // The account id goes out as Base64 of its UTF-8 bytes, so "abc" becomes "YWJj"; null
        // stays null.
        store.Connect(
            this, products, accountID is null ? null : Convert.ToBase64String(Encoding.UTF8.GetBytes(accountID)));
    }

    /// <summary>Null until the store is connected.</summary>
    public IReadOnlyList<StoreProduct>? GetAvailableProductAll() => m_StoreController?.Products;

    /// <summary>A purchase that cannot even begin is only logged: no event follows.</summary>
    public void BuyProduct(string storeID)
    {
        if (m_StoreController is null)
        {
            SystemLog.Write("BuyProductID FAIL. Not initialized.");
            return;
        }

        try
        {
            // The pattern also rejects null, so an unknown identifier and an unavailable product
            // end the same way.
            if (m_StoreController.Products.FirstOrDefault(p => p.ID == storeID) is not { IsAvailable: true } product)
            {
                SystemLog.Write(
                    "BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
                return;
            }

            SystemLog.WriteFormat("Purchasing product asychronously: '{0}'", product.ID);
            m_StoreController.BeginPurchase(product);
            // Setting the flag after the call works because the store never answers within it; an
            // answer inside would be overwritten here. If BeginPurchase throws, the flag keeps its
            // earlier value.
            m_isPurchasing = true;
        }
        catch (Exception error)
        {
            SystemLog.Error("BuyProductID: FAIL. Exception during purchase. " + error);
        }
    }

    /// <summary>
    /// True means that the confirmation was handed to the store; false, that there was no
    /// connection or no receipt.
    /// </summary>
    public bool ConfirmPendingPurchase(StoreProduct product)
    {
        if (m_StoreController is null || product.Receipt is null)
            return false;

        m_StoreController.Confirm(product.Receipt);
        return true;
    }

    /// <summary>Only some platforms need this; the others report what is owned as they connect.</summary>
    public void RestorePurchases()
    {
        if (m_StoreExtensionProvider is null)
        {
            SystemLog.Write("RestorePurchases FAIL. Not initialized.");
        }
        else if (Sys.CheckPlatform_iOS())
        {
            SystemLog.Write("RestorePurchases started ...");
            // The result tells only whether the store could be asked. Restored purchases arrive
            // separately, through OnPurchaseReported.
            m_StoreExtensionProvider.Restore(result => SystemLog.Write(
                $"RestorePurchases continuing: {result}. If no further messages, no purchases available to restore."));
        }
        else
        {
            SystemLog.Write(
                "RestorePurchases FAIL. Not supported on this platform. Current = " + Runtime.Device.Platform);
        }
    }

    public void OnInitialized(IStoreCounter controller, IStoreExtras extensions)
    {
        SystemLog.Write("OnInitialized. PASS!!");
        // Both fields are set before the event, so its subscribers already find IsInitialized true
        // and can read the products.
        m_StoreController = controller;
        m_StoreExtensionProvider = extensions;
        OnInitializedCallback?.Invoke();
    }

    public void OnInitializeFailed(StoreConnectFailure reason)
    {
        OnInitializeFailedCallback?.Invoke(reason);
        SystemLog.Write("OnInitializeFailed InitializationFailureReason:" + reason);
    }

    public void OnPurchaseReported(StoreProduct product)
    {
        // Cleared for a pending order too, and before the event, so that a purchase begun by a
        // handler keeps its own flag.
        m_isPurchasing = false;
        // A pending order stops here unconfirmed and is reported again once paid. A product
        // without a receipt is not pending, so it goes on to the subscribers, where VornIAP
        // declines to grant it.
        if (product.Receipt?.State == PurchaseState.Pending)
            SystemLog.Write("PurchaseProcessingResult.Pending. Reason:PurchaseState(4)");
        else
            OnPurchasedCallback?.Invoke(product);
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason)
    {
        m_isPurchasing = false;
        SystemLog.WriteFormat("OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}", product.ID, reason);
        OnPurchaseFailedCallback?.Invoke(product, reason);
    }
}
