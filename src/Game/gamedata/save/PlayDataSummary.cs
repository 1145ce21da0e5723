namespace PellinoMagnar.Save;

/// <summary>A play state in three figures, from which a developer sets up the cloud comparison.</summary>
public struct PlayDataSummary
{
    public string Coin11;
    public string Coin13;
    public string MinimumTotal;

    public readonly BigNumber BNCoin11 => parse(Coin11);

    public readonly BigNumber BNCoin13 => parse(Coin13);

    public readonly BigNumber BNMinimumTotal => parse(MinimumTotal);

    /// <summary>The three figures with blanks between them, as a scene gives them.</summary>
    public static PlayDataSummary Parse(string text) => text.Split(' ') is [var coin11, var coin13, var total]
        ? new() { Coin11 = coin11, Coin13 = coin13, MinimumTotal = total }
        : throw new FormatException("Expected three amounts.");

    /// <summary>The local save with its two wallets overwritten; nothing without an application.</summary>
    public readonly InGamePlayData? CreatePlayData()
    {
        if (!GameApp.TryGet(out GameApp? app))
            return null;

        var playData = InGamePlayData.LoadFile(app.GetClientData());
        playData.Inven.Coin.Set(FixedItmeDataKey.COIN_01, BNCoin11);
        playData.Inven.Coin.Set(FixedItmeDataKey.COIN_02, BNCoin13);
        return playData;
    }

    private static BigNumber parse(string? text) => BigNumber.TryParse(text, out BigNumber n) ? n : BigNumber.Zero;
}
