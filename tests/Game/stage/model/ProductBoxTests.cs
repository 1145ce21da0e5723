/*
 * Checks how a product box gives out its contents and how its amount becomes a fill ratio for
 * drawing. Each test starts an empty game, creates a box on a bare node, fills it with AddAmount
 * and reads it back through the pop methods, Amount and CalcViewCapacityRatio.
 */
namespace PellinoMagnar.Tests;

public sealed class ProductBoxTests
{
    [Theory]
    [InlineData(6, 6, 6, 0)]
    [InlineData(4, 6, 4, 0)]
    [InlineData(6, 4, 4, 2)]
    [InlineData(5, 0, 0, 5)]
    public void A_box_gives_up_to_what_is_asked_and_keeps_the_rest(int held, int asked, int given, int left)
    {
        using var game = Player.StartEmpty();
        ProductBox box = ProductBox.CreateAt(new Node("Owner"));
        box.AddAmount(BigNumber.Create(held));

        BigNumber taken = box.PopAmount(BigNumber.Create(asked));

        Assert.Equal((BigNumber.Create(given), BigNumber.Create(left)), (taken, box.Amount));
    }

    [Fact]
    public void Only_a_box_with_a_capacity_to_show_is_drawn_filling()
    {
        using var game = Player.StartEmpty();
        ProductBox box = ProductBox.CreateAt(new Node("Owner"));
        box.AddAmount(BigNumber.Create(1));

        box.SetViewCapacity(BigNumber.Create(600));
        // 1 / 600 is about 0.002, yet the ratio is 0.1: a small amount is raised to that minimum.
        Assert.Equal(0.1f, box.CalcViewCapacityRatio());

        box.AddAmount(BigNumber.Create(299));
        Assert.Equal(0.5f, box.CalcViewCapacityRatio(), 1e-6);

        // An overfull box is drawn at most one step over.
        box.AddAmount(BigNumber.Create(900));
        // 1 + 299 + 900 = 1200 is twice the capacity, but the ratio stops at 7/6.
        Assert.Equal(7f / 6, box.CalcViewCapacityRatio(), 1e-6);

        box.SetViewCapacityInfinite();
        Assert.Equal(0f, box.CalcViewCapacityRatio());
        Assert.Equal(BigNumber.Create(1200), box.PopAmountAll());
        Assert.True(box.Amount.IsZero);
    }
}
