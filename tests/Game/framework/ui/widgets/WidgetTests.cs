/*
 * Covers the small widgets: swipes, localised texts and images, the text refresher and the touch
 * effect. Each test starts its own Player before it makes a node, because the language and extra
 * files are given at the start, and sets the locale itself where it opens a message box. Results
 * are read from the scene or from a counter that the widget's callback or ShowCounter raises.
 */
namespace PellinoMagnar.Tests;

public sealed class WidgetTests
{
    /// <summary>
    /// A drag of 150 is too short and one of 250 is enough; to the left it reports -1, to the right
    /// 1. When flatness is asked for, 250 by 130 is too steep and 250 by 100 passes; otherwise even
    /// a height of 600 does no harm.
    /// </summary>
    [Theory]
    [InlineData(-150, 0, false, 0)]
    [InlineData(-250, 0, false, -1)]
    [InlineData(250, 600, false, 1)]
    [InlineData(250, 130, true, 0)]
    [InlineData(250, 100, true, 1)]
    public void A_swipe_must_be_wide_and_if_asked_flat(float dx, float dy, bool mustBeFlat, int expected)
    {
        using var game = Player.StartEmpty();
        UISwiper swiper = UISwiper.AttachTo(new Node("Pages"));
        // Directions are added up, so a swipe reported twice would show as 2 or -2.
        int turned = 0;
        (swiper.AddVerticalSensitive, swiper.OnSwipeHorizontal) = (mustBeFlat, direction => turned += direction);

        game.Drag(new Vector2(100, 0), new Vector2(dx, dy)).Frames(3);

        Assert.Equal(expected, turned);
    }

    [Fact]
    public void The_tap_that_opens_a_swiping_screen_is_no_swipe()
    {
        using var game = Player.StartEmpty();
        StringTable.SetLocale(StringLocale.US);
        int turned = 0;
        // The swiper comes into being while the tap on the close button is still being handled, so
        // it must not take the rest of that press for a drag.
        UIMsgBox.CreateOk("Title", "Words").OnClose =
            () => UISwiper.AttachTo(new Node("Pages")).OnSwipeHorizontal = direction => turned += direction;

        game.Wait(0.5).Tap("BtnClose").Frames(3);

        Assert.True(game.Has<UISwiper>());
        Assert.Equal(0, turned);
    }

    [Fact]
    public void Keyed_texts_are_localised_once_and_code_may_change_them_later()
    {
        using var game = Player.StartEmpty();
        StringTable.SetLocale(StringLocale.KR);
        Node box = UIMsgBox.CreateOk("Title", "Words").Node;
        // An OK box keeps its Yes button hidden; the label must be translated all the same.
        Text hiddenLabel = box.Require<Text>("Popup/Answers/BtnYes/Label");

        game.Frames();
        Assert.Equal(("Title", "확인", "예"), (game.TextOf("TxtTitle"), game.TextOf("BtnOK/Label"), hiddenLabel.Value));
        Assert.False(game.Has<UITextLocalizer>());

        hiddenLabel.Value = "Changed";
        // Showing the button for the first time must not translate its label again and overwrite
        // the change.
        hiddenLabel.Node.Parent!.Active = true;
        Assert.Equal("Changed", game.Frames(2).TextOf("BtnYes/Label"));
    }

    [Theory]
    [InlineData("Korean", "btn_red")]
    [InlineData("English", "btn_green")]
    public void An_image_takes_the_last_picture_listed_for_the_language(string language, string expected)
    {
        // Two entries for KR name the same image, and the later one wins. English has no entry, so
        // the image keeps its own btn_green.
        const string Sign = """
            <UIImageLocalizer>
              <imageList>
                <Item locale="KR" linkedImage="Face" sprite="UI/Kit/btn_blue" />
                <Item locale="KR" linkedImage="Face" sprite="UI/Kit/btn_red" />
              </imageList>
              <Image name="Face" sprite="UI/Kit/btn_green" />
            </UIImageLocalizer>
            """;
        using var game = Player.Start(PlayerOptions.Empty with { Language = language, Files = [("Sign.xml", Sign)] });
        UtilCode.CreateObjectAs<GameApp>().Enabled = false;
        Node sign = ResourceSys.Instantiate("Sign");

        game.Frames();

        Assert.Same(ResourceSys.GetSprite("UI/Kit/" + expected), sign.Require<Image>("Face").Sprite);
    }

    [Fact]
    public void Texts_are_shown_anew_two_frames_after_the_last_request()
    {
        using var game = Player.StartEmpty();
        var panel = new Node("Panel");
        ShowCounter counter = new Node("Label", panel).Add<Text>().Node.Add<ShowCounter>();

        UITextForceUpdater.SetupFor(panel);
        game.Frames();
        // The second request comes one frame after the first and starts the count anew, so the
        // refresh falls on the third frame instead of the second.
        UITextForceUpdater.SetupFor(panel);
        game.Frames();
        Assert.Equal(1, counter.Shown);

        game.Frames();
        Assert.Equal(2, counter.Shown);
        game.Frames(5);
        Assert.Equal(2, counter.Shown);
    }

    [Fact]
    public void A_touch_effect_takes_no_taps_and_lasts_two_seconds()
    {
        using var game = Player.StartEmpty();
        StringTable.SetLocale(StringLocale.US);
        UITouchBoard board = UITouchBoard.Setup();
        UIMsgBox.CreateOk("Title", "Words");
        Vector2 point = game.Wait(0.5).Find("BtnOK").WorldRect.Center;

        // Placed on the centre of the OK button, where an effect that took input would block the
        // tap.
        board.CreateEffect(point);

        Assert.True(Vector2.Distance(point, game.Find("FX_Touch").WorldPosition) < 0.01f);
        Assert.True(game.Frames().CanTap("BtnOK"));
        Assert.Single(board.Node.Children);
        game.Wait(2);
        Assert.Empty(board.Node.Children);
    }

    private sealed class ShowCounter : Component
    {
        public int Shown { get; private set; }

        /// <summary>
        /// Enabling the node counts as showing it: adding the component gives 1, and a refresh that
        /// switches the node off and on gives 2.
        /// </summary>
        protected override void OnEnable() => Shown++;
    }
}
