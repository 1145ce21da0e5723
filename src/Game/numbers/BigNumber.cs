using System.Globalization;

namespace PellinoMagnar.Numbers;

/// <summary>
/// An amount of any size with exactly three decimals: coins, prices, capacities and work speeds. Every operation cuts
/// its result toward zero at the thousandth.
/// </summary>
public readonly partial struct BigNumber : IEquatable<BigNumber>, IComparable<BigNumber>
{
    private const int One = 1000;

    /// <summary>The amount counted in thousandths.</summary>
    private readonly BigInteger m_val;

    private BigNumber(BigInteger thousandths) => m_val = thousandths;

    public static BigNumber Zero => default;

    public bool IsZero => m_val.IsZero;

    private BigInteger WholeUnits => m_val / One;

    public static BigNumber Create(int n) => Create((BigInteger)n);

    public static BigNumber Create(BigInteger val) => new(val * One);

    public static BigNumber Create(int n, BigNumberScale scale) => Create(n * scale.AsBigNumber().WholeUnits);

    public static BigNumber operator +(BigNumber a, BigNumber b) => new(a.m_val + b.m_val);

    public static BigNumber operator -(BigNumber a, BigNumber b) => new(a.m_val - b.m_val);

    /// <summary>The quotient with three decimals. A zero divisor counts as 0.001, the smallest amount.</summary>
    public static BigNumber operator /(BigNumber a, BigNumber b) =>
        new(a.m_val * One / (b.IsZero ? BigInteger.One : b.m_val));

    public static bool operator <(BigNumber a, BigNumber b) => a.m_val < b.m_val;

    public static bool operator >(BigNumber a, BigNumber b) => a.m_val > b.m_val;

    public static bool operator <=(BigNumber a, BigNumber b) => a.m_val <= b.m_val;

    public static bool operator >=(BigNumber a, BigNumber b) => a.m_val >= b.m_val;

    public static bool operator ==(BigNumber a, BigNumber b) => a.m_val == b.m_val;

    public static bool operator !=(BigNumber a, BigNumber b) => a.m_val != b.m_val;

    public static BigNumber Min(BigNumber a, BigNumber b) => a <= b ? a : b;

    public static BigNumber Max(BigNumber a, BigNumber b) => a >= b ? a : b;

    /// <summary>The quotient in whole units; 0 for a zero divisor.</summary>
    public static BigNumber Devide(BigNumber n, BigNumber d) => d.IsZero ? Zero : Create(n.m_val / d.m_val);

    /// <summary>The quotient cut to three decimals; 0 for a zero divisor.</summary>
    public static float CalcRatio(BigNumber n, BigNumber d) => d.IsZero ? 0 : (float)((double)(n / d).m_val / One);

    /// <summary>
    /// A fill level that moves in steps of 1 / <paramref name="stepCount"/> and may overflow by one step. Anything
    /// short of the first step shows as a tenth, so that a box with something in it never looks empty.
    /// </summary>
    public static float CalcRatioByStep(BigNumber n, BigNumber d, int stepCount)
    {
        if (d.IsZero)
            return 0;

        float ratio = 0;
        if (stepCount > 0)
        {
            BigInteger step = d.m_val / stepCount;
            for (int steps = 1; steps <= stepCount + 1 && n.m_val >= step * steps; steps++)
                ratio += 1f / stepCount;
        }

        return ratio > 0 || n.IsZero ? ratio : 0.1f;
    }

    /// <summary>Scales by <paramref name="d"/>, which is first rounded to three decimals (ties to even).</summary>
    public BigNumber Multiply(double d) => new(m_val * toThousandths(d) / One);

    /// <summary>Adds <paramref name="d"/>, which is first rounded to three decimals (ties to even).</summary>
    public BigNumber Add(decimal d) => new(m_val + new BigInteger(Math.Round(d, 3) * One));

    /// <summary>The whole units as the nearest double.</summary>
    public double GetAsDecimal() => double.Parse(GetText(), CultureInfo.InvariantCulture);

    /// <summary>The whole units, when they fit below <see cref="int.MaxValue"/>.</summary>
    public bool TryGetInt(out int val)
    {
        BigInteger whole = WholeUnits;
        bool fits = whole >= int.MinValue && whole < int.MaxValue;
        val = fits ? (int)whole : 0;
        return fits;
    }

    public int CompareTo(BigNumber other) => m_val.CompareTo(other.m_val);

    public bool Equals(BigNumber other) => this == other;

    public override bool Equals(object? obj) => obj is BigNumber other && this == other;

    public override int GetHashCode() => m_val.GetHashCode();

    private static BigInteger toThousandths(double factor)
    {
        if (!double.IsFinite(factor))
            throw new ArgumentOutOfRangeException(nameof(factor), factor, "An amount needs a finite factor.");
        if (Math.Abs(factor) < 1e12)
            return (long)Math.Round(factor * One);

        // A double is good for 15 digits; what it holds beyond them is binary noise.
        double rounded = Math.Abs(factor) < 1e16 ? Math.Round(factor * One) / One : factor;
        string digits = rounded.ToString("E14", CultureInfo.InvariantCulture);
        int exponentAt = digits.IndexOf('E');
        var mantissa = BigInteger.Parse(digits[..exponentAt].Replace(".", ""), CultureInfo.InvariantCulture);
        int exponent = int.Parse(digits.AsSpan(exponentAt + 1), CultureInfo.InvariantCulture);
        return mantissa * BigInteger.Pow(10, exponent + 3 - 14);
    }
}
