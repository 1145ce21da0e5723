using System.Collections.Concurrent;

namespace PellinoMagnar.Framework;

/// <summary>Shows the latest lines of the log in the text on its node.</summary>
public sealed class DevLogView : Component
{
    private const int MostLines = 60;

    // Any thread may write to the log.
    private readonly ConcurrentQueue<string> m_arrived = new();
    private readonly Queue<string> m_shown = new();

    protected override void OnCreate() => Runtime.Log.Written += onWritten;

    protected override void OnDestroy() => Runtime.Log.Written -= onWritten;

    protected override void OnFrame()
    {
        if (m_arrived.IsEmpty)
            return;

        while (m_arrived.TryDequeue(out string? line))
            m_shown.Enqueue(line);
        while (m_shown.Count > MostLines)
            m_shown.Dequeue();
        Node.Require<Text>().Value = string.Join('\n', m_shown);
    }

    private void onWritten(LogLevel level, string line) =>
        m_arrived.Enqueue(level == LogLevel.Information ? line : $"{level}: {line}");
}
