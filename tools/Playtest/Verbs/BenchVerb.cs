using System.CommandLine;

namespace PellinoMagnar.Playtest;

/// <summary>Measures what the late game costs. A figure above its limit is a fault.</summary>
internal sealed class BenchVerb : IVerb
{
    public Command CreateCommand()
    {
        var soak = new Option<bool>("--soak") { Description = "Watch memory over 50 stage moves and 8 game hours." };
        var command = new Command("bench", "Measures the late game; meant for a Release build.") { soak };
        command.SetAction(given => run(given.GetValue(soak)));
        return command;
    }

    private static int run(bool soak)
    {
        using var game = Player.StartInStage(Saves.Late);
        return Figure.Report(soak ? Soak.Measure(game) : StepCosts.Measure(game));
    }
}
