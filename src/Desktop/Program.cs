/*
 * Reads the command line, runs the game with the three options and turns the outcome into an exit
 * code: 2 for arguments that do not parse, 1 for a FatalException, otherwise what the command
 * returns.
 */
using System.CommandLine;
using PellinoMagnar.Desktop;

var dataDir = new Option<string>("--data-dir") { Description = "Where saves and log are kept.", HelpName = "DIR" };
var settings = new Option<string>("--settings")
{
    Description = "A JSON file whose members replace those of settings.json.",
    HelpName = "FILE",
};
var scene = new Option<string>("--scene") { Description = "A developer scene to run instead.", HelpName = "NAME" };

var command = new RootCommand(GameWindow.Title) { dataDir, settings, scene };
command.SetAction(given => DesktopGame.Run(given.GetValue(dataDir), given.GetValue(settings), given.GetValue(scene)));

ParseResult parsed = command.Parse(args);
if (parsed.Errors is [var error, ..])
    return fail($"{error.Message} See --help.", exitCode: 2);

try
{
    // With the library's own handler on, a FatalException would be caught there and never reach
    // the catch below.
    return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (FatalException fault)
{
    return fail(fault.Message, exitCode: 1);
}

static int fail(string message, int exitCode)
{
    Console.Error.WriteLine(message.ReplaceLineEndings(" "));
    return exitCode;
}
