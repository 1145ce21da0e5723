/*
 * Fixes the arithmetic, rounding, text output and parsing of BigNumber, which counts in
 * thousandths. Inputs pass through Amounts.Amount, so expected values can be written as plain
 * numbers. Factors and added decimals are rounded, whereas products, quotients and texts are cut.
 */
using static PellinoMagnar.Tests.Amounts;

namespace PellinoMagnar.Tests;

public class BigNumberTests
{
    /// <summary>
    /// Ties go to the even digit: 1.0005 becomes 1 but 1.0015 becomes 1.002, giving 100.2. The
    /// product is then cut toward zero, so 0.6175 becomes 0.617.
    /// </summary>
    [Theory]
    [InlineData(1.235, 0.5, 0.617)]
    [InlineData(-1.235, 0.5, -0.617)]
    [InlineData(100, 1.0005, 100)]
    [InlineData(100, 1.0015, 100.2)]
    [InlineData(3, 1.1, 3.3)]
    [InlineData(1, 0.0004, 0)]
    [InlineData(1, 0.0025, 0.002)]
    [InlineData(1, 0.0035, 0.004)]
    [InlineData(132.25, 1.15f, 152.087)]
    public void A_factor_is_rounded_to_three_decimals_and_the_product_cut(double amount, double by, double product) =>
        Assert.Equal(Amount(product), Amount(amount).Multiply(by));

    [Theory]
    [InlineData(1234567890123.456, "1234567890123.460")]
    [InlineData(1e23, "100000000000000000000000.000")]
    [InlineData(-2.5e30, "-2500000000000000000000000000000.000")]
    public void A_huge_factor_counts_with_fifteen_digits(double factor, string product) =>
        Assert.Equal(product, BigNumber.Create(1).Multiply(factor).ToString());

    /// <summary>
    /// A zero divisor does not throw: the operator returns 7000 for 7, while Devide and CalcRatio
    /// return 0.
    /// </summary>
    [Theory]
    [InlineData(10, 4, 2.5, 2, 2.5f)]
    [InlineData(2, 3, 0.666, 0, 0.666f)]
    [InlineData(-7, 2, -3.5, -3, -3.5f)]
    [InlineData(7.5, 2.5, 3, 3, 3)]
    [InlineData(1, 1e6, 0, 0, 0)]
    [InlineData(7, 0, 7000, 0, 0)]
    public void Quotients_are_cut_toward_zero(double n, double d, double quotient, int whole, float ratio)
    {
        Assert.Equal(Amount(quotient), Amount(n) / Amount(d));
        Assert.Equal(Amount(whole), BigNumber.Devide(Amount(n), Amount(d)));
        Assert.Equal(ratio, BigNumber.CalcRatio(Amount(n), Amount(d)));
    }

    /// <summary>
    /// Whole units count, so 5.999 of 6 fills five sixths. An amount that is not zero but below one
    /// step shows as 0.1, and an overfull box stops at seven sixths.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 0)]
    [InlineData(0.999, 6, 0.1)]
    [InlineData(-1, 6, 0.1)]
    [InlineData(1, 6, 1 / 6.0)]
    [InlineData(5.999, 6, 5 / 6.0)]
    [InlineData(6, 6, 1)]
    [InlineData(100, 6, 7 / 6.0)]
    [InlineData(0, 0.005, 7 / 6.0)]
    [InlineData(5, 0, 0)]
    public void A_box_fills_in_sixths(double held, double capacity, double fill) =>
        Assert.Equal(fill, BigNumber.CalcRatioByStep(Amount(held), Amount(capacity), 6), 1e-6);

    /// <summary>
    /// The fraction is cut toward zero, so -5.5 gives -5. A refused amount leaves 0 in the out
    /// value.
    /// </summary>
    [Theory]
    [InlineData(2147483646.999, true, 2147483646)]
    [InlineData(2147483647, false, 0)]
    [InlineData(-5.5, true, -5)]
    [InlineData(-3e9, false, 0)]
    public void Only_amounts_that_fit_become_integers(double amount, bool fits, int whole) =>
        Assert.Equal((fits, whole), (Amount(amount).TryGetInt(out int value), value));

    /// <summary>
    /// Each decimal is rounded before it is added: 0.002 + 0.004 gives 1.006, where rounding halves
    /// up would give 1.007.
    /// </summary>
    [Fact]
    public void An_added_decimal_is_rounded_to_the_even_thousandth() =>
        Assert.Equal(Amount(1.006), Amount(1).Add(0.0025m).Add(0.0035m));

    /// <summary>
    /// The display text keeps at most three digits, so 55.55 shows 55.5 and 1999 shows 1.99K. The
    /// box text drops decimals below 1000, and the saved text is the whole number without a suffix.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "0", "0")]
    [InlineData(0.005, "0", "0", "0")]
    [InlineData(0.015, "0.01", "0", "0")]
    [InlineData(1.05, "1.05", "1", "1")]
    [InlineData(1.5, "1.5", "1", "1")]
    [InlineData(12.05, "12", "12", "12")]
    [InlineData(55.55, "55.5", "55", "55")]
    [InlineData(999.999, "999", "999", "999")]
    [InlineData(1000, "1K", "1K", "1000")]
    [InlineData(1999, "1.99K", "1.99K", "1999")]
    [InlineData(100_500, "100K", "100K", "100500")]
    [InlineData(999_999.999, "999K", "999K", "999999")]
    [InlineData(2147483647, "2.14B", "2.14B", "2147483647")]
    [InlineData(1e15, "1aa", "1aa", "1000000000000000")]
    [InlineData(-0.5, "format error", "0", "0")]
    [InlineData(-5000.5, "format error", "-5000", "-5000")]
    public void Texts_cut_and_never_round(double value, string display, string box, string saved)
    {
        BigNumber amount = Amount(value);
        Assert.Equal((display, box, saved), (amount.GetTextDisplay(), amount.GetTextForBox(), amount.GetText()));
    }

    /// <summary>
    /// Letter pairs start with aa at 10^15 and advance every three digits, so az stands at 15 + 25
    /// * 3 = 90 and zz at 15 + 675 * 3 = 2040. Larger amounts stay at 999zz.
    /// </summary>
    [Theory]
    [InlineData(90, "1az")]
    [InlineData(94, "10ba")]
    [InlineData(2040, "1zz")]
    [InlineData(2043, "999zz")]
    [InlineData(5000, "999zz")]
    public void Suffixes_run_to_zz_and_stop_there(int digits, string display) =>
        Assert.Equal(display, BigNumber.Create(BigInteger.Pow(10, digits)).GetTextDisplay());

    /// <summary>
    /// An unknown suffix is ignored, so 4x reads as 4. The result false is distinct from a
    /// successful read of 0, as abc and abc5 show. 16777217 loses its last unit, as in single
    /// precision.
    /// </summary>
    [Theory]
    [InlineData("12.5K", true, 12_500)]
    [InlineData("-2.5M", true, -2.5e6)]
    [InlineData("7b", true, 7e9)]
    [InlineData("3Aa", true, 3e15)]
    [InlineData("5 K", true, 5000)]
    [InlineData(" 1,234 ", true, 1234)]
    [InlineData("2e3", true, 2000)]
    [InlineData("4x", true, 4)]
    [InlineData("4abc", true, 4)]
    [InlineData("0.0005", true, 0.001)]
    [InlineData("16777217", true, 16_777_216)]
    [InlineData("abc5", true, 0)]
    [InlineData("1e99", true, 0)]
    [InlineData("5코인", true, 0)]
    [InlineData("abc", false, 0)]
    [InlineData("", false, 0)]
    [InlineData(null, false, 0)]
    public void Texts_are_read_with_their_suffix(string? text, bool read, double value) =>
        Assert.Equal((read, Amount(value)), (BigNumber.TryParse(text, out BigNumber amount), amount));

    [Fact]
    public void Every_suffix_reads_back_as_the_amount_it_shows()
    {
        for (int level = 0; level < 680; level++)
        {
            // 1239 at one scale shows as 1.23 with the next suffix, which reads back as 1230.
            // Level 0 gives 1.23K and the last level reaches zz.
            BigNumberScale scale = BigNumberScale.Get(level);
            Assert.True(BigNumber.TryParse(BigNumber.Create(1239, scale).GetTextDisplay(), out BigNumber read));
            Assert.Equal(BigNumber.Create(1230, scale), read);
        }
    }
}
