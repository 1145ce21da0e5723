/*
 * Checks how a resource store shares, retries and keeps its loads, using one real file in a
 * temporary folder. The nested resource type counts its loads and can block or fail them, through
 * static state that the store's calls and the test both reach. Dispose puts that state back after
 * each test, so the next one starts with an open gate and a count of zero.
 */
namespace PellinoMagnar.Tests;

public sealed class ResourceStoreTests : IDisposable
{
    private readonly string m_folder = Directory.CreateTempSubdirectory("pellino-").FullName;

    public ResourceStoreTests() => File.WriteAllText(Path.Combine(m_folder, "note.gate"), "first");

    public void Dispose()
    {
        Gated.Reset();
        Directory.Delete(m_folder, recursive: true);
    }

    [Fact]
    public async Task A_thread_that_asks_for_what_another_is_loading_waits_for_that_load()
    {
        var store = new ResourceStore(m_folder);
        Gated.Hold();
        try
        {
            Task<Gated?> first = Task.Run(() => store.Load<Gated>("note"));
            // Only once the first load is known to be inside Load can the second request be sure
            // to meet a load under way.
            Assert.True(Gated.Entered.Wait(TimeSpan.FromSeconds(5)));
            Task<Gated?> second = Task.Run(() => store.Load<Gated>("note"));

            // A second load would begin within this time; waiting for the first, none does.
            Assert.False(SpinWait.SpinUntil(() => Gated.Loads > 1, TimeSpan.FromMilliseconds(200)));
            Gated.Release();

            Assert.Same(await first, await second);
            Assert.Equal(1, Gated.Loads);
        }
        finally
        {
            // Releases the worker even if an assertion failed before the release above; setting an
            // open gate again does nothing.
            Gated.Release();
        }
    }

    [Fact]
    public void A_load_that_failed_is_tried_again_and_then_kept()
    {
        var store = new ResourceStore(m_folder);
        Gated.FailNext = true;

        Assert.Throws<InvalidDataException>(() => store.Load<Gated>("note"));
        Gated? loaded = store.Load<Gated>("note");

        Assert.Equal("first", loaded?.Text);
        Assert.Same(loaded, store.Load<Gated>("note"));
        // The failed attempt and the good one make 2; the third request got the kept object.
        Assert.Equal(2, Gated.Loads);
    }

    /// <summary>A resource whose load can be held at its start, or made to fail once.</summary>
    private sealed class Gated(string text) : IResource<Gated>
    {
        private static ManualResetEventSlim s_open = new(true);
        private static int s_loads;

        public static ManualResetEventSlim Entered { get; private set; } = new();

        public static bool FailNext { get; set; }

        public static int Loads => s_loads;

        public static string Extension => ".gate";

        public string Text { get; } = text;

        public static Gated Load(ResourceFile file)
        {
            // Counted before Entered is set, so whoever has waited for Entered sees at least one
            // load.
            Interlocked.Increment(ref s_loads);
            Entered.Set();
            s_open.Wait();
            if (FailNext)
            {
                // Cleared before throwing, so that just one load fails.
                FailNext = false;
                throw new InvalidDataException("Not readable yet.");
            }

            return new Gated(File.ReadAllText(file.FullPath));
        }

        public static void Hold() => s_open.Reset();

        public static void Release() => s_open.Set();

        public static void Reset()
        {
            (s_open, Entered, s_loads, FailNext) = (new(true), new(), 0, false);
        }
    }
}
