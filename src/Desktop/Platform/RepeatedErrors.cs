namespace PellinoMagnar.Desktop;

/// <summary>
/// Lets the same error through once a minute. One that came back on every frame would push what led up to it out of
/// the log within seconds.
/// </summary>
internal sealed class RepeatedErrors(TimeProvider time)
{
    private static readonly TimeSpan s_memory = TimeSpan.FromMinutes(1);

    private readonly HashSet<string> m_seen = [];
    private long m_since = time.GetTimestamp();

    public bool Admit(string message)
    {
        lock (m_seen)
        {
            if (time.GetElapsedTime(m_since) >= s_memory)
            {
                m_seen.Clear();
                m_since = time.GetTimestamp();
            }

            return m_seen.Add(message);
        }
    }
}
