namespace PellinoMagnar.Tests;

internal static class Amounts
{
    /// <summary>The exact amount of a number with up to three decimals.</summary>
    public static BigNumber Amount(double value) => BigNumber.Zero.Add((decimal)value);
}
