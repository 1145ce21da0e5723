/*
 * Films the chosen strips one after another and writes each sheet as a PNG named after its strip.
 * The strips come from StageStrips and PopupStrips; Strip.Film plays the game and returns a bitmap
 * that this command owns and disposes before the next one is filmed.
 */
using System.CommandLine;
using SkiaSharp;

namespace PellinoMagnar.Playtest;

/// <summary>Lays each movement out as a sheet of frames, where a jump or a wrong order is there to be seen.</summary>
internal sealed class StripsVerb : IVerb
{
    public Command CreateCommand()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the pictures go." };
        var only = new Option<string>("--only") { Description = "The start of their names.", HelpName = "NAME" };
        var command = new Command("strips", "Draws each movement frame by frame.") { folder, only };
        command.SetAction(given => run(given.GetRequiredValue(folder), given.GetValue(only) ?? ""));
        return command;
    }

    private static void run(string folder, string only)
    {
        // The case must match: "lock" takes the three lock strips and "Lock" none. An empty start
        // takes them all.
        Strip[] strips =
        [
            .. StageStrips.All.Concat(PopupStrips.All)
                .Where(strip => strip.Name.StartsWith(only, StringComparison.Ordinal)),
        ];
        if (strips.Length == 0)
            throw new PlaytestException($"No strip's name starts with '{only}'.");

        // Made only once a strip has matched, so a mistyped name leaves no empty folder behind. A
        // folder that exists is kept, and sheets of the same name are overwritten.
        Directory.CreateDirectory(folder);
        foreach (Strip strip in strips)
        {
            using SKBitmap sheet = strip.Film();
            using FileStream file = File.Create(Path.Combine(folder, $"{strip.Name}.png"));
            sheet.Encode(file, SKEncodedImageFormat.Png, 100);
        }

        Console.WriteLine($"strips: {strips.Length}");
    }
}
