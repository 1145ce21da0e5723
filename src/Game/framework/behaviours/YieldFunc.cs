namespace VornCore.Client;

public static class YieldFunc
{
    /// <summary>
    /// Calls <paramref name="action"/> once a frame with a value that eases out from 0 and ends on exactly 1.
    /// Progress is read from game time between the fixed steps too, or a glide would stutter on a fast display.
    /// Without a duration the only value is 1.
    /// </summary>
    public static IEnumerable<Wait> Begin_Sine90(Action<float>? action, TimeUnit durationTime)
    {
        Clock clock = Runtime.Current.Clock;
        double begin = clock.Time;
        float ratio;
        do
        {
            ratio = durationTime.AsSec() > 0 ? (float)(clock.Time - begin) / durationTime.AsSec() : 1;
            action?.Invoke(ratio >= 1 ? 1 : UtilCode.Sine90(0, 1, ratio));
            yield return Wait.Frame;
        }
        while (ratio < 1);
    }
}
