namespace PellinoMagnar.Playtest;

/// <summary>Points of the game to start from. Vary one in place: <c>Saves.Early with { Gems = 0 }</c>.</summary>
public static class Saves
{
    /// <summary>Just past the tutorial: three floors, some coins and gems, and nobody hired.</summary>
    public static SaveRecipe Early { get; } = new()
    {
        Floors = 3,
        Level = 10,
        Coins = BigNumber.Create(50_000),
        Gems = 200,
    };

    /// <summary><see cref="Early"/> with a manager at every place, so that coins come in by themselves.</summary>
    public static SaveRecipe EarlyManaged { get; } = Early with { Managed = true };

    /// <summary>The first stage at three stars, fully built and managed, with the rest of its chapter open.</summary>
    public static SaveRecipe Late { get; } = new()
    {
        StageID = "Chapter01_stage01_level3",
        Floors = InGamePlayStageData.MAXFLOOR,
        Level = SaveRecipe.HighestLevel,
        Managed = true,
        OpensChapter = true,
        Coins = BigNumber.Create(BigInteger.Pow(10, 45)),
        Gems = 5000,
    };
}
