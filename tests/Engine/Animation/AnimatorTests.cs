/*
 * Drives animators written as template XML through a headless game and checks the states they
 * enter and the values they give a node named Door. Each test builds its animator with make, which
 * also sets the shared game and door, then sets parameters or triggers and runs frames. A frame
 * lasts 0.02 s, so 50 frames are one second of animation. Dispose ends the game, so a test has to
 * start one, through make or by itself.
 */
namespace PellinoMagnar.Tests;

public sealed class AnimatorTests : IDisposable
{
    private Player m_game = null!;
    private Node m_door = null!;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void Tracks_follow_their_keys_and_the_next_state_gives_back_what_it_does_not_animate()
    {
        Animator animator = make("""
            <State name="Open" next="Still" ease="linear">
              <Animate path="Door" x="0: 0; 1: 100" SpriteRenderer.color="#000; #FFF" active="0: true; 0.7: false" />
            </State>
            <State name="Still" />
            """);

        // After 25 frames, 0.5 s, both linear tracks are halfway. 15 more reach 0.8 s, past the
        // key at 0.7 that switches the door off.
        m_game.Frames(25);
        Assert.Equal(50, m_door.X, 0.01);
        Assert.Equal(0.5, m_door.Require<SpriteRenderer>().Color.G, 0.01);
        Assert.True(m_door.Active);

        m_game.Frames(15);
        Assert.False(m_door.Active);

        // At 52 frames the one-second state is over. Still animates nothing, so the door returns
        // to the 7 of its template position and is active again.
        m_game.Frames(12);
        Assert.Equal(("Still", 7f, true), (animator.State, m_door.X, m_door.Active));
        Assert.Equal(1, animator.LengthOf("Open"));
    }

    [Fact]
    public void A_repeated_trigger_does_not_restart_a_loop_and_an_early_one_waits_until_it_is_taken_or_reset()
    {
        Animator animator = make("""
            <State name="Shut" on="shut" />
            <State name="Swing" on="swing" loop="true"><Animate path="Door" x="0; 100 linear" /></State>
            <State name="Slam" on="slam" from="Swing" />
            """);

        // Slam can only be entered from Swing, so this trigger stays pending in Shut. The swing
        // trigger then leads through Swing straight to Slam within one call.
        animator.SetTrigger("slam");
        Assert.Equal("Shut", animator.State);
        animator.SetTrigger("swing");
        Assert.Equal("Slam", animator.State);

        // The reset has to come before swing, or the pending slam would be taken again on entering
        // Swing.
        animator.SetTrigger("slam");
        animator.ResetTrigger("slam");
        animator.SetTrigger("swing");
        m_game.Frames(10);
        // Neither call may rewind the loop: 20 frames are 0.4 s, which puts the door at 40. A
        // restart here would leave it at 20.
        animator.SetTrigger("swing");
        animator.Play("Swing");
        m_game.Frames(10);
        Assert.Equal(40, m_door.X, 0.01);
    }

    [Theory]
    [InlineData(0, false, "Plain")]
    [InlineData(1, true, "Plain")]
    [InlineData(2, false, "Boosted")]
    [InlineData(5, false, "Boosted")]
    [InlineData(5, true, "Blazing")]
    public void The_first_state_whose_conditions_hold_is_entered_once(int mult, bool video, string expected)
    {
        // Order decides between states that hold together: with 5 and video both Blazing and Flash
        // match, and Blazing is listed first. Flash lasts 0.1 s, 5 frames, and hands over to
        // Boosted.
        Animator animator = make("""
            <State name="Plain" when="!mult>1" />
            <State name="Blazing" when="mult>=5 video" />
            <State name="Flash" when="mult>1" length="0.1" next="Boosted" />
            <State name="Boosted" />
            """);

        animator.SetInteger("mult", mult);
        animator.SetBool("video", video);
        m_game.Frames(10);

        // The condition of Flash still holds while Boosted plays, so ten further frames show that
        // it does not fire again.
        for (int i = 0; i < 10; i++, m_game.Frames())
            Assert.Equal(expected, animator.State);
    }

    [Fact]
    public void Floats_drive_time_and_blend_and_a_later_layer_fades_in_over_an_earlier()
    {
        Animator animator = make("""
            <State name="Fill" time="amount" blend="strain" length="1">
              <Animate path="Door" x="0; 100" y="10" />
              <Blend><Animate path="Door" y="30" /></Blend>
            </State>
            <Layer>
              <State name="Off" />
              <State name="On" when="on" fade="0.2"><Animate path="Door" y="100" /></State>
            </Layer>
            """);

        // A time of 3 lies beyond the length of 1 and is held at the end, x = 100. A blend of 0.5
        // between 10 and 30 gives y = 20.
        animator.SetFloat("amount", 3);
        animator.SetFloat("strain", 0.5f);
        m_game.Frames();
        Assert.Equal(new Vector2(100, 20), m_door.Position);

        animator.SetFloat("amount", 0.25f);
        animator.SetBool("on", true);
        // Five frames are half of the 0.2 s fade, so y is halfway from the 20 below to the layer's
        // 100, which is 60.
        m_game.Frames(5);
        Assert.Equal(25, m_door.X);
        Assert.Equal(60, m_door.Y, 0.1);
    }

    [Theory]
    [InlineData(true, "Open")]
    [InlineData(false, "Shut")]
    public void Only_an_animator_that_keeps_its_state_comes_back_as_it_left(bool keeps, string expected)
    {
        Animator animator = make("""<State name="Shut" /><State name="Open" on="open" />""");
        animator.KeepStateWhenDisabled = keeps;
        animator.SetTrigger("open");

        // Switching the node off and on again without a frame between is enough to lose the state,
        // unless it is kept.
        animator.Node.Active = false;
        animator.Node.Active = true;
        m_game.Frames();

        Assert.Equal(expected, animator.State);
    }

    [Fact]
    public void Playing_allocates_nothing_and_a_finished_state_leaves_the_nodes_to_the_code()
    {
        make("""
            <State name="Open"><Animate path="Door" x="0: 0; 0.1: 100" /></State>
            <Layer>
              <State name="Blink" loop="true"><Animate path="Door" scale="1; 2" active="true; false; true" /></State>
            </Layer>
            """);
        // 60 frames take Open well past its 0.1 s, so the x set next must survive although the
        // other layer goes on animating the same node.
        m_game.Frames(60);
        m_door.X = 3;

        long before = GC.GetAllocatedBytesForCurrentThread();
        m_game.Frames(200);

        // 200 bytes over 200 frames leave no room for even one small object per frame.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 200);
        Assert.Equal(3, m_door.X);
    }

    [Theory]
    [InlineData("""<State name="A" next="B" />""", "no state 'B'")]
    [InlineData("""<State name="A" lop="true" />""", "no 'lop'")]
    [InlineData("""<State name="A" when="n > 1" />""", "no condition")]
    [InlineData("""<State name="A"><Animate tilt="1" /></State>""", "no 'tilt'")]
    [InlineData("""<State name="A"><Animate x="0: 1; 1: 2 wobbly" /></State>""", "wobbly")]
    [InlineData("""<State name="A"><Animate x="1: 1; 0: 2" /></State>""", "out of order")]
    public void A_fault_names_the_file_and_the_line(string states, string complaint)
    {
        string message = Assert.Throws<TemplateException>(() => make(states)).Message;

        Assert.StartsWith("House.xml(2)", message);
        Assert.Contains(complaint, message);
    }

    [Fact]
    public void Every_shipped_animator_finds_what_it_animates()
    {
        m_game = Player.StartEmpty();
        ResourceStore store = m_game.Runtime.Resources;
        foreach (string path in store.List<Template>().Where(path => path.Split('/')[0] is not ("Styles" or "Scenes")))
        {
            // The other components are switched off so that only animators work, and all nodes are
            // switched on so that hidden animators start too. ToList fixes the set of nodes before
            // activation can change the tree.
            Node root = store.Load<Template>(path)!.Instantiate();
            root.GetAllInChildren<Component>(includeInactive: true).ForEach(part => part.Enabled = part is Animator);
            root.Subtree().ToList().ForEach(node => node.Active = true);
            root.Destroy();
            m_game.Frames();
        }

        // Screens that are made without the game around them have complaints of their own.
        Assert.DoesNotContain(m_game.TakeErrors(), error => error.StartsWith("The animator"));
    }

    private Animator make(string states)
    {
        string xml = $"<Animator>\n{states}<SpriteRenderer name='Door' pos='7 0' /></Animator>";
        // The game is stored before the template is instantiated, so Dispose can still end it when
        // a faulty template throws.
        m_game = Player.StartEmpty(("House.xml", xml));
        Node house = ResourceSys.Instantiate("House");
        m_door = house.Require("Door");
        return house.Require<Animator>();
    }
}
