namespace PellinoMagnar.Numbers;

/// <summary>A power of 1000 with the suffix that names it: a blank, K, M, B, T, then aa to zz.</summary>
public record struct BigNumberScale(int Level, string Name)
{
    public const int INVALID = -1;
    public const int Kilo = 1000;
    public const int Million = 1_000_000;

    private const int FirstPairLevel = 5;
    private const int Letters = 26;

    private static readonly string[] sm_scaleTable =
    [
        " ", "K", "M", "B", "T",
        .. Enumerable.Range(0, Letters * Letters)
            .Select(i => $"{(char)('a' + i / Letters)}{(char)('a' + i % Letters)}"),
    ];

    private static readonly BigInteger[] s_values = createValues();

    public static BigNumberScale N => Get(0);
    public static BigNumberScale K => Get(1);
    public static BigNumberScale M => Get(2);
    public static BigNumberScale B => Get(3);
    public static BigNumberScale T => Get(4);

    /// <summary>One unit of this scale, counted in thousandths.</summary>
    public readonly BigInteger Val => Level < 0 ? BigInteger.One : s_values[Level];

    /// <summary>The scale of a level; outside the table it is the invalid scale, whose unit is 0.</summary>
    public static BigNumberScale Get(int index) =>
        index >= 0 && index < sm_scaleTable.Length ? new(index, sm_scaleTable[index]) : new(INVALID, " ");

    public static string GetName(int index) => Get(index).Name;

    /// <summary>The scale of a suffix in either letter case; a text that is no suffix means plain units.</summary>
    public static BigNumberScale GetByName(string? name) => name?.ToLowerInvariant() switch
    {
        "k" => K,
        "m" => M,
        "b" => B,
        "t" => T,
        [char first, char second] => Get(FirstPairLevel + Letters * (first - 'a') + (second - 'a')),
        _ => N,
    };

    public readonly BigNumber AsBigNumber() => BigNumber.Create(Val / Kilo);

    /// <summary>The largest scale of which an amount holds a whole unit; plain units when there is none.</summary>
    internal static BigNumberScale Fitting(BigInteger thousandths)
    {
        int found = Array.BinarySearch(s_values, thousandths);
        return Get(found >= 0 ? found : Math.Max(~found - 1, 0));
    }

    private static BigInteger[] createValues()
    {
        var values = new BigInteger[sm_scaleTable.Length];
        values[0] = Kilo;
        for (int level = 1; level < values.Length; level++)
            values[level] = values[level - 1] * Kilo;
        return values;
    }
}
