/*
 * Runs the random player from the command line. The seed picks one of the starting saves and a
 * language, and is also handed to the game and to the monkey. A PlaytestException during play
 * becomes a fault line and exit code 1; the closing counts are printed either way.
 */
using System.CommandLine;

namespace PellinoMagnar.Playtest;

/// <summary>Lets a <see cref="Monkey"/> loose. The seed also decides the save and the device's language.</summary>
internal sealed class MonkeyVerb : IVerb
{
    /// <summary>
    /// The seed picks by position, so adding or moving an entry changes which game a known seed
    /// replays.
    /// </summary>
    private static readonly (string Name, PlayerOptions Options)[] s_starts =
    [
        ("new", new PlayerOptions()),
        ("early", Saves.Early),
        ("late", Saves.Late),

        // With everything still to buy: locks, stages, stars and the next chapter.
        ("early and rich", Saves.Early with { Floors = 5, Coins = Saves.Late.Coins, Gems = 20_000 }),
    ];

    public Command CreateCommand()
    {
        var seed = new Option<int>("--seed") { Description = "The same seed plays the same game." };
        var minutes = new Option<double>("--minutes") { Description = "Game time.", DefaultValueFactory = _ => 30 };
        var command = new Command("monkey", "Plays at random until something breaks.") { seed, minutes };
        command.SetAction(given => run(given.GetValue(seed), TimeSpan.FromMinutes(given.GetValue(minutes))));
        return command;
    }

    private static int run(int seed, TimeSpan duration)
    {
        (string start, PlayerOptions options) = s_starts[(uint)seed % s_starts.Length];
        // Three languages steps against four starts: seed 6 gives start 2, "late", in Korean, and
        // seed 7 gives "early and rich" in English. Twelve seeds in a row from 0 up meet every
        // pairing of start and language.
        string language = seed % 3 == 0 ? "Korean" : "English";
        Console.WriteLine($"start: {start}, {language}");

        using var game = Player.Start(options with { Seed = seed, Language = language });
        var monkey = new Monkey(game, seed);
        try
        {
            monkey.Play(duration);
            return 0;
        }
        catch (PlaytestException fault)
        {
            // Only a PlaytestException is turned into an exit code here; any other exception
            // leaves the method.
            Console.WriteLine($"fault: {fault.Message}");
            return 1;
        }
        finally
        {
            Console.WriteLine($"moves: {monkey.Moves}");
            Console.WriteLine($"restarts: {monkey.Restarts}");
            Console.WriteLine($"screens: {string.Join(' ', monkey.Screens)}");
        }
    }
}
