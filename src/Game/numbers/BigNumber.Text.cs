using System.Globalization;

namespace PellinoMagnar.Numbers;

// The text forms. They use '.' and no group separators whatever the regional settings, because saves hold them.
public readonly partial struct BigNumber
{
    /// <summary>
    /// Reads a number with an optional unit suffix, such as 12.5K. The number passes through a float, so about seven
    /// digits survive. Only a text with nothing before its suffix fails; an unreadable number counts as 0.
    /// </summary>
    public static bool TryParse(string? text, out BigNumber n)
    {
        n = Zero;
        text ??= "";
        int suffixAt = text.Length;
        while (suffixAt > 0 && char.IsLetter(text[suffixAt - 1]))
            suffixAt--;
        if (suffixAt == 0)
            return false;

        if (float.TryParse(text.AsSpan(0, suffixAt), CultureInfo.InvariantCulture, out float number)
            && float.IsFinite(number))
        {
            n = BigNumberScale.GetByName(text[suffixAt..]).AsBigNumber().Multiply(number);
        }

        return true;
    }

    /// <summary>The scale under which the amount is shown.</summary>
    public BigNumberScale GetScale() => BigNumberScale.Fitting(m_val);

    /// <summary>The whole units as plain digits: the form in which coins are saved.</summary>
    public string GetText() => WholeUnits.ToString(CultureInfo.InvariantCulture);

    /// <summary>At most three digits, cut and never rounded, with the unit suffix: 0.05, 12.5, 1.23K, 123aa.</summary>
    public string GetTextDisplay()
    {
        if (m_val.Sign < 0)
            return "format error";

        // An amount beyond the last suffix shows as the largest that can be written.
        BigNumberScale scale = GetScale();
        int hundredths = (int)BigInteger.Min(m_val * 100 / scale.Val, 99_999);
        decimal shown = hundredths switch
        {
            >= 10_000 => hundredths / 100,
            >= 1_000 => hundredths / 10 / 10m,
            _ => hundredths / 100m,
        };

        string number = shown.ToString("0.##", CultureInfo.InvariantCulture);
        return scale.Level >= BigNumberScale.K.Level ? number + scale.Name : number;
    }

    /// <summary>Whole digits below a thousand and the display text from there on.</summary>
    public string GetTextForBox() => m_val >= BigNumberScale.Million ? GetTextDisplay() : GetText();

    /// <summary>The exact amount with its three decimals, for logs.</summary>
    public override string ToString()
    {
        (BigInteger whole, BigInteger fraction) = BigInteger.DivRem(BigInteger.Abs(m_val), One);
        return string.Create(CultureInfo.InvariantCulture, $"{(m_val.Sign < 0 ? "-" : "")}{whole}.{fraction:D3}");
    }
}
