/*
 * Holds the moves that the monkey draws from, each with its weight, and the helpers that carry
 * them out. A move notes what it is about to do and then sends input to the player or changes the
 * world around the game, such as its clock, focus or mail. Taps on buttons get their target from
 * the curiosity, while other moves use random points and keys. Moves check little themselves: the
 * main loop inspects the game after each one.
 */
namespace PellinoMagnar.Playtest;

public sealed partial class Monkey
{
    private const double LongestJackpotWaitSeconds = 400;

    /// <summary>
    /// Texts that strain parsing and layout: markup around a format placeholder, quotes and
    /// escapes, an emoji with a right-to-left override, and 300 wide letters. Mails use them too.
    /// </summary>
    private static readonly string[] s_typings =
        ["Pip", "도토리", " ", "<color=#f00>{0}</b>", "\"\\\n\t", "🐿️\u202e", new string('W', 300)];

    /// <summary>
    /// Repeated entries act as weights: 0 and 0.4 are each drawn two times in seven.
    /// </summary>
    private static readonly double[] s_reactionSeconds = [0, 0, 0.1, 0.25, 0.4, 0.4, 0.7];

    /// <summary>
    /// Weights are relative and need no fixed sum. They now add up to 93.35, so a plain tap is
    /// about 64% of all moves and each kind of restart about one in 470. The list is built on first
    /// use and then kept, because its entries call instance methods.
    /// </summary>
    private (double Weight, Action Make)[] Repertoire => field ??=
    [
        (60, () => aim("taps", point => m_game.TapAt(point))),
        (8, () => aim("double-taps", point => m_game.TapAt(point).Frames(m_random.Next(5)).TapAt(point))),
        (4, () => aim("rushes at", rush)),
        (2, () => aim("holds", hold)),
        (3, tapAnywhere),
        (4, drag),
        (2, wheel),
        (3, () => press(Key.Escape)),
        (1, () => press(m_random.Any(Enum.GetValues<Key>()))),
        (1, type),
        (2, wait),
        (1, followTutorial),
        (0.7, jumpClock),
        (0.7, lookAway),
        (0.3, () => m_game.Screenshot(width: 108).Dispose()),
        (0.2, receiveMail),
        (0.05, waitForJackpot),
        (0.2, () => restart(cleanly: true)),
        (0.2, () => restart(cleanly: false)),
    ];

    private void aim(string verb, Action<Vector2> touch)
    {
        if (m_curiosity.Choose() is var (name, point))
        {
            note($"{verb} {name}");
            touch(point);
        }

        // Runs even when there was nothing to tap. The one frame makes game time pass when the
        // reaction drawn is 0, without which the loop in Play might not reach its end.
        m_game.Frames().Wait(m_random.Any(s_reactionSeconds));
    }

    /// <summary>Two inputs within one frame, as they pile up while the game stalls.</summary>
    private void rush(Vector2 point)
    {
        // Chosen before the first input is sent, because choosing may scroll and so must not come
        // between the two.
        Target? second = m_curiosity.Choose();
        m_game.Runtime.Input.SendPointerDown(point);
        m_game.Runtime.Input.SendPointerUp(point);
        if (second is null || m_random.Next(3) == 0)
        {
            press(Key.Escape);
            return;
        }

        note($"and at {second.Name}");
        m_game.TapAt(second.Point);
    }

    private void hold(Vector2 point)
    {
        m_game.Runtime.Input.SendPointerDown(point);
        m_game.Wait(2 * m_random.NextDouble());
        // One time in three Escape arrives while the pointer is still down, so what is being held
        // may close before the release.
        if (m_random.Next(3) == 0)
            press(Key.Escape);
        m_game.Runtime.Input.SendPointerUp(point);
    }

    private void tapAnywhere()
    {
        Vector2 point = anyPoint();
        note($"taps at {point}");
        m_game.TapAt(point);
    }

    private void drag()
    {
        (Vector2 from, Vector2 by) = (anyPoint(), anyPoint());
        note($"drags from {from} by {by}");
        m_game.Drag(from, by, 0.5 * m_random.NextDouble());
    }

    private void wheel()
    {
        (Vector2 point, int notches) = (anyPoint(), m_random.Next(-30, 31));
        // The upper bound is exclusive, so this gives -30 to 30 notches.
        note($"turns the wheel by {notches} at {point}");
        m_game.Wheel(point, notches);
    }

    private void press(Key key)
    {
        note($"presses {key}");
        m_game.Press(key);
    }

    private void type()
    {
        note("types");
        // Taps the field only if nothing is in its way. The text is sent in either case, so the
        // game also gets typing that no field asked for.
        if (m_game.TopPopup?.Node.GetInChildren<TextField>() is { } box && Aim.At(box.Node) is (var point, null))
            m_game.TapAt(point);
        m_game.Device.Clipboard = m_random.Any(s_typings);
        m_game.Runtime.Input.SendComposition("ㄷ");
        m_game.Runtime.Input.SendText(m_random.Any(s_typings));
        m_game.Frames();
    }

    private void wait()
    {
        note("waits");
        m_game.FastForward(m_random.Next(1, 12));
    }

    /// <summary>Chance alone would hardly get a new game through the tutorial.</summary>
    private void followTutorial()
    {
        if (!m_game.App.IsInStage || !m_game.IsInTutorial())
            return;

        note("follows the tutorial");
        // Follows 0 to 39 steps, and stops early if one of them leaves the stage.
        for (int moves = m_random.Next(40); moves > 0 && m_game.App.IsInStage; moves--)
            m_game.FollowPointer();
    }

    /// <summary>The visitor first comes minutes into a stage, and the monkey seldom stays that long.</summary>
    private void waitForJackpot()
    {
        note("waits for the jackpot");
        m_inspector.ReturnToStage();
        // Taken after the return to the stage, so the time spent on the way back still counts as
        // play.
        double start = Seconds;
        while (Seconds < start + LongestJackpotWaitSeconds && !m_game.IsShown(Player.JackpotVisitor))
            m_game.FastForward(4);

        // The wait is not taken off the time to play.
        m_earlierRunsSeconds -= Seconds - start;
        // The visitor may not have come within the limit, or may be out of reach, and then the
        // move ends without a tap.
        if (m_game.Wait(2).CanTap(Player.JackpotVisitor))
            m_game.Tap(Player.JackpotVisitor);
    }

    private void receiveMail()
    {
        if (!m_game.App.IsInStage)
            return;

        note("gets a mail");
        m_game.ReceiveMail(new MailData
        {
            Title = m_random.Any(s_typings),
            Message = m_random.Any(s_typings),
            Items = m_random.Any(["", """{"1":"5"}""", """{"1":"5","501":"2"}"""]),
            Status = m_random.Any(Enum.GetValues<EMailStatus>()),
        });
    }

    private void jumpClock()
    {
        TimeSpan by = anySpan();
        note($"sets the clock by {by}");
        // Moves the wall clock but not game time; the frame lets the game meet the new time before
        // the next move.
        m_game.JumpClock(by).Frames();
    }

    private void lookAway()
    {
        bool minimises = m_random.Next(2) == 0;
        note(minimises ? "minimises the window" : "leaves the window");
        Runtime runtime = m_game.Runtime;
        runtime.Input.SendPointerLeave();
        runtime.SetFocused(false);
        if (minimises)
            runtime.SetPaused(true);

        m_game.FastForward(m_random.Next(4));
        if (m_random.Next(2) == 0)
            jumpClock();

        // Undone in reverse order: the game resumes before it regains focus. Both must be
        // restored, or later moves would play a window that is still away.
        if (minimises)
            runtime.SetPaused(false);
        runtime.SetFocused(true);
    }

    private Vector2 anyPoint() =>
        Screen.Rect.Min + Screen.Size * new Vector2(m_random.NextSingle(), m_random.NextSingle());

    /// <summary>Ten seconds to four months, each magnitude as likely as the next; one in three goes back.</summary>
    private TimeSpan anySpan() =>
        TimeSpan.FromSeconds((int)Math.Pow(10, 1 + 6 * m_random.NextDouble()) * (m_random.Next(3) == 0 ? -1 : 1));
}
