namespace PellinoMagnar.Stage;

/// <summary>What a stage earned in the player's absence, of which no more than the limit was counted.</summary>
public readonly record struct OfflineIncomeOffer(
    string StageID, BigNumber Income, TimeUnit CountedTime, TimeUnit TimeLimit);
