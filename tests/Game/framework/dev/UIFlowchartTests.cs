/*
 * Walks a flowchart from a yes/no step through a next step to no buttons, each callback setting up
 * the following step.
 */
namespace PellinoMagnar.Tests;

public sealed class UIFlowchartTests
{
    [Fact]
    public void A_step_shows_one_symbol_and_one_group_of_buttons()
    {
        using var game = Player.StartEmpty();
        var chart = UIFlowchart.Create();
        string[] parts = ["Terminal", "Process", "Decision", "BtnNext", "BtnYes", "BtnNo"];

        chart.SetSymbol(UIFlowchart.FlowSymbol.Decision);
        chart.SetSymbol((UIFlowchart.FlowSymbol)3);
        chart.SetBtnGroupToYesNo(() => chart.SetBtnGroupToNext(chart.SetBtnAllDisable), null);

        Assert.False(game.Wait(1).CanTap("BtnNo"));
        Assert.Equal(["Decision", "BtnYes", "BtnNo"], parts.Where(game.IsShown));
        // The receiver of IsShown is evaluated first, so the tap happens once, before the parts
        // are filtered.
        Assert.Equal(["Decision", "BtnNext"], parts.Where(game.Tap("BtnYes").IsShown));
        Assert.Equal(["Decision"], parts.Where(game.Tap("BtnNext").IsShown));
    }
}
