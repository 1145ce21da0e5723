/*
 * Tests creature views by themselves: a view is made from a template, gets triggers or data, and
 * after some frames its animator, nodes and sprites are checked. Create and the trigger names come
 * from StageCharView through the static using. The animated rig is the node Tovrik/Tovrik, and its
 * parts, such as the tail, cap and load, lie beneath it. A presenter dresses a creature by
 * changing the sprites and materials of those parts.
 */
using static PellinoMagnar.Stage.StageCharView;

namespace PellinoMagnar.Tests;

public sealed class StageCharViewTests : IDisposable
{
    private const string Templates = "InGameView/Stage/Char/StageCharView_";

    private readonly Player m_game = Player.StartEmpty();

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// Triggers and states are paired by position, so both lists need the same number of words. The
    /// same trigger can lead to different states: "move" gives Move on a floor but Ride in the
    /// elevator.
    /// </summary>
    [Theory]
    [InlineData("Floor", "idle move pick moveReturn", "Idle Move Pick MoveReturn")]
    [InlineData("Elevator", "idle move", "Idle Ride")]
    [InlineData("Depot", "move idle", "Move Idle")]
    [InlineData("Manager", "skill cooldown idle", "Skill Cooldown Idle")]
    [InlineData("Jackpot", "move idle", "Move Idle")]
    public void Each_trigger_moves_the_creature_and_a_touch_interrupts_nothing(
        string kind, string triggers, string states)
    {
        StageCharView view = Create(Templates + kind, 0);
        Animator rig = view.Node.Require<Animator>("Tovrik/Tovrik");
        Node tail = rig.Node.Require("tail");

        foreach ((string trigger, string state) in triggers.Split(' ').Zip(states.Split(' ')))
        {
            view.SetAniTrigger(trigger);
            // The touch comes straight after the trigger, before any frame. Touched must begin at
            // once, and yet the state that the trigger asked for must be the one found 30 frames
            // later.
            view.SetAniTrigger(TRG_TOUCH);
            Assert.True(rig.IsInState("Touched"));
            m_game.Frames(30);
            float before = tail.Rotation;
            m_game.Frames(3);

            Assert.Equal(state, rig.State);
            // A state's name alone would not prove that anything moves, so the tail must have
            // turned within three frames.
            Assert.NotEqual(before, tail.Rotation);
        }
    }

    [Fact]
    public void A_worker_that_is_scrolled_out_of_sight_comes_back_carrying_what_it_picked_meanwhile()
    {
        StageCharView view = Create(Templates + "Floor", 0);
        m_game.Frames();

        view.Node.Active = false;
        // The three triggers arrive with no frame between them and while the node is inactive, so
        // the view has to work out the end of the whole sequence once it is active again.
        view.SetAniTrigger(TRG_MOVE);
        view.SetAniTrigger(TRG_PICK);
        view.SetAniTrigger(TRG_MOVERETURN);
        view.Node.Active = true;
        m_game.Frames();

        // On the way back the worker carries its load, and what belongs to the picking itself must
        // be gone.
        Assert.True(view.Node.Require("Tovrik/Tovrik/Load").Active);
        Assert.False(view.Node.Require("Tovrik/Tovrik/Picked").Active);
    }

    [Fact]
    public void The_cart_stays_ahead_of_its_worker_and_its_amount_stays_readable()
    {
        StageCharView view = Create(Templates + "Depot", 0);
        view.AddCart();
        Node cart = view.Node.GetInChildren<StageCartView>()!.Node;
        Text amount = cart.GetInChildren<Text>()!;

        view.LookAt(DIRECTION.LEFT);
        // Neither a repeated direction nor NULL may turn the creature back: it must still face
        // left afterwards.
        view.LookAt(DIRECTION.LEFT);
        view.LookAt(DIRECTION.NULL);
        view.UpdateCart(BigNumber.Create(42), 0.5f);
        m_game.Frames();

        Assert.True(cart.X < 0 && cart.FlipX && view.Node.Require("Tovrik/Tovrik").FlipX);
        // A positive M11 means that the text is not mirrored in the world, although the cart
        // around it is flipped.
        Assert.True(amount.Node.WorldMatrix.M11 > 0);
        Assert.Equal("42", amount.Value);
        Assert.Equal(3, cart.Subtree().Count(node => node.Name.StartsWith("Fruit") && node.ScaleX > 0));

        view.LookAt(DIRECTION.RIGHT);
        Assert.True(cart.X > 0 && !cart.FlipX);
    }

    [Fact]
    public void A_look_dresses_one_creature_only_and_leaves_the_slots_that_it_does_not_name()
    {
        // Both come from one template, so a material shared between them would show the new colour
        // on the other one too.
        StageCharView dressed = Create(Templates + "Manager", 0), other = Create(Templates + "Manager", 1);
        var presenter = CharViewVariationPresenter.Create(GameData.Load(GameData.LoadOption.DEV));
        // Each list holds a single entry, so it is certain which look comes out.
        presenter.Setup(CharViewVariationData.Create(new DTAppearancePresetData
        {
            ColorPresetData = [new() { Base = "000000", R = "111111", G = "222222", B = "333333" }],
            PatternData = ["Spots"],
            Feature = ["fox"],
            Accessory = ["none"],
        }));

        dressed.SetupViewVariation(presenter);

        // One feature label dresses three slots: the feature, its head part and the tail.
        Assert.All(["feature", "feature/Head", "tail"], slot => Assert.Equal("fox", part(dressed, slot).Sprite!.Name));
        // The label "none" empties the slot, whereas the cap, which the preset does not name,
        // keeps the template's sprite.
        Assert.Null(part(dressed, "accessory").Sprite);
        Assert.Equal("tophat", part(dressed, "cap").Sprite!.Name);
        Assert.Equal(Color.Black, part(dressed, "tail").Material!.GetColor("_BaseColor"));
        Assert.NotEqual(Color.Black, part(other, "tail").Material!.GetColor("_BaseColor"));

        static SpriteRenderer part(StageCharView view, string slot) =>
            view.Node.Require<SpriteRenderer>("Tovrik/Tovrik/" + slot);
    }

    [Fact]
    public void Every_look_that_the_presets_can_draw_has_its_art()
    {
        List<string> complaints = [];
        // A label without art is expected to show up as a line in the log, so the listener must be
        // in place before the first look is tried.
        m_game.Runtime.Log.Written += (_, line) => complaints.Add(line);
        Node rig = Create(Templates + "Manager", 0).Node.Require("Tovrik/Tovrik");
        using var presets = JsonDocument.Parse(ResourceSys.GetText("JsonData/appearancePreset")!);

        foreach (JsonProperty list
            in presets.RootElement.EnumerateObject().SelectMany(preset => preset.Value.EnumerateObject()))
        {
            foreach (string label in list.Value.EnumerateArray().Select(item => item.ToString()))
            {
                // Patterns are materials and are loaded by path, and colours need no art. The name
                // of each other list serves both as the part's node and as the sprite category.
                if (list.Name == "patternData")
                    Assert.NotNull(ResourceSys.LoadMaterial("Sprites/Character/" + label));
                else if (list.Name != "colorPresetData")
                    rig.Require<SpriteResolver>(list.Name).SetCategoryAndLabel(list.Name, label);
            }
        }

        Assert.Empty(complaints);
    }

    [Fact]
    public void A_list_hides_its_surplus_and_tells_how_many_are_missing()
    {
        var list = new StageCharViewList<StageCharView>();
        for (int i = 0; i < 3; i++)
            list.Add(Create(Templates + "Floor", i));

        // The result is the number of views still to be made: the list holds 3, so asking for 2
        // gives 0 and asking for 7 gives 7 - 3 = 4.
        Assert.Equal(0, list.ArrangeViewCount(2));
        Assert.Equal(4, list.ArrangeViewCount(7));
        // The third view was hidden by the request for 2, and the request for 7 has not shown it
        // again.
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(i => list.Get(i).Node.Active));
        Assert.False(list.TryGet(-1, out _));
    }
}
