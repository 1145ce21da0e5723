namespace PellinoMagnar.Tests;

public class StageDrawingTests
{
    // The scene's main camera sees the world too: a second pass would look the same and double the cost of a frame.
    [Fact]
    public void The_stage_is_drawn_once_a_frame()
    {
        using var game = Player.StartInStage(Saves.Early);
        var counter = new Node("Counter", game.Stage.StageView.Node) { Size = new Vector2(10) }.Add<DrawCounter>();

        game.Screenshot().Dispose();

        Assert.Equal(1, counter.Count);
    }

    private sealed class DrawCounter : Graphic
    {
        public int Count { get; private set; }

        protected internal override void Draw(DrawContext context) => Count++;
    }
}
