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

    void OpenUrl(string url);
}
