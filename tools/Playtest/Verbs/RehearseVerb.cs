using System.CommandLine;

namespace PellinoMagnar.Playtest;

/// <summary>
/// Plays the start of the tutorial and opens the quit question, and says where it tapped. The window test repeats that
/// with a real mouse, and so needs to know nothing of the layout or the art.
/// </summary>
internal sealed class RehearseVerb : IVerb
{
    /// <summary>Each takes one tap where the pointer points.</summary>
    private static readonly string[] s_events =
        [FBEvent.Tutorial_firstFloor, FBEvent.Tutorial_End_1, FBEvent.Tutorial_End_3, FBEvent.Tutorial_End_4];

    public Command CreateCommand()
    {
        var picture = new Argument<string>("PNG") { Description = "Gets the picture of the quit question." };
        var command = new Command("rehearse", "Prints the first taps of a new game, for the window test.") { picture };
        command.SetAction(given => run(given.GetRequiredValue(picture)));
        return command;
    }

    private static int run(string picture)
    {
        using var game = Player.StartInStage();
        foreach (string analyticsEvent in s_events)
        {
            Node target = game.WaitUntil(() => game.Pointer() is not null).Wait(1).Pointer()!.Target;
            Console.WriteLine($"{analyticsEvent}: {areaOf(target)}");
            game.FollowPointer().WaitUntil(() => game.AnalyticsEvents.Contains(analyticsEvent));
        }

        game.Press(Key.Escape).Wait(1).Screenshot(picture);
        Console.WriteLine($"quit: {areaOf(game.Find("BtnAppQuit"))}");
        return 0;
    }

    /// <summary>Left, top, width and height in a window of half the screen's size.</summary>
    private static string areaOf(Node node)
    {
        Rect area = node.Scene.Runtime.Renderer.ScreenRectOf(node);
        float[] lengths = [area.Min.X - Screen.Rect.Min.X, Screen.Rect.Max.Y - area.Max.Y, area.Width, area.Height];
        return string.Join(' ', lengths.Select(length => (int)(length / 2)));
    }
}
