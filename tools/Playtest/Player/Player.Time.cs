using System.Runtime.CompilerServices;

namespace PellinoMagnar.Playtest;

public sealed partial class Player
{
    private static readonly TimeSpan s_longestBackgroundWork = TimeSpan.FromSeconds(60);

    /// <summary>False lets game time run on while requests are in flight: for a server that never answers.</summary>
    public bool WaitsForBackgroundWork { get; set; } = true;

    /// <summary>Runs frames of exactly one fixed step each.</summary>
    public Player Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
            Frame(Clock.Step);
        return this;
    }

    /// <summary>Runs one frame of any length.</summary>
    public Player Frame(TimeSpan elapsed)
    {
        if (WaitsForBackgroundWork && !Runtime.Background.WaitUntilIdle(s_longestBackgroundWork))
            throw fault("Some background work never ended.");

        Time.Advance(elapsed);
        Runtime.RunFrame(elapsed);
        return this;
    }

    public Player Wait(double seconds) => Frames(stepsIn(seconds));

    /// <summary>
    /// Like <see cref="Wait"/> with every fixed step, but in the longest frames there are: for minutes and hours.
    /// </summary>
    public Player FastForward(double seconds)
    {
        var longest = (int)(Clock.LongestFrame / Clock.Step);
        for (int left = stepsIn(seconds); left > 0;)
        {
            // A clock that makes up no stall, as while a stage loads, takes one step in any frame.
            bool inOne = Runtime.Clock.MakesUpStalls && left >= longest;
            Frame(inOne ? Clock.LongestFrame : Clock.Step);
            left -= inOne ? longest : 1;
        }

        return this;
    }

    public Player WaitUntil(
        Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        tryWaitUntil(condition, seconds) ? this : throw fault($"Waited {seconds} s in vain for: {what}");

    /// <summary>Sets the wall clock forward or back; no game time passes.</summary>
    public Player JumpClock(TimeSpan by)
    {
        Time.AdjustTime(Time.GetUtcNow() + by);
        return this;
    }

    private static int stepsIn(double seconds) => (int)Math.Ceiling(seconds / Clock.Step.TotalSeconds - 1e-3);

    private bool tryWaitUntil(Func<bool> condition, double seconds)
    {
        Runtime.MakeCurrent();
        for (int left = stepsIn(seconds); !condition(); left--)
        {
            if (left <= 0)
                return false;
            Frames();
        }

        return true;
    }
}
