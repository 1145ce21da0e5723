using System.Diagnostics;

namespace PellinoMagnar.SoundForge;

/// <summary>Writes a track as Ogg Vorbis through the program oggenc.</summary>
internal static class OggEncoder
{
    public static void Write(Track track, string path)
    {
        // The stream's serial number is random unless given, and would change the file on every run.
        string[] arguments =
            ["--quiet", "--raw", $"--raw-rate={SAMPLE_RATE}", "--quality=5", "--serial=1", $"--output={path}", "-"];
        var command = new ProcessStartInfo("oggenc", arguments) { RedirectStandardInput = true };
        using Process encoder = Process.Start(command) ?? throw new IOException("oggenc did not start.");

        using (var input = new BinaryWriter(new BufferedStream(encoder.StandardInput.BaseStream)))
        {
            foreach (Vector2 frame in track.Frames)
            {
                input.Write(toSample(frame.X));
                input.Write(toSample(frame.Y));
            }
        }

        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
            throw new IOException($"oggenc could not write {path}.");
    }

    private static short toSample(float value) => checked((short)MathF.Round(value * short.MaxValue));
}
