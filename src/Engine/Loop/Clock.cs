using System.Diagnostics;

namespace PellinoMagnar.Engine;

/// <summary>
/// Game time in seconds since the runtime began. The time of day comes from <see cref="Runtime.Time"/>.
/// </summary>
public sealed class Clock
{
    public const float StepSeconds = 0.02f;

    public static readonly TimeSpan Step = TimeSpan.FromMilliseconds(20);

    /// <summary>
    /// After a stall the game makes up this much at most; the rest of the stall never happened for it.
    /// </summary>
    public static readonly TimeSpan LongestFrame = TimeSpan.FromMilliseconds(400);

    private TimeSpan m_time;
    private TimeSpan m_realTime;

    /// <summary>The time of this frame.</summary>
    public double Time => m_time.TotalSeconds;

    /// <summary>The time of the latest fixed step.</summary>
    public double StepTime => (Step * StepCount).TotalSeconds;

    /// <summary>Like <see cref="Time"/>, but stalls count in full.</summary>
    public double RealTime => m_realTime.TotalSeconds;

    /// <summary>
    /// Whether a slow frame is made up with the steps that it kept waiting. Where each step is a slice of work rather
    /// than time to keep pace with, as while a stage is built, catching up would pile the slices into one frame.
    /// </summary>
    public bool MakesUpStalls { get; set; } = true;

    /// <summary>Game time since the previous frame.</summary>
    public float FrameSeconds { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>When this frame began, as <see cref="Stopwatch.GetTimestamp"/> tells the time.</summary>
    public long FrameBegan { get; private set; } = Stopwatch.GetTimestamp();

    public long StepCount { get; private set; }

    /// <summary>How far this frame lies between the latest step and the next, from 0 to 1.</summary>
    public float StepFraction => (float)(m_time / Step - StepCount);

    /// <summary>Forgives the error of a delay that was given in single precision.</summary>
    public bool HasReached(double time) => Time >= time - 1e-5;

    internal void BeginFrame(TimeSpan elapsed)
    {
        // At most one step's time, so that no frame holds two steps once the steps already due have run.
        TimeSpan longest = MakesUpStalls ? LongestFrame : Step;
        FrameBegan = Stopwatch.GetTimestamp();
        TimeSpan counted = elapsed < longest ? elapsed : longest;
        m_realTime += elapsed;
        m_time += counted;
        FrameSeconds = (float)counted.TotalSeconds;
        FrameCount++;
    }

    internal bool TryBeginStep()
    {
        if (m_time.Ticks < Step.Ticks * (StepCount + 1))
            return false;
        StepCount++;
        return true;
    }
}
