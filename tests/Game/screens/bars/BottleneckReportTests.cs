/*
 * Checks the report that compares the throughput of floors, elevator and depot. The first theory
 * feeds it bare numbers and reads bars, warnings and advice, while the stage tests let a save
 * produce the figures. The report starts folded, so those tests tap it and wait half a second
 * before reading. The last test works on its visibility calls directly.
 */
namespace PellinoMagnar.Tests;

public sealed class BottleneckReportTests
{
    private static readonly string[] s_boxes = ["imgFloor", "imgElevator", "imgDepot"];

    /// <summary>
    /// Bars are shares of the largest figure, so 10, 5, 20 gives 0.5, 0.25, 1. A department is
    /// marked when it moves less than everything before it: with 5, 20, 10 the depot trails the
    /// elevator but still keeps up with the floors, so nothing is marked. Ties are not marked, all
    /// zeros give empty bars, and with two marks the advice names the earlier one.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 20, "0.5 0.25 1", "imgElevator", FixedStr.BOTTLENECK_DISPLAY_ELEVATOR)]
    [InlineData(10, 20, 5, "0.5 1 0.25", "imgDepot", FixedStr.BOTTLENECK_DISPLAY_DEPOT)]
    [InlineData(20, 10, 5, "1 0.5 0.25", "imgElevator imgDepot", FixedStr.BOTTLENECK_DISPLAY_ELEVATOR)]
    [InlineData(5, 20, 10, "0.25 1 0.5", "", FixedStr.BOTTLENECK_DISPLAY_CLEAR)]
    [InlineData(10, 10, 10, "1 1 1", "", FixedStr.BOTTLENECK_DISPLAY_CLEAR)]
    [InlineData(0, 0, 0, "0 0 0", "", FixedStr.BOTTLENECK_DISPLAY_CLEAR)]
    public void It_marks_what_holds_the_harvest_back(
        int floors, int elevator, int depot, string bars, string marked, string advice)
    {
        using var game = Player.StartEmpty();
        InGameUI_Top.Create().BottleneckReport.ShowThroughput(
            new Throughput(BigNumber.Create(floors), BigNumber.Create(elevator), BigNumber.Create(depot)));

        game.Tap("UISubBottleneckReport").Wait(0.5);

        // Invariant formatting keeps the decimal point whatever the culture of the machine.
        Assert.Equal(bars, string.Join(' ', s_boxes.Select(box =>
            FormattableString.Invariant($"{game.Find($"{box}/Slider").Require<Slider>().Value}"))));
        Assert.Equal(marked, string.Join(' ', s_boxes.Where(box => game.IsShown($"{box}/Warning"))));
        Assert.Equal(StringTable.GetText(advice), game.TextOf("txtDesc"));
    }

    [Fact]
    public void Without_managers_there_is_throughput_but_no_income()
    {
        using var game = Player.StartInStage(Saves.Early);

        game.Tap("UISubBottleneckReport").Wait(0.5);

        Assert.All(s_boxes, box => Assert.NotEqual("0", game.TextOf($"{box}/txtInfo")));
        Assert.Equal("0/s", game.TextOf("coinPerSec/txtInfo (6)"));
        Assert.Equal("0/s", game.TextOf("idleCoinPerSec/txtInfo (6)"));
    }

    [Fact]
    public void A_managed_stage_shows_its_stars_and_earns_what_its_slowest_department_moves()
    {
        using var game = Player.StartInStage(Saves.EarlyManaged with { StageID = "Chapter01_stage01_level2" });

        game.Tap("UISubBottleneckReport").Wait(0.5);

        // Counts the enabled images only, since the search by name may also find stars that are
        // switched off.
        Assert.Equal(2, game.FindAll("star_on").Count(star => star.Require<Image>().Enabled));
        Assert.Equal(GameFunc.CalcMinimumTotal().GetTextDisplay() + "/s", game.TextOf("coinPerSec/txtInfo (6)"));
    }

    [Fact]
    public void A_department_is_revealed_together_with_the_arrow_that_leads_to_it()
    {
        using var game = Player.StartEmpty();
        UISubBottleneckReport report = InGameUI_Top.Create().BottleneckReport;

        report.SetDepartmentVisibleAll(false);
        report.SetDepartmentVisible(StageObjectType.ELEVATOR, true);

        // The elevator brings the first arrow with it, while the second arrow and the other
        // departments stay hidden.
        Assert.Equal(["imgElevator", "imgArrow1"], s_boxes.Concat(["imgArrow1", "imgArrow2"]).Where(game.IsShown));
    }
}
