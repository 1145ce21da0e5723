namespace PellinoMagnar.Playtest;

/// <summary>What a player does on the world map. Stages are named by their world keys.</summary>
public static class WorldMoves
{
    private const double SettleSeconds = 0.6;

    public static Player OpenMap(this Player game) => game.Tap("BtnWorldMap").Wait(SettleSeconds);

    public static Player TapTree(this Player game, string dkStage) =>
        game.Tap($"UIWorld/{dkStage}/{game.PlayData.World.GetStageID(dkStage)}").Wait(SettleSeconds);

    /// <summary>From the open map to the stage, ready to be played.</summary>
    public static Player TravelTo(this Player game, string dkStage) =>
        game.TapTree(dkStage).Tap("Button_Move").EnterStage();

    public static Player OpenCollect(this Player game) => game.OpenMap().Tap("UIWorld/BtnCollect").Wait(SettleSeconds);

    public static Player OpenPrestige(this Player game) => game.OpenMap().Tap("BtnPrestige").Wait(SettleSeconds);
}
