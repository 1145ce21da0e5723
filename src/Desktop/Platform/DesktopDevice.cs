/*
 * Answers the game's questions about its device from SDL, .NET and a small file in the data
 * folder. Language is settled at construction, while the identifier is read or made at its first
 * use and then held in memory. Failures to open an address or keep the identifier end as warnings
 * in the log, not as exceptions.
 */
using System.Runtime.InteropServices;
using System.Text;
using PellinoMagnar.LocalServices;
using SDL;
using static SDL.SDL3;

namespace PellinoMagnar.Desktop;

/// <summary>The computer, standing in for a phone: it reports that platform, so that Escape is the back key.</summary>
internal sealed unsafe class DesktopDevice(string dataFolder, LogFile log) : IDevice
{
    public const string Identifier = "com.pellinomagnar.game";

    public static string Version { get; } = typeof(DesktopDevice).Assembly.GetName().Version!.ToString(3);

    public DevicePlatform Platform => DevicePlatform.Android;

    /// <summary>Made up once and kept, so that it tells nothing about the machine.</summary>
    public string UniqueIdentifier => field ??= keptIdentifier();

    public string Language { get; } = preferredLanguage();
    public string OperatingSystem => RuntimeInformation.OSDescription;
    public string AppIdentifier => Identifier;
    public string AppVersion => Version;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public Task<bool> OpenUrl(string url)
    {
        // The system would just as readily open a file, or run one. It gets the address as it was checked, escaped.
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address)
            || address.Scheme is not ("http" or "https" or "mailto"))
        {
            log.Write(LogLevel.Warning, $"Not opened, since it is no web or mail address: {url}");
            return Task.FromResult(false);
        }

        // The namespace is spelled out because this class's own OperatingSystem property hides the
        // type.
        if (System.OperatingSystem.IsLinux())
            return new UrlOpener(UrlOpener.Tool, log).Open(address.AbsoluteUri);
        if (SDL_OpenURL(address.AbsoluteUri))
            return Task.FromResult(true);

        log.Write(LogLevel.Warning, $"Cannot open {url}: {SDL_GetError()}");
        return Task.FromResult(false);
    }

    private static string preferredLanguage()
    {
        int count;
        SDL_Locale** locales = SDL_GetPreferredLocales(&count);
        // Only the most preferred locale counts. The text is copied into a managed string here,
        // before the list is freed.
        string? code = locales != null && count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->language) : null;
        SDL_free(locales);
        // A missing list gives English, but a known language other than these two, such as "fr",
        // gives Unknown.
        return code switch { "ko" => "Korean", "en" or null => "English", _ => "Unknown" };
    }

    private string keptIdentifier()
    {
        string file = Path.Combine(LocalServiceSet.FolderIn(dataFolder), "device-id");
        string identifier = Guid.NewGuid().ToString("N");
        try
        {
            // A file that does not parse as a GUID counts as absent and is overwritten with the
            // new identifier.
            if (File.Exists(file) && Guid.TryParse(File.ReadAllText(file), out Guid kept))
                return kept.ToString("N");
            UserFile.WriteWhole(file, Encoding.UTF8.GetBytes(identifier));
        }
        catch (Exception e) when (UserFile.IsAccessError(e))
        {
            // The new identifier is still returned, but it lasts only for this run, and the next
            // start tries again.
            log.Write(LogLevel.Warning, $"Cannot keep the device identifier: {e.Message}");
        }

        return identifier;
    }
}
