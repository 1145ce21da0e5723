namespace PellinoMagnar.Save;

/// <summary>The player's gems.</summary>
public sealed class InventoryCash : PlayDataTemplate<InventoryCashData>
{
    private InventoryCash()
    {
    }

    public static InventoryCash LoadFromConverter(InGamePlayDataFile dataConverter)
    {
        var cash = new InventoryCash();
        cash.TryLoadFromConverter(dataConverter);
        return cash;
    }

    /// <summary>Reads the record from its loose file instead of the bundle.</summary>
    public static InventoryCash Load()
    {
        var cash = new InventoryCash();
        cash.tryLoadLooseFile();
        return cash;
    }

    public override string GetFileName() => SaveEntry.Cash;

    public long GetTotalAmount() => m_data.totalAmount;

    public BigNumber GetTotalAmountAsBigNumber() => BigNumber.Create(new BigInteger(GetTotalAmount()));

    public void AddFree(long amount) => m_data.freeAmount += fitting(amount);

    public void AddPaid(long amount) => m_data.paidAmount += fitting(amount);

    /// <summary>Pays in full, paid gems before free ones, or not at all.</summary>
    public bool TrySpend(int amount)
    {
        if (amount < 0 || amount > GetTotalAmount())
            return false;

        var fromPaid = Math.Min(amount, m_data.paidAmount);
        m_data.paidAmount -= fromPaid;
        m_data.freeAmount -= amount - fromPaid;
        return true;
    }

    protected override void _repair()
    {
        m_data.paidAmount = Math.Max(m_data.paidAmount, 0);
        m_data.freeAmount = Math.Clamp(m_data.freeAmount, 0, long.MaxValue - m_data.paidAmount);
    }

    /// <summary>An amount may come from a server, and the total must not wrap round into debt.</summary>
    private long fitting(long amount) => Math.Min(amount, long.MaxValue - Math.Max(GetTotalAmount(), 0));
}

/// <summary>The saved gems, kept apart by how the player came by them.</summary>
public struct InventoryCashData
{
    public long freeAmount;
    public long paidAmount;

    public readonly long totalAmount => freeAmount + paidAmount;
}
