namespace PellinoMagnar.Services;

/// <summary>The platform's store. It answers on the main thread, and never within the call that asked.</summary>
public interface IStoreService
{
    /// <param name="accountID">Ties the purchases to a player, for stores that ask for it.</param>
    void Connect(IStoreReceiver receiver, IReadOnlyDictionary<string, StoreProductKind> catalogue, string? accountID);
}

/// <summary>A store that has been connected.</summary>
public interface IStoreCounter
{
    IReadOnlyList<StoreProduct> Products { get; }

    void BeginPurchase(StoreProduct product);

    /// <summary>Until it is confirmed, a purchase is reported again at every connection.</summary>
    void Confirm(StoreReceipt receipt);
}

/// <summary>What a store offers beyond buying.</summary>
public interface IStoreExtras
{
    /// <summary>Reports again what the player has paid for, then tells whether the store could be asked.</summary>
    void Restore(Action<bool> onDone);
}

/// <summary>Hears the store's answers.</summary>
public interface IStoreReceiver
{
    void OnInitialized(IStoreCounter controller, IStoreExtras extensions);

    void OnInitializeFailed(StoreConnectFailure reason);

    /// <summary>The product carries its receipt.</summary>
    void OnPurchaseReported(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason);
}
