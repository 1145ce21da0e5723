using System.ComponentModel;
using System.Diagnostics;

namespace PellinoMagnar.Desktop;

/// <summary>
/// Opens an address through the desktop's own opener and waits for its answer. SDL counts a started opener as
/// success, so a machine without a browser or a mail program would seem to have opened the page.
/// </summary>
internal sealed class UrlOpener(string tool, LogFile log)
{
    public const string Tool = "xdg-open";

    // The opener hands the address on and ends. One that is still running by then waits for the program that it
    // started, which has the page.
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(10);

    public async Task<bool> Open(string url)
    {
        try
        {
            using Process opener = Process.Start(new ProcessStartInfo(tool, [url]) { UseShellExecute = false })!;
            using var patience = new CancellationTokenSource(s_patience);
            await opener.WaitForExitAsync(patience.Token);
            if (opener.ExitCode == 0)
                return true;

            log.Write(LogLevel.Warning, $"Cannot open {url}: {tool} ended with {opener.ExitCode}");
        }
        catch (OperationCanceledException)
        {
            return true;
        }
        catch (Win32Exception e)
        {
            log.Write(LogLevel.Warning, $"Cannot open {url}: {tool} cannot be started: {e.Message}");
        }

        return false;
    }
}
