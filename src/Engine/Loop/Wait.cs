namespace PellinoMagnar.Engine;

/// <summary>
/// What a routine yields to say when it goes on. No wait is over within the frame or step that began it.
/// </summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0, Func<bool>? condition = null) =>
        (Kind, Duration, Condition) = (kind, duration, condition);

    public static Wait Frame => default;
    public static Wait Step => new(WaitKind.Step);

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal Func<bool>? Condition { get; }

    /// <summary>Game time.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Frame, seconds);

    /// <summary>Asks once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Frame, 0, condition);
}

internal enum WaitKind
{
    Frame,
    Step,
}
