namespace PellinoMagnar.Desktop;

/// <summary>The log on disk. A full file replaces the one before it, so the two never grow past a megabyte.</summary>
internal sealed class LogFile(string path, long mostBytes = 512 * 1024) : IDisposable
{
    private readonly Lock m_lock = new();
    private StreamWriter? m_writer;

    public void Write(LogLevel level, string message)
    {
        string label = level switch { LogLevel.Error => "ERROR", LogLevel.Warning => "WARN ", _ => "INFO " };
        lock (m_lock)
        {
            try
            {
                m_writer ??= new StreamWriter(path, append: true) { AutoFlush = true };
                m_writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {label} {message}");
                if (m_writer.BaseStream.Length < mostBytes)
                    return;

                close();
                File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);
            }
            catch (Exception e) when (UserFile.IsAccessError(e))
            {
                // A full disk must not stop the game, and there is no other log to report it to.
                close();
            }
        }
    }

    public void Dispose()
    {
        lock (m_lock)
            close();
    }

    private void close()
    {
        try
        {
            m_writer?.Dispose();
        }
        catch (IOException)
        {
            // What could not be written before cannot be flushed now.
        }

        m_writer = null;
    }
}
