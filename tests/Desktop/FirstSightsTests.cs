/*
 * Checks that methods compiled ahead on a second thread cost the calling thread no compilation
 * when they first run, and that each popup path read ahead names a packaged template.
 */
using System.Runtime.CompilerServices;
using PellinoMagnar.Desktop;

namespace PellinoMagnar.Tests;

public sealed class FirstSightsTests
{
    [Fact]
    public void What_was_compiled_ahead_on_another_thread_is_not_compiled_again_where_it_runs()
    {
        // The nested types include the hidden class behind the Steps iterator, where its loop
        // really runs. Without it that loop would be compiled at the first call and counted.
        Type[] types =
            [typeof(FirstSightsTests), typeof(Rambler), typeof(Walker), .. typeof(Walker).GetNestedTypes(BindingFlags.NonPublic)];
        var ahead = new Thread(() => Array.ForEach(types, FirstSights.Compile));
        ahead.Start();
        ahead.Join();

        // Counting this thread alone keeps compilation on other threads out of the difference.
        long before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        int sum = walk(new Walker(), 4);
        long compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        // With 4 steps the loop yields for 1, 2 and 3 only, and the override adds 0.
        Assert.Equal(2 + 4 + 6, sum);
        Assert.Equal(0, compiled);
    }

    [Fact]
    public void Every_popup_of_the_bars_that_is_read_ahead_has_its_template() =>
        Assert.All(FirstSights.BarPopups, path => Assert.True(ResourceStore.Packaged.Exists<Template>(path), path));

    // Compiled ahead with the rest, so that only what it calls is counted.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int walk(Walker walker, int steps)
    {
        int sum = 0;
        foreach (int step in walker.Steps(steps))
            sum += step;
        return sum + walker.Last();
    }

    private class Rambler
    {
        public virtual int Last() => 0;
    }

    /// <summary>Only virtual methods besides its constructor: an iterator's, an override.</summary>
    private sealed class Walker : Rambler
    {
        public IEnumerable<int> Steps(int count)
        {
            for (int step = 1; step < count; step++)
                yield return 2 * step;
        }

        public override int Last() => 0;
    }
}
