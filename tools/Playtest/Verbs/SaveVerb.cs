/*
 * Writes a save by starting a game on the chosen recipe in the given folder, without loading a
 * scene or installing services. The command turns its arguments into a SaveRecipe; run refuses a
 * folder in use, starts the game and prints what was made.
 */
using System.CommandLine;

namespace PellinoMagnar.Playtest;

/// <summary>Writes a data folder at an early or a late point of the game, to be opened with --data-dir.</summary>
internal sealed class SaveVerb : IVerb
{
    public Command CreateCommand()
    {
        Argument<string> point = new Argument<string>("POINT") { Description = "How far the game is." }
            .AcceptOnlyFromAmong("early", "late");
        var folder = new Argument<string>("DIR") { Description = "A folder that holds no save yet." };
        var away = new Option<double>("--away")
        {
            Description = "Hours since the player left: the game then opens with what the stage earned meanwhile.",
            HelpName = "HOURS",
        };
        var command = new Command("save", "Writes a data folder at that point of the game.") { point, folder, away };
        command.SetAction(given =>
        {
            // The argument accepts two words only, so whatever is not "early" is "late". Without
            // --away the hours are 0.
            SaveRecipe recipe = given.GetRequiredValue(point) == "early" ? Saves.EarlyManaged : Saves.Late;
            return run(recipe with { Away = TimeSpan.FromHours(given.GetValue(away)) }, given.GetRequiredValue(folder));
        });
        return command;
    }

    private static int run(SaveRecipe recipe, string folder)
    {
        // This has to come before Player.Start, which is given the folder to work in.
        if (File.Exists(Path.Combine(folder, InGamePlayDataFile.FILENAME)))
            throw new PlaytestException($"{folder} already holds a save.");

        // The game's time is set to the real clock here, so the hours away are reckoned against
        // the time at which the command runs.
        using var game = Player.Start(recipe.Options with
        {
            DataFolder = folder,
            LoadsScene = false,
            InstallsServices = false,
            Now = DateTimeOffset.Now,
        });
        Console.WriteLine($"folder: {game.DataFolder}");
        Console.WriteLine($"stage: {recipe.StageID}");
        Console.WriteLine($"floors: {recipe.Floors}");
        return 0;
    }
}
