/*
 * Exercises the popup stack of UISys and the life of UICommon screens: sort orders, close
 * callbacks, notices to bars and removal. Screens come from open, which builds the kit's popup,
 * sets its canvas order and adds the screen type under test. FixedPopup and Bar override a few
 * members to pin the order or to record notices. After a close the tests step frames or seconds,
 * because a popup leaves the stack before its node is destroyed.
 */
namespace PellinoMagnar.Tests;

public sealed class ScreenStackTests : IDisposable
{
    private readonly Player m_game = Player.StartEmpty();

    private static UISys Screens => UISys.CreateOnce()!;

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// Over a popup at 10, another at 10 is raised to 11, while one at 50 is high enough already.
    /// Over 50, an order of 5 becomes 51 unless it is fixed.
    /// </summary>
    [Theory]
    [InlineData(10, 10, false, 11)]
    [InlineData(10, 50, false, 50)]
    [InlineData(50, 5, false, 51)]
    [InlineData(50, 5, true, 5)]
    public void A_popup_stacks_above_the_last_unless_its_order_is_fixed(int below, int own, bool isFixed, int gets)
    {
        UICommon first = open<UICommon>(below);
        UICommon second = isFixed ? open<FixedPopup>(own) : open<UICommon>(own);

        Assert.Equal((below, gets), (orderOf(first), orderOf(second)));
        // Top means opened last, not drawn highest: in the fixed case the popup at 5 is the top
        // although the other stands at 50.
        Assert.Same(second, Screens.GetTopPopup());
        // Both popups match the type, so getting the first one back shows that the search begins
        // at the bottom.
        Assert.True(UISys.TryGetPopupUI(out UICommon? lowest));
        Assert.Same(first, lowest);
    }

    [Fact]
    public void A_closing_popup_leaves_the_stack_at_once_and_the_bars_hear_of_it_when_it_is_gone()
    {
        Bar bar = open<Bar>();
        UICommon lower = open<UICommon>(), upper = open<UICommon>();
        SortingGroup portrait = new Node("Portrait", upper.Node).Add<SortingGroup>();
        portrait.SortOrder = 22;
        // The count is read inside the callback; the expected "close 2" shows that the closing
        // popup is still counted at that moment.
        upper.OnClose = () => bar.Heard.Add($"close {Screens.CountPopup}");
        upper.OnUIDestoyed = () => bar.Heard.Add("gone");

        m_game.Tap("BtnClose").Wait(0.4);

        Assert.Same(lower, Screens.GetTopPopup());
        // The closing popup drops to 0 and the group inside it from 22 to 1, so the portrait stays
        // in front of its own popup but falls behind the others.
        Assert.Equal((0, 1), (orderOf(upper), portrait.SortOrder));
        Assert.Equal(["new 1", "new 2", "close 2"], bar.Heard);
        m_game.Wait(0.12);
        Assert.Equal(["delete 1", "gone"], bar.Heard[3..]);
    }

    [Fact]
    public void A_popup_notifies_once_however_often_it_is_closed()
    {
        UICommon popup = open<UICommon>();
        int closes = 0;
        popup.OnClose = () =>
        {
            closes++;
            // Closing everything from inside the callback asks this popup to close while it is
            // already closing; the direct Close below asks once more.
            Screens.CloseAllPopup(true);
        };

        m_game.Wait(0.5).TapAt(new Vector2(0, 900));
        popup.Close();

        Assert.Equal(1, closes);
        Assert.False(m_game.CanTap("BtnClose"));
    }

    [Fact]
    public void A_popup_whose_close_callback_throws_still_goes()
    {
        UICommon popup = open<UICommon>();
        popup.OnClose = () => throw new InvalidOperationException("boom");

        m_game.Tap("BtnClose").Wait(0.6).ExpectError("boom");

        Assert.False(popup.IsAlive());
    }

    [Fact]
    public void Without_an_animator_a_screen_is_gone_within_the_frame()
    {
        UICommon popup = open<UICommon>();
        // With no animator there is no closing animation to wait for, so one step of Frames is
        // enough.
        popup.Node.Require<Animator>().Remove();
        popup.OnClose = () => Assert.Fail("Closed without notification.");

        popup.CloseWithoutNotification();
        m_game.Frames();

        Assert.False(popup.IsAlive());
    }

    [Fact]
    public void Closing_all_popups_goes_bottom_up_and_spares_one_that_a_callback_opens()
    {
        UICommon[] popups = [open<UICommon>(), open<UICommon>(), open<UICommon>()];
        List<int> closed = [];
        UICommon? newcomer = null;
        foreach ((int index, UICommon popup) in popups.Index())
            popup.OnClose = () => closed.Add(index);
        // Handlers run in the order they were added, so a popup notes its index before it does
        // more. Popup 0 is noted and closes popup 2, which notes itself; the sweep then goes on to
        // 1 and must not close 2 again.
        popups[0].OnClose += () => popups[2].Close();
        popups[1].OnClose += () => newcomer = open<UICommon>();

        Screens.CloseAllPopup(true);

        Assert.Equal([0, 2, 1], closed);
        Assert.Equal(1, Screens.CountPopup);
        Assert.Same(newcomer, Screens.GetTopPopup());
    }

    [Fact]
    public void Removing_all_screens_destroys_them_without_closing_them()
    {
        List<string> heard = [];
        foreach (UICommon screen in new[] { open<Bar>(), open<UICommon>() })
            (screen.OnClose, screen.OnUIDestoyed) = (() => heard.Add("close"), () => heard.Add("gone"));

        Screens.CloseAll();

        Assert.Null(Screens.GetTopPopup());
        m_game.Frames();
        Assert.Equal(["gone", "gone"], heard);
    }

    [Fact]
    public void Faults_in_a_link_list_are_logged_and_the_caller_goes_on()
    {
        UIComponentLinkInfo links = new Node("Widget").Add<UIComponentLinkInfo>();
        var later = new Node("Later", links.Node);
        links.AddLink("Title", new Node("Earlier", links.Node));
        // Linking the name a second time logs an error, yet the later node takes the place of the
        // earlier one.
        links.AddLink("Title", later);

        Assert.False(links.ExistLink("Nothing"));
        Assert.False(links.TryLink("Nothing", out Text _));
        Assert.False(links.TryLink("Title", out Text _));
        // TryLink fails because the linked node has no Text, while TryAdd puts one on it.
        Assert.True(links.TryAdd("Title", out Text added));

        Assert.Same(later, added.Node);
        m_game.ExpectError("Error setup ui <Widget> components info, Name duplicated")
            .ExpectError("Can't find link ui sub : Nothing")
            .ExpectError("Error type link ui sub : Title");
    }

    private static int orderOf(UICommon screen) => screen.Node.Require<Canvas>().SortOrder;

    /// <summary>
    /// The order is set before the screen is added, because adding it is what places it in the
    /// stack; set afterwards, it would overwrite the order the stack gave.
    /// </summary>
    private static T open<T>(int order = UIDef.POPUP_ORDER) where T : UICommon, new()
    {
        Node root = ResourceSys.Instantiate("UI/Kit/Popup");
        root.Require<Canvas>().SortOrder = order;
        return root.Add<T>();
    }

    private sealed class FixedPopup : UICommon
    {
        public override bool FixedSortOrder => true;
    }

    private sealed class Bar : UICommon
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Keeps the bar out of the popup count: the first popup opened after it is reported as
        /// "new 1".
        /// </summary>
        public override UIRegisterType UILayer => UIRegisterType.STATIC;

        public override void OnNewPopup(int totalPopupCount) => Heard.Add($"new {totalPopupCount}");

        public override void OnDeletePopup(int totalPopupCount) => Heard.Add($"delete {totalPopupCount}");

        /// <summary>
        /// The bar is built from the popup prefab too, so without this its own buttons could
        /// compete for taps meant for a popup.
        /// </summary>
        protected override void OnStart() => Node.AcceptsInput = false;
    }
}
