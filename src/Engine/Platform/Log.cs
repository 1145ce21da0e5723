namespace PellinoMagnar.Engine;

public enum LogLevel
{
    Information,
    Warning,
    Error,
}

/// <summary>A runtime's log. Where the lines go is up to the host that listens.</summary>
public sealed class Log
{
    public event Action<LogLevel, string>? Written;

    public void Write(LogLevel level, string message) => Written?.Invoke(level, message);
}
