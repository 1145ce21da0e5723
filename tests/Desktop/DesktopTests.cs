/*
 * Checks the desktop shell: how a failed start ends, how logs and repeated errors are kept in
 * bounds, how addresses are opened, and how frame times are summed up. The start test runs the
 * built program as a separate process, while the others call the classes directly. Tests that need
 * files share a temporary folder, which is made anew for each test case and deleted after it.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Microsoft.Extensions.Time.Testing;
using PellinoMagnar.Desktop;

namespace PellinoMagnar.Tests;

public sealed class DesktopTests : IDisposable
{
    private readonly string m_folder = Directory.CreateTempSubdirectory("pellino-").FullName;

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    /// <summary>
    /// The arguments are split at spaces, so no single argument here may contain one. The last case
    /// has nothing wrong with its arguments and gets as far as the display, which the dummy video
    /// driver does not provide.
    /// </summary>
    [Theory]
    [InlineData("--data-dir free --fullscreen", "'--fullscreen'")]
    [InlineData("--data-dir free --settings missing.json", "Cannot read the settings")]
    [InlineData("--data-dir free --scene Nowhere", "There is no scene 'Nowhere'")]
    [InlineData("--data-dir services/below", "Cannot write to the data folder")]
    [InlineData("--data-dir .", "Cannot write to the data folder")]
    [InlineData("--data-dir taken", "already running")]
    [InlineData("--data-dir free", "there is no display")]
    public async Task A_start_that_cannot_work_ends_with_one_line_and_a_failure(string arguments, string expected)
    {
        // A file where a folder is needed.
        File.WriteAllText(Path.Combine(m_folder, "services"), "");
        // Held open while the program runs, which is what makes the "taken" case find another
        // copy.
        using var otherCopy = new DataFolder(Path.Combine(m_folder, "taken"));
        var start = new ProcessStartInfo("dotnet", [typeof(DataFolder).Assembly.Location, .. arguments.Split(' ')])
        {
            WorkingDirectory = m_folder,
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = "dummy" },
        };

        using Process game = Process.Start(start)!;
        // Read to its end before waiting for the exit, since a process blocked on a full pipe
        // would never finish. The time limit keeps a start that wrongly succeeds from hanging the
        // test.
        string said = await game.StandardError.ReadToEndAsync().WaitAsync(TimeSpan.FromMinutes(1));
        await game.WaitForExitAsync();

        Assert.Contains(expected, Assert.Single(said.Trim().Split('\n')));
        Assert.NotEqual(0, game.ExitCode);
    }

    [Fact]
    public void The_log_stays_small_and_keeps_the_latest_lines()
    {
        using (var log = new LogFile(Path.Combine(m_folder, "game.log"), mostBytes: 1000))
        {
            for (int line = 1; line <= 500; line++)
                log.Write(LogLevel.Information, $"line {line}");
        }

        string kept = string.Concat(Directory.GetFiles(m_folder).Select(File.ReadAllText));
        // The 500 lines come to 3892 characters even without line breaks, so the upper bound shows
        // that old lines were dropped. The lower one shows that a fair amount is kept.
        Assert.InRange(kept.Length, 1000, 2100);
        Assert.Contains("line 500", kept);
    }

    [Fact]
    public void Errors_that_come_back_on_every_frame_are_logged_once_a_minute()
    {
        var time = new FakeTimeProvider();
        var repeats = new RepeatedErrors(time);
        List<string> logged = [];

        // The 90 seconds cover one full minute and part of a second, so each message is admitted
        // twice: at the start and again a minute later. Neither message holds back the other.
        for (int second = 0; second < 90; second++, time.Advance(TimeSpan.FromSeconds(1)))
            logged.AddRange(((string[])["one", "two"]).Where(repeats.Admit));

        Assert.Equal(["one", "two", "one", "two"], logged);
    }

    // The opener's answer decides: 3 is what it says when the machine has no browser.
    [Theory]
    [InlineData("exit 0", true)]
    [InlineData("exit 3", false)]
    [InlineData(null, false)]
    [SupportedOSPlatform("linux")]
    public async Task An_address_counts_as_opened_only_when_the_system_opener_says_so(string? opener, bool opened)
    {
        string tool = Path.Combine(m_folder, "opener");
        if (opener is not null)
        {
            // The script writes down the address it was given before it exits, so the test can
            // also check what was passed on. In the null case no file is made, and the opener is
            // missing altogether.
            File.WriteAllText(tool, $"#!/bin/sh\necho \"$1\" > \"{tool}.heard\"\n{opener}\n");
            File.SetUnixFileMode(tool, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }

        using var log = new LogFile(Path.Combine(m_folder, "game.log"));
        bool result = await new UrlOpener(tool, log).Open("https://pages.example/terms");

        Assert.Equal(opened, result);
        if (opener is not null)
            Assert.Equal("https://pages.example/terms", File.ReadAllText(tool + ".heard").Trim());
    }

    // It runs unwatched: a method that it could not compile, or a template that it could not read, would silently
    // leave the rest undone.
    [Fact]
    public void The_screens_compile_and_read_ahead_without_a_fault() => FirstSights.Prepare(ResourceStore.Packaged);

    [Fact]
    public void The_frame_line_counts_play_from_the_loading_screen_on_and_tells_the_usual_frame_from_the_slow_ones()
    {
        bool isPlaying = false;
        var frames = new FrameStatistics(() => isPlaying);
        frames.Add(TimeSpan.FromMilliseconds(700));

        isPlaying = true;
        // These 300 frames and the two below make the 302 expected; the 700 ms frame from before
        // play is left out. In order of length the 299th of them, at 99 percent, is the second
        // 19.99.
        foreach (double ms in (double[])[.. Enumerable.Repeat(3.99, 297), 19.99, 19.99, 60_000])
            frames.Add(TimeSpan.FromMilliseconds(ms));

        // A later load, on a move to another stage, counts as it comes.
        isPlaying = false;
        frames.Add(TimeSpan.FromMilliseconds(33));
        // Just past the limit: this frame and the one of a minute are the two counted as over 33
        // ms, while exactly 33 is not.
        frames.Add(TimeSpan.FromMilliseconds(33.01));

        Assert.Equal(
            "frames: 302, median_ms: 4.00, p99_ms: 20.00, worst_ms: 60000.00, over_33ms: 2", frames.ToString());
    }
}
