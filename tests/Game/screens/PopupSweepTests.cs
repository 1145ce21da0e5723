/*
 * Arranges each shot whose name lacks an excluded prefix, lets it settle, then runs one generic
 * sweep over whatever popup is on top. The sweep reads texts first, since the later steps move the
 * pointer and scroll the lists. Buttons and lists count only if a hit test at their middle reaches
 * them, so parts covered by another popup are skipped. A separate theory opens three popups by
 * double tap and closes them from outside.
 */
namespace PellinoMagnar.Tests;

/// <summary>What holds for every popup, checked on the scenes that the shots arrange.</summary>
public sealed class PopupSweepTests
{
    private static readonly string[] s_withoutPopups = ["stage-", "bars-", "tutorial-", "dev-"];

    public static TheoryData<string> Shots =>
        [.. Shot.All.Select(shot => shot.Name).Where(name => !s_withoutPopups.Any(name.StartsWith))];

    [Theory]
    [MemberData(nameof(Shots))]
    public void Texts_are_legible_buttons_react_and_lists_scroll(string name)
    {
        // Names must be unique among the shots, since Single throws on a second match.
        Shot shot = Shot.All.Single(shot => shot.Name == name);
        using var game = Player.Start(shot.Options);
        shot.Arrange(game);
        game.Wait(shot.SettleSeconds);

        Assert.Empty(game.OverflowingTexts.Select(text => text.Node.Path));
        Assert.Empty(game.All<Text>()
            .Where(text => isOnPopup(text) && text.Layout.FontSize < Text.SmallestFontSize).Select(text => text.Node.Path));
        // The buttons in reach are gathered into an array before the first press, because each
        // check runs frames that may change the scene.
        foreach (Pressable button in buttonsInReach(game).Where(button => !isBackdrop(button)))
            checkButton(game, button);
        foreach (ScrollView list in game.All<ScrollView>().Where(list => isOnTop(game, list)).ToArray())
            checkList(game, list);
    }

    [Theory]
    [InlineData("BtnBoost", nameof(UIBoostPopup))]
    [InlineData("BtnMail", nameof(UIMail))]
    [InlineData("BtnMenu", nameof(UIMenu))]
    public void A_double_click_leaves_the_popup_open_and_a_later_tap_beside_it_closes_it(string button, string popup)
    {
        using var game = Player.StartInStage(Saves.Early);

        game.DoubleTap(button).Wait(1);
        Assert.True(game.IsShown(popup));

        // Waiting a second keeps this tap apart from the double tap. It lands 20 units in from the
        // corner, beside the popup.
        game.TapAt(Screen.Rect.Min + new Vector2(20)).Wait(1);
        Assert.False(game.IsShown(popup));
    }

    private static void checkButton(Player game, Pressable button)
    {
        Node node = button.Node;
        // A disabled button passes if it is greyed, if its brightness is below 1, or if it
        // declares that it does not grey out.
        if (!button.Interactable)
        {
            // A chosen tab dims rather than greys.
            Assert.True(
                node.Effect is { Greyed: true } or { Brightness: < 1 } || !button.GreysOut,
                $"{node.Path} does not look disabled");
            return;
        }

        game.Runtime.Input.SendPointerMove(middleOf(game, node));
        game.Frames(3);
        Assert.True(node.Effect is { Brightness: > 1 }, $"{node.Path} does not light up");

        game.Runtime.Input.SendPointerDown(middleOf(game, node));
        game.Frames(2);
        Assert.True(node.Effect is { Offset.Y: < 0 }, $"{node.Path} does not sink");

        // Pressing off the screen ends the press without a tap.
        game.TapAt(Screen.Rect.Max * 2);
    }

    private static void checkList(Player game, ScrollView list)
    {
        // The excess is how far the content outgrows its viewport. Up to 1 unit on both axes
        // counts as fitting: content of 300 by 801 in a viewport of 300 by 800 gives (0, 1) and is
        // skipped.
        Vector2 excess = list.Content!.Size - list.Viewport.Size;
        if (excess is { X: <= 1, Y: <= 1 })
            return;

        Vector2 middle = middleOf(game, list.Viewport), pull = list.Vertical ? new(0, 120) : new(-120, 0);
        assertMoves("the wheel", () => game.Wheel(middle, -1));
        assertMoves("a drag", () => game.Drag(middle, pull));

        void assertMoves(string how, Action move)
        {
            // Each gesture starts from the same position, so the drag is not judged from where the
            // wheel left the list.
            list.NormalizedPosition = new Vector2(0, 1);
            Vector2 start = list.Content.Position;
            move();
            game.Frames(5);
            Assert.True(list.Content.Position != start, $"{list.Node.Path} does not follow {how}");
        }
    }

    private static Pressable[] buttonsInReach(Player game) =>
        [.. game.All<Pressable>().Where(button => isOnPopup(button) && topmostAt(game, button.Node) == button)];

    /// <summary>
    /// A hit on any node inside the list will do, such as a row. No hit at all gives null, which
    /// counts as not on top.
    /// </summary>
    private static bool isOnTop(Player game, ScrollView list) =>
        isOnPopup(list) && topmostAt(game, list.Viewport)?.Node.IsWithin(list.Node) is true;

    /// <summary>
    /// A part with no UICommon above it gives null, fails the pattern and is left out.
    /// </summary>
    private static bool isOnPopup(Component part) =>
        part.Node.GetInParents<UICommon>() is { UILayer: UIRegisterType.POPUP };

    /// <summary>Surfaces that take a tap but are not drawn as buttons.</summary>
    private static bool isBackdrop(Pressable button) =>
        button.Node.Name is "BtnDimmClose" or "Frame_Manager" || button.Node.Link is "BtnPicture";

    private static PointerArea? topmostAt(Player game, Node node) =>
        game.Runtime.Renderer.HitTest(middleOf(game, node));

    private static Vector2 middleOf(Player game, Node node) => game.Runtime.Renderer.ScreenRectOf(node).Center;
}
