namespace PellinoMagnar.Tests;

public sealed class DepotConvoyTests
{
    private const int SmallestType = 26;

    [Fact]
    public void Every_cart_of_the_late_game_shows_its_amount_on_a_plate_that_touches_no_other_on_the_whole_round()
    {
        using var game = Player.StartInStage(Saves.Late);
        Renderer renderer = game.Runtime.Renderer;
        HashSet<string> shown = [];

        // A round trip of the depot's workers takes about fifteen seconds.
        for (int look = 0; look < 100; look++)
        {
            Text[] amounts = [.. game.Frames(9).All<StageCartView>().Select(cart => cart.Node.GetInChildren<Text>()!)];
            Assert.Equal(5, amounts.Length);
            Rect[] plates = [.. amounts.Select(amount => renderer.ScreenRectOf(amount.Node.Require("Plate")))];
            for (int i = 0; i < amounts.Length; i++)
            {
                shown.Add(amounts[i].Value);
                Assert.False(amounts[i].Overflows, $"'{amounts[i].Value}' is wider than its plate");
                Assert.InRange(amounts[i].FontSize, SmallestType, 100);
                for (int j = i + 1; j < amounts.Length; j++)
                    Assert.False(plates[i].Overlaps(plates[j]), $"carts {i} and {j} at {game.Runtime.Clock.Time:F2} s");
            }
        }

        Assert.Contains(shown, amount => amount.Length >= 5);
    }
}
