/*
 * Measures progress over simulated days. SensiblePlayer plays the tutorial and the first hour,
 * then returns for short visits on a fixed timetable, while the Diary it shares with this loop
 * gathers the figures that Figure.Report checks against their limits.
 */
using System.CommandLine;

namespace PellinoMagnar.Playtest;

/// <summary>Lets a sensible player play a new game. Progress that is too quick or too slow is a fault.</summary>
internal sealed class PaceVerb : IVerb
{
    private const int VisitsADay = 4;
    private static readonly TimeSpan s_visit = TimeSpan.FromMinutes(15);
    private static readonly TimeSpan s_betweenVisits = TimeSpan.FromHours(4);

    public Command CreateCommand()
    {
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var days = new Option<int?>("--days") { Description = "Play so many days, not just up to the second chapter." };
        var diary = new Option<bool>("--diary") { Description = "Tell what happens on the way." };
        var command = new Command("pace", "Measures a sensible player's progress.") { seed, days, diary };
        command.SetAction(given => run(given.GetValue(seed), given.GetValue(days), given.GetValue(diary)));
        return command;
    }

    private static int run(int seed, int? days, bool tells)
    {
        using var game = Player.StartInStage(new PlayerOptions { Seed = seed });
        // The diary is needed even when nothing is to be told, because the figures come from it;
        // only its text is dropped.
        var diary = new Diary(game, tells ? Console.Out : TextWriter.Null);
        var player = new SensiblePlayer(game, diary);
        DateTimeOffset start = game.Time.GetUtcNow();

        player.FollowTutorial();
        player.PlayUntil(start + Diary.FirstHour);
        // Visit 0 is the first hour above, so one day means visits 1 to 3.
        for (int visit = 1; visit < (days ?? Diary.LastDay) * VisitsADay; visit++)
        {
            if (days is null && diary.HasSecondChapter)
                break;

            // Visit 5 is day 1, second visit: start + 24 + 4 hours. Reckoning from the start, and
            // taking the time away from the game's present clock, keeps a long visit from shifting
            // the later ones.
            DateTimeOffset arrival = start.AddDays(visit / VisitsADay) + visit % VisitsADay * s_betweenVisits;
            game.Restart(away: arrival - game.Time.GetUtcNow()).EnterStage().ForgetRecords();
            player.PlayUntil(arrival + s_visit);
        }

        return Figure.Report(diary.Figures());
    }
}
