using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace PellinoMagnar.LocalServices;

/// <summary>
/// What the local store remembers from run to run. The members have setters so that one missing from the file stays
/// empty: an init-only one would be read as if it were passed to the constructor.
/// </summary>
internal sealed class StoreLedger
{
    private static readonly JsonSerializerOptions s_format = new()
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        TypeInfoResolver = LedgerJson.Default,
    };

    private static JsonTypeInfo<StoreLedger> Format =>
        (JsonTypeInfo<StoreLedger>)s_format.GetTypeInfo(typeof(StoreLedger));

    private string m_file = "";

    /// <summary>The permanent products that have been bought and confirmed.</summary>
    public HashSet<string> Owned { get; set; } = [];

    /// <summary>The orders that the game has not confirmed yet.</summary>
    public List<StoreOrder> Orders { get; set; } = [];

    /// <summary>A ledger that cannot be read begins anew.</summary>
    public static StoreLedger Load(string file)
    {
        StoreLedger? ledger = null;
        try
        {
            if (File.Exists(file))
                ledger = JsonSerializer.Deserialize(File.ReadAllText(file), Format);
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
            UserFile.WriteWhole(m_file, JsonSerializer.SerializeToUtf8Bytes(this, Format));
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

/// <summary>The ledger's members, described when the game is built.</summary>
[JsonSerializable(typeof(StoreLedger))]
internal sealed partial class LedgerJson : JsonSerializerContext;
