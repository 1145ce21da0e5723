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

    /// <summary>The local save with its two wallets overwritten; nothing without an application.</summary>
    public readonly InGamePlayData? CreatePlayData()
    {
        if (!GameApp.TryGet(out var app))
        {
            return null;
        }

        var playData = InGamePlayData.LoadFile(app.GetClientData());
        playData.Inven.Coin.Set(FixedItmeDataKey.COIN_01, BNCoin11);
        playData.Inven.Coin.Set(FixedItmeDataKey.COIN_02, BNCoin13);
        return playData;
    }

    private static BigNumber parse(string? text) => BigNumber.TryParse(text, out var n) ? n : BigNumber.Zero;
}
