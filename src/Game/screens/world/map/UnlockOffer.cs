namespace PellinoMagnar.Screens;

/// <summary>The button that sells a stage or a chapter on the map.</summary>
internal static class UnlockOffer
{
    /// <summary>Shows the entry's price, and lets the button be tapped if the player can pay it.</summary>
    /// <returns>The price.</returns>
    public static BigNumber Show(InGamePlayData playData, string dkWorld, Text price, Button button, Shine shine)
    {
        InGamePlayWorldData world = playData.World;
        BigNumber cost = world.GetUnlockPrice(dkWorld);
        string dkCoin = world.GetRequiredCurrencyDataKey(dkWorld, world.GetPrestigeLevel(dkWorld));
        bool affordable = cost <= playData.GetCoinAmount(dkCoin);

        price.Value = cost.GetTextDisplay();
        price.Color = affordable ? Color.White : FixedColor.COLOR_INSUFFICIENTCOST;
        button.Interactable = affordable;
        shine.Playing = affordable;
        return cost;
    }
}
