namespace PellinoMagnar.Tests;

public sealed class PointerTests
{
    [Theory]
    [InlineData("<Button name='A' size='99' /><Button name='B' size='99' />", "B")]
    [InlineData("<Button name='A' size='99' sortOrder='1' /><Button name='B' size='99' />", "A")]
    [InlineData("<SortingGroup name='G'><Button name='A' size='99' sortOrder='9' /></SortingGroup><Button name='B' size='99' />", "B")]
    [InlineData("<Canvas name='C' sortOrder='1'><Button name='A' size='99' /></Canvas><Button name='B' size='99' sortOrder='9' />", "A")]
    [InlineData("<Button name='A' size='99' /><Mask name='M' pos='40 0' size='20'><Button name='B' size='99' /></Mask>", "A")]
    [InlineData("<Button name='A' size='99' /><Button name='B' size='99' acceptsInput='false' />", "A")]
    [InlineData("<Button name='A' size='99' /><Button name='B' size='99' scale='0' />", "A")]
    [InlineData("<Button name='A' size='99' /><Canvas name='C' layer='World' sortOrder='9'><Button name='B' pos='0 500' size='99' /></Canvas>", "A")]
    [InlineData("<Canvas name='C' layer='World'><Button name='B' pos='0 500' size='99' /></Canvas>", "B")]
    public void A_tap_goes_to_the_topmost_area(string areas, string expected)
    {
        using var box = new EngineBench();
        string page = $"<Canvas><Camera layerMask='2' depth='1' /><Camera name='Far' pos='0 500' />{areas}</Canvas>";
        List<string> tapped = [];
        foreach (Button button in box.StoreOf(("Page.xml", page)).Load<Template>("Page")!.Instantiate().GetAllInChildren<Button>())
            button.OnClick = () => tapped.Add(button.Node.Name);

        box.Runtime.Input.SendPointerDown(default);
        box.Runtime.Input.SendPointerUp(default);
        box.Frames(1);

        Assert.Equal([expected], tapped);
    }
}
