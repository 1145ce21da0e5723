using System.Diagnostics;

namespace PellinoMagnar.Playtest;

/// <summary>The time and the garbage of what the game does all day: stepping, crediting coins and saving.</summary>
internal static class StepCosts
{
    private const int Steps = 15_000;
    private const int CoinChanges = 2000;
    private const int SaveCount = 50;

    // By then the compiler has replaced its first, quick code.
    private static readonly TimeSpan s_warmUp = TimeSpan.FromSeconds(3);

    public static IEnumerable<Figure> Measure(Player game)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < s_warmUp;)
            game.Frames();

        // A frame of one step: model, views, coin handlers, animation and layout.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        double[] steps = sortedMilliseconds(Steps, () => game.Frames());
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        yield return new Figure("step_median_ms", steps[Steps / 2]);
        yield return new Figure("step_p99_ms", steps[Steps * 99 / 100], Limit: 1);
        yield return new Figure("step_alloc_kb", allocated / 1024.0 / Steps, Limit: 64);

        // Large enough to change the digits that the top bar shows.
        BigNumber load = game.PlayData.GetCoinAmount().Multiply(0.01f);
        double[] changes = sortedMilliseconds(CoinChanges, () => game.PlayData.StageIncome(load));
        yield return new Figure("coin_change_ms", changes[CoinChanges / 2], Limit: 0.3);

        double[] saves = sortedMilliseconds(SaveCount, () => game.PlayData.Save());
        yield return new Figure("save_ms", saves[SaveCount / 2], Limit: 30);
    }

    private static double[] sortedMilliseconds(int count, Action action)
    {
        double[] times = new double[count];
        for (int i = 0; i < count; i++)
        {
            long start = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Array.Sort(times);
        return times;
    }
}
