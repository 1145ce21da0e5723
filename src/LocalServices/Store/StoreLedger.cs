using System.Text.Json;

namespace PellinoMagnar.LocalServices;

/// <summary>What the local store remembers from run to run.</summary>
internal sealed class StoreLedger
{
    private static readonly JsonSerializerOptions s_format = new()
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
    };

    private string m_file = "";

    /// <summary>The permanent products that have been bought and confirmed.</summary>
    public HashSet<string> Owned { get; init; } = [];

    /// <summary>The orders that the game has not confirmed yet.</summary>
    public List<StoreOrder> Orders { get; init; } = [];

    /// <summary>A ledger that cannot be read begins anew.</summary>
    public static StoreLedger Load(string file)
    {
        StoreLedger? ledger = null;
        try
        {
            if (File.Exists(file))
                ledger = JsonSerializer.Deserialize<StoreLedger>(File.ReadAllText(file), s_format);
        }
        catch (Exception error) when (error is JsonException || UserFile.IsAccessError(error))
        {
            SystemLog.Warning($"The store cannot read {file}: {error.Message}");
        }

        ledger ??= new StoreLedger();
        ledger.Orders.RemoveAll(order => order is not { TransactionID: not null, ProductID: not null });
        ledger.m_file = file;
        return ledger;
    }

    public bool TrySave()
    {
        try
        {
            UserFile.WriteWhole(m_file, JsonSerializer.SerializeToUtf8Bytes(this, s_format));
            return true;
        }
        catch (Exception error) when (UserFile.IsAccessError(error))
        {
            SystemLog.Warning($"The store cannot write {m_file}: {error.Message}");
            return false;
        }
    }
}

/// <summary>An order. It is paid, unless it is pending until a time that has not come yet.</summary>
internal sealed record StoreOrder(string TransactionID, string ProductID, DateTimeOffset? PendingUntil);
