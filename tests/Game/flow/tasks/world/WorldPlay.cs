namespace PellinoMagnar.Tests;

/// <summary>What the tests of the world map share.</summary>
internal static class WorldPlay
{
    public const string Gold = "11";
    public const string StarCoin = "13";

    /// <summary>The first chapter is open. The stage being played has no managers, so no wallet moves.</summary>
    public static SaveRecipe Orchard { get; } = Saves.Early with { OpensChapter = true };

    /// <summary>The same, played on the first stage of the second chapter.</summary>
    public static SaveRecipe Grove { get; } = Orchard with { StageID = "Chapter02_stage01_level0" };

    public static BigNumber PriceOf(this Player game, string dkWorld, int stars = 0) =>
        game.ClientData.World.GetCost(dkWorld, stars);

    public static BigNumber Wallet(this Player game, string dkCoin = Gold) => game.PlayData.GetCoinAmount(dkCoin);

    public static Player SetWallet(this Player game, BigNumber amount, string dkCoin = Gold)
    {
        string stageID = game.ClientData.World.GetStageID(dkCoin == Gold ? "101" : "201", 0);
        game.PlayData.Income(stageID, amount - game.Wallet(dkCoin));
        return game;
    }

    public static string TreeOf(this Player game, string dkStage) =>
        game.Find($"UIWorld/{dkStage}/Plant").Children.Single(plant => plant.Active).Require<Image>().Sprite!.Name;
}
