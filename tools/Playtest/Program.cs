/*
 * Turns each discovered verb into a command and runs the one the arguments name.
 */
using System.CommandLine;
using PellinoMagnar.Playtest;

var playtest = new RootCommand("Plays Pellino Magnar without a window.");
foreach (IVerb verb in Discovery.CreateAll<IVerb>())
    playtest.Add(verb.CreateCommand());

try
{
    // The library's default handler would otherwise catch a PlaytestException before the catch
    // below.
    return playtest.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (PlaytestException fault)
{
    Console.WriteLine($"fault: {fault.Message}");
    return 1;
}
