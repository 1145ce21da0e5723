/*
 * Checks how XML templates are read, turned into nodes and cloned, and how their faults are
 * reported. A test passes the text of a page to start, which runs an otherwise empty game holding
 * that page, the Card template and a set of styles. Then load reads the page, and Instantiate
 * builds the nodes that are examined. TemplateProbe is a component made for these tests: it
 * records the number, the reference and the links that a template gives it.
 */
namespace PellinoMagnar.Tests;

public sealed class TemplateTests
{
    /// <summary>
    /// The inset reads left, top, right, bottom. Body is the slot, so children that an include adds
    /// land in it, and the empty link makes the caption known to the probe under its own node name.
    /// </summary>
    private const string Card = """
        <Node size="200 100" params="caption=None">
          <TemplateProbe count="1" target="Body/Caption" />
          <Node name="Body" inset="10 20 30 40" slot="true">
            <Text name="Caption" link="" style="probe-big" value="$(caption)" />
          </Node>
          <Node name="Spare" />
        </Node>
        """;

    /// <summary>
    /// The second style builds on the first and overrides its font size, so 60 rather than 30 shows
    /// that the derived value wins.
    /// </summary>
    private const string Styles = """
        <Styles>
          <Style name="probe" fontSize="30" color="#FF0000" />
          <Style name="probe-big" style="probe" fontSize="60" size="50 20" />
        </Styles>
        """;

    [Fact]
    public void An_include_is_changed_by_its_attributes_and_children()
    {
        using Player game = start("""
            <Include template="Card" caption="a &lt; b" size="400 100">
              <TemplateProbe count="7" />
              <Text name="Caption" color="#00FF00" />
              <Node name="Spare" remove="true" />
              <Node name="Leaf" link="First" /><Node name="Leaf" /><Node name="./Outside" />
            </Include>
            """);
        Node root = load(game).Instantiate();

        Text caption = root.Require<Text>("Body/Caption");
        // The three values have three sources: the parameter with its escape resolved, the derived
        // style, and the colour set by the include, which beats the red of the style.
        Assert.Equal(("a < b", 60f, new Color(0, 1, 0)), (caption.Value, caption.FontSize, caption.Color));
        // At 400 by 100 the card spans -200 to 200 and -50 to 50. The insets leave -190 to 170
        // across and -10 to 30 upwards, a size of 360 by 40.
        Assert.Equal(new Rect(new(-190, -10), new(360, 40)), root.Require("Body").WorldRect);
        // Caption is changed in place and Spare is gone. The two leaves have one name but both are
        // added to the slot, while the leading ./ puts Outside directly below the root.
        Assert.Equal("Page Body Caption Leaf Leaf Outside", string.Join(' ', root.Subtree().Select(node => node.Name)));
        Assert.Equal((7, caption), (root.Require<TemplateProbe>().Count, root.Require<TemplateProbe>().Target));
        Assert.Equal(["Caption", "First"], root.Require<TemplateProbe>().Links.Keys);
    }

    [Fact]
    public void A_clone_has_the_living_values_and_refers_to_its_own_parts()
    {
        using Player game = start("""<Include template="Card" />""");
        Node original = load(game).Instantiate();
        // Changed after the page was built, so a clone made from the template's text instead of
        // the living node would show None.
        original.Require<Text>("Body/Caption").Value = "Changed";

        Node clone = original.Clone();

        Text caption = clone.Require<Text>("Body/Caption");
        Assert.Equal("Changed", caption.Value);
        // The reference must lead to the clone's own caption; one copied as it stands would still
        // point into the original.
        Assert.Same(caption, clone.Require<TemplateProbe>().Target);
        Assert.Same(caption.Node, clone.Require<TemplateProbe>().Links["Caption"]);
        Assert.Equal(1, clone.Require<TemplateProbe>().Count);
    }

    [Theory]
    [InlineData("<Nope />", "Nope")]
    [InlineData("<Node wide='1' />", "wide")]
    [InlineData("<Text name='A' wide='1' />", "wide")]
    [InlineData("<Node pos='1 2 3' />", "pos")]
    [InlineData("<Image sprite='Nowhere' />", "Nowhere")]
    [InlineData("<Node style='absent' />", "absent")]
    [InlineData("<Include template='Absent' />", "Absent")]
    [InlineData("<Include template='Card' label='x' />", "label")]
    [InlineData("<TemplateProbe target='Lost' />", "Lost")]
    [InlineData("<Node></Text>", "Text")]
    public void A_fault_names_its_file_and_line(string line, string culprit)
    {
        using Player game = start($"<Node>\n{line}\n</Node>");

        string message = Assert.Throws<TemplateException>(() => load(game)).Message;

        Assert.StartsWith("Page.xml(2)", message);
        Assert.Contains(culprit, message);
    }

    [Fact]
    public void A_template_that_includes_itself_is_a_fault_and_no_crash()
    {
        using Player game = start("<Node><Include template='Page' /></Node>");
        // Endless inclusion would overflow the stack, which ends the whole process instead of
        // failing one test.
        Assert.Throws<TemplateException>(() => load(game));
    }

    [Fact]
    public void Every_shipped_template_loads()
    {
        ResourceStore store = ResourceStore.Packaged;
        // Style files are listed as templates too, but they hold styles rather than nodes and are
        // left out here.
        var paths = store.List<Template>().Where(path => !path.StartsWith("Styles/", StringComparison.Ordinal));
        Assert.All(paths, path => store.Load<Template>(path));
    }

    [Fact]
    public void Every_kind_of_resource_can_be_named_in_a_template()
    {
        // Finds by reflection the types of both assemblies that implement IResource, so a new kind
        // of resource fails this test until TemplateValue.ResourceTypes holds it.
        IEnumerable<Type> kinds = new[] { typeof(Runtime).Assembly, typeof(GameApp).Assembly }
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.GetInterfaces().Any(face =>
                face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IResource<>)));

        Assert.Equal(kinds.OrderBy(type => type.Name), TemplateValue.ResourceTypes.OrderBy(type => type.Name));
    }

    private static Player start(string page) =>
        Player.StartEmpty(("Card.xml", Card), ("Styles/Probe.xml", Styles), ("Page.xml", page));

    private static Template load(Player game) => game.Runtime.Resources.Load<Template>("Page")!;
}

public sealed class TemplateProbe : Component, ILinkList
{
    /// <summary>
    /// The value of -1 occurs in no template here, so a count that was not filled in cannot pass
    /// for an authored 1 or 7.
    /// </summary>
    [Authored]
    private readonly int m_count = -1;

    public int Count => m_count;
    public Text? Target { get; set; }
    public Dictionary<string, Node> Links { get; } = [];

    /// <summary>
    /// Throws if a name is linked twice, as Dictionary.Add does.
    /// </summary>
    public void AddLink(string name, Node node) => Links.Add(name, node);
}
