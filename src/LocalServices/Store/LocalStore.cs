/*
 * Sells products from a fixed price table and keeps the resulting orders in a ledger file. Connect
 * must come first: it loads the ledger, builds the product list and starts a routine that looks
 * for paid orders at a steady interval. BeginPurchase opens the sheet, whose choice goes to
 * answer, which saves an order and either reports it as pending or leaves it to the routine. The
 * receiver is told of a paid order through reportPaidOrders and ends it with Confirm, which drops
 * it from the ledger and marks a non-consumable product as owned.
 */
using System.Globalization;

namespace PellinoMagnar.LocalServices;

/// <summary>
/// The store of the desktop. It charges nothing but keeps a real store's promises: an order is on disk before it is
/// reported, is reported at every connection until it is confirmed, and a permanent product is sold only once.
/// </summary>
public sealed class LocalStore(string folder) : IStoreService, IStoreCounter, IStoreExtras
{
    /// <summary>How long an order that is to be paid later stays pending.</summary>
    public static readonly TimeSpan PaymentDelay = TimeSpan.FromSeconds(30);

    private const float CheckSeconds = 0.5f;

    /// <summary>
    /// Keyed by the full product id. The price is only shown, and an id without an entry here is
    /// listed as unavailable.
    /// </summary>
    private static readonly Dictionary<string, (decimal Dollars, int Won)> s_prices = new()
    {
        ["com.pellinomagnar.gem1"] = (0.99m, 1_500),
        ["com.pellinomagnar.gem2"] = (4.99m, 7_500),
        ["com.pellinomagnar.gem3"] = (9.99m, 15_000),
        ["com.pellinomagnar.gem4"] = (19.99m, 30_000),
        ["com.pellinomagnar.gem5"] = (49.99m, 75_000),
        ["com.pellinomagnar.gem6"] = (99.99m, 149_000),
        ["com.pellinomagnar.startpack"] = (2.99m, 4_400),
        ["com.pellinomagnar.gemoffer"] = (5.99m, 8_800),
        ["com.pellinomagnar.removeads"] = (6.99m, 9_900),
        ["com.pellinomagnar.x2revenue"] = (9.99m, 15_000),
        ["com.pellinomagnar.offline"] = (4.99m, 7_500),
    };

    /// <summary>
    /// Transaction ids already reported as paid. They are held in memory only, so an order still
    /// unconfirmed is reported again in the next run.
    /// </summary>
    private readonly HashSet<string> m_reportedAsPaid = [];
    private StoreLedger m_ledger = null!;
    private Component m_clerk = null!;
    private IStoreReceiver? m_receiver;

    public IReadOnlyList<StoreProduct> Products { get; private set; } = [];

    public void Connect(
        IStoreReceiver receiver, IReadOnlyDictionary<string, StoreProductKind> catalogue, string? accountID)
    {
        // Only the first call counts. Another would reload the ledger under open orders and start
        // a second routine.
        if (m_receiver is not null)
            return;

        m_receiver = receiver;
        m_ledger = StoreLedger.Load(Path.Combine(folder, "store.json"));
        Products = [.. catalogue.Select(entry => listed(entry.Key, entry.Value))];

        m_clerk = new Node(nameof(LocalStore)).Add<DontDestroy>();
        m_clerk.StartRoutine(watchOrders());
        Runtime.Current.Post(() => receiver.OnInitialized(this, this));
    }

    /// <summary>
    /// The ledger is checked before the sheet opens. An order still open blocks a further one for
    /// the same product, even a consumable, until Confirm removes it. While a sheet is already
    /// open, the request is dropped without a report.
    /// </summary>
    public void BeginPurchase(StoreProduct product) => Runtime.Current.Post(() =>
    {
        if (m_ledger.Orders.Any(order => order.ProductID == product.ID))
            m_receiver?.OnPurchaseFailed(product, PurchaseFailure.OrderStillOpen);
        else if (m_ledger.Owned.Contains(product.ID))
            m_receiver?.OnPurchaseFailed(product, PurchaseFailure.DuplicateTransaction);
        else if (!UISys.TryGetPopupUI<StoreSheet>(out _))
            StoreSheet.Open(product, choice => answer(product, choice));
    });

    public void Confirm(StoreReceipt receipt)
    {
        // An order that is unknown or already confirmed is ignored, so confirming twice changes
        // nothing.
        if (m_ledger.Orders.Find(order => order.TransactionID == receipt.TransactionID) is not { } settled)
            return;

        m_ledger.Orders.Remove(settled);
        // From here on BeginPurchase answers this product with DuplicateTransaction; a consumable
        // leaves no trace and can be bought again.
        if (productOf(settled)?.Kind == StoreProductKind.NonConsumable)
            m_ledger.Owned.Add(settled.ProductID);
        m_ledger.TrySave();
    }

    /// <summary>
    /// Forgetting what was reported makes reportPaidOrders pass on each paid order that is still
    /// unconfirmed, and onDone hears of success only after those reports.
    /// </summary>
    public void Restore(Action<bool> onDone) => Runtime.Current.Post(() =>
    {
        m_reportedAsPaid.Clear();
        reportPaidOrders();
        onDone(true);
    });

    private static StoreProduct listed(string id, StoreProductKind kind)
    {
        if (!s_prices.TryGetValue(id, out (decimal Dollars, int Won) price))
            return new StoreProduct(id, kind, "", IsAvailable: false);

        // With the entry for gem2 this gives "7,500원" in Korea and "$4.99" elsewhere. The
        // invariant culture keeps the separators the same on every machine.
        string text = Sys.LocaleIsKorea
            ? string.Create(CultureInfo.InvariantCulture, $"{price.Won:N0}원")
            : string.Create(CultureInfo.InvariantCulture, $"${price.Dollars}");
        return new StoreProduct(id, kind, text, IsAvailable: true);
    }

    private IEnumerable<Wait> watchOrders()
    {
        while (true)
        {
            // The wait precedes the report, so restarting the routine postpones the next report
            // instead of causing one at once.
            yield return Wait.Seconds(CheckSeconds);
            reportPaidOrders();
        }
    }

    private void answer(StoreProduct product, StoreSheet.Choice choice)
    {
        if (choice == StoreSheet.Choice.Cancel)
        {
            m_receiver?.OnPurchaseFailed(product, PurchaseFailure.Cancelled);
            return;
        }

        bool isPending = choice == StoreSheet.Choice.PayLater;
        DateTimeOffset? pendingUntil = isPending ? Runtime.Current.Time.GetUtcNow() + PaymentDelay : null;

        // Not from the run's generator: the id must differ from those of every other run, whatever its seed.
        var order = new StoreOrder(Guid.NewGuid().ToString("N"), product.ID, pendingUntil);
        m_ledger.Orders.Add(order);
        // The order is reported only once it is on disk. If saving fails, it is taken out again,
        // or the routine would report as paid a purchase that was refused.
        if (!m_ledger.TrySave())
        {
            m_ledger.Orders.Remove(order);
            m_receiver?.OnPurchaseFailed(product, PurchaseFailure.Refused);
        }
        else if (isPending)
        {
            report(order, PurchaseState.Pending);
        }
        else
        {
            // A full interval from now: the sheet is gone by then, and a double tap cannot hit what the game shows.
            m_clerk.StopRoutines();
            m_clerk.StartRoutine(watchOrders());
        }
    }

    private void reportPaidOrders()
    {
        DateTimeOffset now = Runtime.Current.Time.GetUtcNow();

        // From a copy, since the receiver confirms orders as it hears of them.
        foreach (StoreOrder order in m_ledger.Orders.FindAll(order => (order.PendingUntil ?? now) <= now))
        {
            if (m_reportedAsPaid.Add(order.TransactionID))
                report(order, PurchaseState.Paid);
        }
    }

    /// <summary>
    /// The receipt goes on a copy, so the entry in Products stays without one. An order whose
    /// product is not in the catalogue is not reported.
    /// </summary>
    private void report(StoreOrder order, PurchaseState state)
    {
        if (productOf(order) is { } product)
            m_receiver?.OnPurchaseReported(product with { Receipt = new StoreReceipt(order.TransactionID, state) });
    }

    private StoreProduct? productOf(StoreOrder order) =>
        Products.FirstOrDefault(product => product.ID == order.ProductID);
}
