namespace PellinoMagnar.Playtest;

/// <summary>A phone that only notes what it is asked to open and to play.</summary>
public sealed class VirtualDevice : IDevice, IAudioOutput
{
    public DevicePlatform Platform { get; set; } = DevicePlatform.Android;
    public string UniqueIdentifier { get; set; } = "5e1f0c7a9b3d4e62a8c1f7d2b4906e35";
    public string Language { get; set; } = "English";
    public string OperatingSystem => "Playtest";
    public string AppIdentifier => "com.pellinomagnar.game";
    public string AppVersion { get; } = typeof(VirtualDevice).Assembly.GetName().Version!.ToString(3);
    public string Clipboard { get; set; } = "";

    public List<string> OpenedUrls { get; } = [];

    /// <summary>False stands for a phone with no browser and no mail program.</summary>
    public bool CanOpenUrls { get; set; } = true;

    /// <summary>Every sound that was started, muted ones too.</summary>
    public List<Voice> Voices { get; } = [];

    public Task<bool> OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return Task.FromResult(CanOpenUrls);
    }

    public void Play(Voice voice) => Voices.Add(voice);
}
