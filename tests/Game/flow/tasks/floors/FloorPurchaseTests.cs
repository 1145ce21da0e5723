/*
 * Buys floors in a played stage, for coins and for gems, and compares the floor count with what
 * left the wallet. Each test starts its own game from a save recipe, then acts by taps or raises
 * the building's click callbacks itself. Floors and money are compared together, so a floor
 * without payment fails just as payment without a floor does.
 */
namespace PellinoMagnar.Tests;

public sealed class FloorPurchaseTests
{
    private static readonly BigNumber s_fortune = BigNumber.Create(BigInteger.Pow(10, 60));

    [Fact]
    public void A_bought_floor_is_paid_once_and_served_by_the_elevator_which_rides_on()
    {
        using var game = Player.StartInStage(Saves.Early with { Coins = s_fortune });
        // Read before the purchase, because the cost is asked of the top floor, which is 3 until
        // the tap makes it 4.
        BigNumber price = game.Floor(3).CalcExpandCost();
        game.TapWorker(game.PlayData.Stage.GetElevatorAddr()).LookAt(3).Wait(1);
        float height = game.Stage.Elevator.GetPlayData().FloorProgress;

        // The second tap must neither buy a fifth floor nor charge again.
        game.DoubleTap("Button_Expand");

        Assert.Equal((4, 4, s_fortune - price), (game.Floors, game.Stage.Elevator.FloorCount, game.Coins));
        // Progress may grow by at most 0.5 during the purchase, so an elevator that is reset or
        // jumps to the new floor fails.
        Assert.InRange(game.Stage.Elevator.GetPlayData().FloorProgress, height, height + 0.5f);

        game.Wait(3).Crash().Restart().EnterStage();
        Assert.Equal((4, s_fortune - price), (game.Floors, game.Coins));
    }

    [Fact]
    public void A_floor_costs_exactly_the_gems_on_its_button()
    {
        using var game = Player.StartInStage(Saves.EarlyManaged with { Level = 30, Gems = 30000 });
        int price = int.Parse(game.LookAt(3).TextOf("Button_Expand_Cash/cash"));
        // Leaves exactly the price in the wallet: at a price of 400, 29600 gems are spent first
        // and the tap must bring 400 down to 0.
        Assert.True(game.PlayData.TrySpendCash(30000 - price));

        game.Tap("Button_Expand_Cash");

        Assert.Equal((4, 0), (game.Floors, game.Gems));
    }

    // The buttons are disabled or hidden in these cases, so their callbacks are raised directly.
    [Theory]
    [InlineData(3, false)]
    [InlineData(5, true)] // under the lock
    [InlineData(15, true)] // the stage's last floor
    public void No_floor_is_granted_unpaid_or_where_none_may_grow(int floors, bool rich)
    {
        // The poor row has no coins and 9 gems, one short of the ten-gem minimum. The rich rows
        // can pay, so only the floor's position can stop them.
        using var game = Player.StartInStage(Saves.EarlyManaged with
        {
            Floors = floors,
            Level = 30,
            Coins = rich ? s_fortune : BigNumber.Zero,
            Gems = rich ? 30000 : 9,
        });
        (int, BigNumber, long) before = (game.Floors, game.Coins, game.Gems);

        game.Stage.Building.OnClickExpandFloor!();
        game.Stage.Building.OnClickExpandFloorCash!();
        game.Stage.Building.OnClickExpandFirstFloor!();

        Assert.Equal(before, (game.Floors, game.Coins, game.Gems));
        Assert.False(game.LookAt(floors).CanTap("Button_Expand"));
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 10)] // a managed tree at a high level earns the floor's coins in a moment
    public void A_floor_costs_at_least_ten_gems_and_has_no_gem_price_while_nothing_earns(
        bool managed, bool offered, int gems)
    {
        using var game = Player.StartInStage(Saves.Early with { Floors = 3, Level = 200, Managed = managed });

        // Without managers nothing earns, so the call returns false and the price comes out as
        // zero.
        bool hasPrice = game.Floor(3).TryCalcExpandCashCost(out BigNumber price);

        Assert.Equal((offered, BigNumber.Create(gems)), (hasPrice, price));
    }

    [Fact]
    public void A_floor_whose_gem_price_is_out_of_all_measure_is_not_offered_for_gems()
    {
        using var game = Player.StartInStage(Saves.EarlyManaged with { Floors = 9, Level = 1, Gems = 1_000_000 });

        game.Stage.Building.OnClickExpandFloorCash!();

        Assert.Equal((9, 1_000_000), (game.Floors, game.Gems));
        // Coins remain a way to buy this floor; only the gem button is withheld, although a
        // million gems are at hand.
        Assert.True(game.LookAt(9).IsShown("Button_Expand"));
        Assert.False(game.IsShown("Button_Expand_Cash"));
    }
}
