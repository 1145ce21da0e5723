/*
 * Checks where rows, columns and grids put their children, and how sizes pass through nested
 * groups. The first test compares world rectangles written as text, with the origin in the middle
 * and y pointing up. The second changes a text and expects the outermost height to follow after a
 * single frame.
 */
namespace PellinoMagnar.Tests;

public class LayoutGroupTests
{
    /// <summary>
    /// Background and Hidden must take no room: counted in, either would shift A and B from the
    /// expected places.
    /// </summary>
    private const string Children = """
        <Node name="Background" anchor="stretch" />
        <Node name="A" size="100 40" anchor="top-left" />
        <Node name="Hidden" size="500" active="false" />
        <Node name="B" size="60 20" />
        """;

    /// <summary>
    /// The first row needs 100 + 20 + 60 = 180, so it runs from -90 to 90. In the last case two
    /// cells would need 510 of the 400 available, so they stack: 50 + 10 + 50 = 110 high, with the
    /// top at 55.
    /// </summary>
    [Theory]
    [InlineData("Row", "spacing='20'", "-90,20 100x40; 30,10 60x20")]
    [InlineData("Row", "align='bottom-right' padding='10'", "30,-50 100x40; 130,-70 60x20")]
    [InlineData("Row", "spacing='20' expand='true' stretch='true'", "-200,100 190x200; 10,100 190x200")]
    [InlineData("Column", "align='top-left' spacing='5'", "-200,100 100x40; -200,55 60x20")]
    [InlineData("Column", "fitHeight='true' fitWidth='true' align='top-left'", "-50,30 100x40; -50,-10 60x20")]
    [InlineData("Grid", "cellSize='150 50' spacing='10'", "-155,100 150x50; 5,100 150x50")]
    [InlineData("Grid", "cellSize='250 50' spacing='10' fitHeight='true'", "-125,55 250x50; -125,-5 250x50")]
    public void A_group_places_its_active_children(string group, string attributes, string upperLeftsAndSizes)
    {
        using Player game = Page.Show($"<{group} name='Group' size='400 200' {attributes}>{Children}</{group}>");

        Assert.Equal(upperLeftsAndSizes, $"{describe("Group/A")}; {describe("Group/B")}");

        string describe(string path)
        {
            Rect rect = game.Root.Require(path).WorldRect;
            return $"{rect.Min.X},{rect.Max.Y} {rect.Width}x{rect.Height}";
        }
    }

    [Fact]
    public void Nested_groups_follow_a_text_that_grows_within_one_frame()
    {
        using Player game = Page.Show("""
            <Column name="Page" size="400 0" stretch="true" fitHeight="true">
              <Row name="Mail" fitHeight="true">
                <Node name="Icon" size="200 30" />
                <Text name="Body" fitHeight="true"><LayoutItem weight="1" /></Text>
              </Row>
              <Node name="Footer" size="0 70" />
            </Column>
            """);
        Node page = game.Root.Require("Page");
        Assert.Equal(30 + 70, page.Height);

        page.Require<Text>("Mail/Body").Value = "새로운 매니저를 고용하세요";
        game.Frames();

        // The icon leaves the text 200 of the 400 units, where its three words take a line of 50
        // each. That height has to pass through the row to the column in the same frame.
        Assert.Equal(3 * 50 + 70, page.Height);
    }
}
