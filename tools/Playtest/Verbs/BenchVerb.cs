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
        List<Figure> excessive = [];
        foreach (Figure figure in soak ? Soak.Measure(game) : StepCosts.Measure(game))
        {
            Console.WriteLine($"{figure.Name}: {figure.Value:0.###}");
            if (figure.Value > figure.Limit)
                excessive.Add(figure);
        }

        excessive.ForEach(figure => Console.WriteLine($"fault: {figure.Name} is above {figure.Limit}"));
        return excessive.Count == 0 ? 0 : 1;
    }
}
