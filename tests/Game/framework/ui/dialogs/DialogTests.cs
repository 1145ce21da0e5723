/*
 * Opens the game's dialogs on an empty game, answers them by tap or key, and checks which
 * callbacks ran and in what order. Callbacks write words into m_heard, so comparing one list shows
 * a missing, repeated or misplaced call. For message boxes listenTo does the wiring; the other
 * dialogs are wired in their tests. The locale is set after the player has started, and again
 * after a restart.
 */
namespace PellinoMagnar.Tests;

public sealed class DialogTests : IDisposable
{
    private static readonly Vector2 s_besideThePopup = new(0, 900);

    private readonly Player m_game = Player.StartEmpty();
    private readonly List<string> m_heard = [];

    public DialogTests() => StringTable.SetLocale(StringLocale.US);

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData("BtnYes", "yes close")]
    [InlineData("BtnNo", "no close")]
    [InlineData("BtnOK", "ok close")]
    [InlineData("BtnClose", "close")]
    public void A_double_tap_answers_a_message_box_once(string button, string expected)
    {
        // Only the OK case needs an OK box; the close button is tried on a yes/no box.
        listenTo(button == "BtnOK" ? UIMsgBox.CreateOk("Title", "Words") : UIMsgBox.CreateYesNo("Title", "Words"));

        m_game.Wait(0.5).DoubleTap(button).Wait(0.6);

        Assert.Equal(expected.Split(' '), m_heard);
        Assert.False(m_game.Has<UIMsgBox>());
    }

    [Fact]
    public void Two_taps_within_one_frame_answer_once()
    {
        listenTo(UIMsgBox.CreateYesNo("Title", "Words"));
        Vector2 yes = m_game.Wait(0.5).Find("BtnYes").WorldRect.Center;

        // Both taps are sent without a frame between them, so the second arrives before the game
        // has had a frame to react to the first.
        for (int i = 0; i < 2; i++)
        {
            m_game.Runtime.Input.SendPointerDown(yes);
            m_game.Runtime.Input.SendPointerUp(yes);
        }

        m_game.Frames();
        Assert.Equal(["yes", "close"], m_heard);
    }

    [Fact]
    public void Replace_rewrites_an_open_box_but_never_one_that_is_closing()
    {
        UIMsgBox first = UIMsgBox.CreateYesNo("Title", "First");

        Assert.Same(first, UIMsgBox.CreateOk("Title", "Second", replace: true));
        Assert.Equal("Second", m_game.TextOf("TxtMessage"));
        // Replacing keeps the box and its buttons: OK is added while Yes and No stay.
        Assert.All(["BtnYes", "BtnNo", "BtnOK"], button => Assert.True(m_game.IsShown(button)));

        first.Close();
        // No frame has passed since Close, so the first box is still on its way out; reusing it
        // would lose the new message with it.
        UIMsgBox next = UIMsgBox.CreateOk("Title", "Third", replace: true);
        Assert.NotSame(first, next);
        Assert.NotSame(next, UIMsgBox.CreateOk("Title", "Fourth", replace: false));
    }

    [Fact]
    public void A_message_that_an_answer_brings_up_outlives_the_question()
    {
        // The yes callback runs before the question closes, so at this point the question is still
        // open. A replace that took it over would see "Too poor" vanish with it.
        UIMsgBox.CreateYesNo("Title", "Buy?").OnClickYes = () => UIMsgBox.CreateOk("Title", "Too poor", replace: true);

        m_game.Tap("BtnYes").Wait(1);

        Assert.Equal("Too poor", m_game.TextOf("TxtMessage"));
    }

    [Fact]
    public void A_blocking_box_closes_by_its_answers_only()
    {
        listenTo(UIMsgBox.CreateOk("Title", "Words")).SetBlockMode();

        m_game.Wait(0.5).TapAt(s_besideThePopup);

        Assert.Empty(m_heard);
        Assert.False(m_game.IsShown("BtnClose"));
        m_game.Tap("BtnOK");
        Assert.Equal(["ok", "close"], m_heard);
    }

    [Fact]
    public void The_quit_question_stays_open_on_quit_and_closes_on_cancel()
    {
        UIConfirmExit question = UIConfirmExit.Create();
        (question.OnClickYes, question.OnClose) = (() => m_heard.Add("quit"), () => m_heard.Add("close"));

        // The second tap works only if the box survived the first, and "close" may be heard only
        // after it.
        m_game.Tap("BtnAppQuit").Tap("BtnCancel");

        Assert.Equal(["quit", "close"], m_heard);
    }

    /// <summary>
    /// Outer spaces, markup, Korean letters and empty text must all arrive unchanged, without
    /// trimming or refusal.
    /// </summary>
    [Theory]
    [InlineData(" 다람쥐 <b> ", false)]
    [InlineData("Hazel", true)]
    [InlineData("", false)]
    public void The_text_input_hands_over_what_was_typed(string typed, bool byEnter)
    {
        UIEditTextConfirm.Create().OnInputDone = m_heard.Add;

        m_game.Wait(0.5).Type(typed);
        // Either way the input is confirmed twice and may be handed over only once. The discard is
        // there because C# does not accept a conditional expression as a statement.
        _ = byEnter ? m_game.Press(Key.Enter).Press(Key.Enter) : m_game.DoubleTap("BtnInputDone");

        Assert.Equal([typed], m_heard);
        Assert.Equal(0, UISys.CreateOnce()!.CountPopup);
    }

    [Fact]
    public void Only_the_first_loading_screen_of_a_run_is_the_title()
    {
        // The destroyed screen remains until a frame runs, so its version text can still be read
        // on the next line.
        UILoading.Create().Node.Destroy();
        Assert.Equal(Sys.GetVersion(), m_game.TextOf("Ver"));

        UILoading.Create();
        Assert.False(m_game.Frames().IsShown("Ver"));

        // A restart begins a new run, so the next loading screen shows the version again.
        m_game.Restart();
        StringTable.SetLocale(StringLocale.US);
        UILoading.Create();
        Assert.True(m_game.IsShown("Ver"));
    }

    [Fact]
    public void A_full_gauge_starts_the_game_once_and_the_screen_goes_after_its_animation()
    {
        UILoading loading = UILoading.Create();
        (loading.OnClickTouchToStart, loading.OnClose) = (() => m_heard.Add("start"), () => m_heard.Add("close"));
        // Read from the animator, so the waits below follow the animation if its length changes.
        float ending = loading.Node.Require<Animator>().LengthOf(UILoading.ENDANINAME)!.Value;

        loading.SetProgress(0.999f);
        m_game.Wait(3);
        Assert.Empty(m_heard);

        // A value above 1 counts as full, and the callback runs within the call, before a frame.
        loading.SetProgress(1.5f);
        Assert.Equal(["start"], m_heard);
        loading.SetProgress(1);
        Assert.True(m_game.Wait(ending + 0.08).Has<UILoading>());
        Assert.False(m_game.Wait(0.08).Has<UILoading>());
        // OnClose is wired too, so this also shows that the loading screen goes without calling
        // it.
        Assert.Equal(["start"], m_heard);
    }

    [Fact]
    public void A_popup_that_opens_as_the_game_starts_waits_behind_the_title()
    {
        UILoading loading = UILoading.Create();
        loading.OnClickTouchToStart = () => UIMsgBox.CreateOk("Title", "Welcome back");

        loading.SetProgress(1);

        // The box exists from the moment the gauge fills, but the title covers it until its ending
        // animation is over.
        Assert.False(m_game.Wait(0.3).CanTap("BtnOK"));
        Assert.True(m_game.Wait(1.2).CanTap("BtnOK"));
    }

    /// <summary>
    /// Replaces the box's four callbacks and returns the same box, so that the call can be chained.
    /// </summary>
    private UIMsgBox listenTo(UIMsgBox box)
    {
        box.OnClickYes = () => m_heard.Add("yes");
        box.OnClickNo = () => m_heard.Add("no");
        box.OnClickOK = () => m_heard.Add("ok");
        box.OnClose = () => m_heard.Add("close");
        return box;
    }
}
