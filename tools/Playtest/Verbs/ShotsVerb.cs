/*
 * Takes each chosen shot once per language and reports what went wrong. The command passes its
 * options to run, which filters the shots, spreads the jobs over a few threads and counts the
 * faults. Each job has its own game in take, which returns its faults as text instead of printing
 * them, so the output stays in order.
 */
using System.CommandLine;
using System.Text.RegularExpressions;

namespace PellinoMagnar.Playtest;

/// <summary>Photographs every screen in both languages, and finds the texts that overflow their boxes.</summary>
internal sealed class ShotsVerb : IVerb
{
    private static readonly (string Name, string Suffix)[] s_languages = [("English", "en"), ("Korean", "ko")];

    public Command CreateCommand()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the pictures go." };
        var only = new Option<string>("--only") { Description = "Which shots, by name.", HelpName = "REGEX" };
        var width = new Option<int>("--width") { Description = "In pixels.", DefaultValueFactory = _ => 540 };
        var command = new Command("shots", "Draws every screen in both languages.") { folder, only, width };
        command.SetAction(given =>
            run(given.GetRequiredValue(folder), given.GetValue(only) ?? "", given.GetValue(width)));
        return command;
    }

    private static int run(string folder, string only, int width)
    {
        Shot[] shots = [.. Shot.All.Where(shot => matches(shot, only))];
        if (shots.Length == 0)
            throw new PlaytestException($"No shot matches '{only}'.");

        // Half the processors work, between one and four: 1 processor gives 0, raised to 1, and 16
        // give 8, cut to 4. AsOrdered keeps the faults in the order of the shots, English before
        // Korean, and the array is complete before the first line is printed.
        string[] faults =
        [
            .. shots.SelectMany(_ => s_languages, (shot, language) => (shot, language))
                .AsParallel().AsOrdered().WithDegreeOfParallelism(Math.Clamp(Environment.ProcessorCount / 2, 1, 4))
                .SelectMany(job => take(job.shot, job.language, folder, width)),
        ];

        Array.ForEach(faults, fault => Console.WriteLine($"fault: {fault}"));
        Console.WriteLine($"shots: {shots.Length * s_languages.Length}");
        Console.WriteLine($"faults: {faults.Length}");
        return faults.Length == 0 ? 0 : 1;
    }

    /// <summary>
    /// The pattern may match anywhere in the name, so "collect" also takes "collect-grove", and an
    /// empty pattern takes every shot.
    /// </summary>
    private static bool matches(Shot shot, string pattern)
    {
        try
        {
            return Regex.IsMatch(shot.Name, pattern);
        }
        catch (RegexParseException e)
        {
            // A mistyped pattern is the user's error, so it is reported like the other playtest
            // failures.
            throw new PlaytestException(e.Message);
        }
    }

    /// <summary>
    /// Failures while arranging are noted and the picture still follows. A PlaytestException from
    /// the start or the screenshot ends this job alone, and the others go on.
    /// </summary>
    private static IEnumerable<string> take(Shot shot, (string Name, string Suffix) language, string folder, int width)
    {
        string file = Path.Combine(folder, $"{shot.Name}-{language.Suffix}.png");
        List<string> faults = [];
        try
        {
            using var game = Player.Start(shot.Options with { Language = language.Name });
            try
            {
                shot.Arrange(game);
                game.Wait(shot.SettleSeconds);
            }
            catch (Exception e)
            {
                // The picture is still taken: it shows where the player got stuck.
                faults.Add(e is PlaytestException ? e.Message : e.ToString());
            }

            game.Screenshot(file, width);
            faults.AddRange(game.OverflowingTexts.Select(text => $"\"{text.Value}\" overflows {text.Node.Path}"));
        }
        catch (PlaytestException e)
        {
            faults.Add(e.Message);
        }

        return faults.Select(fault => $"{Path.GetFileName(file)}: {fault}");
    }
}
