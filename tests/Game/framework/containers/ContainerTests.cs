/*
 * Checks how TransformContainer pools child nodes and how SpriteContainer looks up its sprites.
 * Each test builds its nodes or assets inside an empty game of its own, which is disposed when the
 * test ends.
 */
namespace PellinoMagnar.Tests;

public class ContainerTests
{
    [Fact]
    public void A_pool_replaces_old_children_then_hides_and_reuses_its_own()
    {
        using var game = Player.StartEmpty();
        var list = new Node("List");
        var old = new Node("Old", list);
        int made = 0;
        Node create(int index) => new($"{index}:{++made}");
        IEnumerable<string> shown() => list.Children.Where(child => child.Active).Select(child => child.Name);

        // The first setup makes 0:1 and 1:2 and the second replaces them with 0:3 and 1:4, so the
        // counter in a name tells a fresh child from a reused one.
        TransformContainer.SetupAndClearChild(list, create, 2);
        var pool = TransformContainer.SetupAndClearChild(list, create, 2);
        Assert.Equal(["0:3", "1:4"], shown());

        pool.UpdateCount(4);
        pool.UpdateCount(-1);
        Assert.Equal(0, pool.Count);
        Assert.Empty(shown());

        // Growing back to 3 must show 2:5, made during the growth to 4; a new child would carry
        // the number 7.
        pool.UpdateCount(3);
        game.Frames();
        Assert.Equal(["0:3", "1:4", "2:5"], shown());
        Assert.True(old.IsDestroyed);
    }

    [Fact]
    public void A_pool_finds_hidden_children_and_complains_only_about_a_missing_component()
    {
        using var game = Player.StartEmpty();
        var pool = TransformContainer.SetupAndClearChild(new Node("List"), _ => new Node("Item").Add<Image>().Node, 2);
        pool.UpdateCount(1);

        // Index 1 exists but is hidden, because the count is 1.
        Assert.True(pool.TryGet(1, out Image? _));
        Assert.False(pool.TryGet(2, out Image? _) || pool.TryGet(-1, out Image? _));
        // This has to come before the lookup of a Text, which logs an error.
        Assert.Empty(game.Errors);
        Assert.False(pool.TryGet(0, out Text? _));
        game.ExpectError("Null component");
    }

    [Fact]
    public void Authored_sprites_are_found_by_name_after_setup_and_the_later_of_two_namesakes_wins()
    {
        const string Bark = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 8' />";
        const string Trunks = "<SpriteContainer list='oak/bark, pine/bark' />";
        using var game = Player.StartEmpty(("Trunks.xml", Trunks), ("oak/bark.svg", Bark), ("pine/bark.svg", Bark));
        SpriteContainer sprites = ResourceSys.Instantiate("Trunks", null).Require<SpriteContainer>();
        Assert.Null(sprites.Get("bark"));

        sprites.Setup();

        Assert.Equal(2, sprites.Count);
        Assert.Equal("oak/bark", sprites.GetByIndex(0).Path);
        Assert.Equal("pine/bark", sprites.Get("bark")?.Path);
    }
}
