namespace PellinoMagnar.Services;

/// <summary>A product as the store lists it, with its price in the player's currency.</summary>
public sealed record StoreProduct(string ID, StoreProductKind Kind, string PriceText, bool IsAvailable)
{
    /// <summary>Present in the report of a purchase.</summary>
    public StoreReceipt? Receipt { get; init; }
}

/// <summary>One purchase. A report that is repeated has the same transaction id.</summary>
public sealed record StoreReceipt(string TransactionID, PurchaseState State);

public enum StoreProductKind
{
    Consumable = 0,
    NonConsumable = 1,
}

public enum PurchaseState
{
    Paid = 0,

    /// <summary>Ordered but not paid yet. The store reports it again once it is.</summary>
    Pending = 4,
}

public enum StoreConnectFailure
{
    Unreachable = 0,
    NoProducts = 1,
}

public enum PurchaseFailure
{
    Cancelled,

    /// <summary>An earlier order of the product is not settled yet.</summary>
    OrderStillOpen,

    /// <summary>The store could not take the order.</summary>
    Refused,

    /// <summary>The player already owns the product at the store.</summary>
    DuplicateTransaction = 6,
}
