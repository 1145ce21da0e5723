/*
 * Plants one fault at a time in a running stage, then checks that a very short run of the monkey
 * ends in an exception whose message names that fault.
 */
namespace PellinoMagnar.Tests;

public sealed class MonkeyTests
{
    [Theory]
    [InlineData("The game logged")]
    [InlineData("is negative")]
    [InlineData("but loads as")]
    [InlineData("Left behind: 1 TaskOfDelay")]
    [InlineData("No input leads from UINetworkDelay")]
    public void The_monkey_notices_a_planted_fault(string complaint)
    {
        using var game = Player.StartInStage(Saves.Early);
        Action plant = complaint switch
        {
            "The game logged" => () => SystemLog.Error("planted"),
            "is negative" => () => game.PlayData.Inven.Coin.Spend(Saves.Early.StageID, Saves.Late.Coins),
            "but loads as" => () => game.PlayData.Stage.SetFloorLevel(FloorNumber.First, -1),
            "Left behind: 1 TaskOfDelay" => () => TaskOfDelay.Begin(null, TimeUnit.Min(10)),
            _ => () => UINetworkDelay.Open(),
        };
        plant();

        var fault = Assert.Throws<PlaytestException>(() => new Monkey(game, seed: 1).Play(TimeSpan.FromSeconds(0.01)));

        Assert.Contains(complaint, fault.Message);
        // Only the logging case gets here. Its line is still on record, and disposing the player
        // would throw for it.
        if (game.Errors.Count > 0)
            game.ExpectError("planted");
    }
}
