namespace PellinoMagnar.Engine;

public enum DevicePlatform
{
    Android,
    IOS,
    Other,
}

/// <summary>The facts and small services of the machine that the game runs on.</summary>
public interface IDevice
{
    DevicePlatform Platform { get; }
    string UniqueIdentifier { get; }

    /// <summary>The system language by its English name, such as "Korean".</summary>
    string Language { get; }

    string OperatingSystem { get; }
    string AppIdentifier { get; }
    string AppVersion { get; }
    string Clipboard { get; set; }

    /// <summary>
    /// Hands a web or mail address to the system. Completes with false when it was refused, or when nothing on the
    /// machine could open it.
    /// </summary>
    Task<bool> OpenUrl(string url);
}
