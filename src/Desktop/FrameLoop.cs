using System.Diagnostics;

namespace PellinoMagnar.Desktop;

/// <summary>Takes input, advances the game and draws it, once for each picture of the display.</summary>
/// <param name="hasPlayBegun">Whether the frames are those of play, which <see cref="Statistics"/> counts.</param>
/// <param name="isStageBuilt">Whether the stage stands, though the loading screen may still hide it.</param>
internal sealed class FrameLoop(Runtime runtime, GameWindow window, Func<bool> hasPlayBegun, Func<bool> isStageBuilt)
{
    private static readonly TimeSpan s_unseenInterval = TimeSpan.FromMilliseconds(100);

    private bool m_isPreparing;

    public FrameStatistics Statistics { get; } = new(hasPlayBegun);

    public void Run(QuitSignals signals)
    {
        if (runtime.QuitRequested)
            return;

        var events = new WindowEvents(runtime, window);
        using var heap = new NativeHeap();

        // The first picture takes long to make. It is made unseen, so that the window never stands black.
        runtime.RunFrame(TimeSpan.Zero);
        window.Draw(runtime.Renderer);
        window.Show();
        long previous = Stopwatch.GetTimestamp();
        while (!runtime.QuitRequested && !signals.Received)
        {
            long start = Stopwatch.GetTimestamp();
            events.Pump();
            runtime.RunFrame(Stopwatch.GetElapsedTime(previous, start));
            previous = start;

            if (window.IsOutOfSight)
            {
                sleepOut(s_unseenInterval, start);
                continue;
            }

            window.Draw(runtime.Renderer);
            Statistics.Add(Stopwatch.GetElapsedTime(start));
            if (!m_isPreparing && isStageBuilt())
            {
                m_isPreparing = true;
                _ = Task.Run(() => FirstSights.Prepare(runtime.Resources)).ContinueWith(
                    prepared => runtime.Log.Write(LogLevel.Warning, $"First sights not prepared: {prepared.Exception}"),
                    TaskContinuationOptions.OnlyOnFaulted);
            }
            window.Present();

            // Presenting has waited for the display where it can. Where it cannot, this keeps the loop from spinning;
            // it is a little short so that it never makes a frame miss its picture.
            sleepOut(window.RefreshInterval * 0.95, start);
        }
    }

    private static void sleepOut(TimeSpan interval, long start)
    {
        TimeSpan rest = interval - Stopwatch.GetElapsedTime(start);
        if (rest > TimeSpan.Zero)
            SDL.SDL3.SDL_DelayNS((ulong)rest.TotalNanoseconds);
    }
}
