namespace PellinoMagnar.Playtest;

/// <summary>Looks for leaks: what the game holds after many stage moves, and after a day left open.</summary>
internal static class Soak
{
    private const int Moves = 50;
    private const int Hours = 8;

    // Floaters and falling leaves come and go, so two moments of the same stage never agree exactly.
    private const int NodeSlack = 150;
    private const double MegabyteSlack = 2;

    public static IEnumerable<Figure> Measure(Player game)
    {
        string stageID = game.PlayData.Stage.GetID();
        GameData_WorldInfo map = game.ClientData.World;
        string home = map.GetDataKeyByStageID(stageID);
        string[] others = [.. game.PlayData.World.GetAssignedStageDataKeyList(map.GetChapterDataKey(stageID))
            .Except([home])];

        // Templates and sprites are kept once they are loaded, so every stage is seen before anything is counted.
        travel(game, others.Append(home));
        Holdings start = Holdings.Of(game);
        yield return new Figure("nodes", start.Nodes);
        yield return new Figure("heap_mb", start.Megabytes);

        travel(game, Enumerable.Range(0, Moves / 2).SelectMany(trip => new[] { others[trip % others.Length], home }));
        Holdings moved = Holdings.Of(game);
        foreach (Figure figure in growth($"{Moves}_moves", start, moved))
            yield return figure;

        game.FastForward(TimeSpan.FromHours(Hours).TotalSeconds);
        foreach (Figure figure in growth($"{Hours}_hours", moved, Holdings.Of(game)))
            yield return figure;
    }

    private static void travel(Player game, IEnumerable<string> dkStages)
    {
        foreach (string dkStage in dkStages)
        {
            game.OpenMap().TravelTo(dkStage);
            while (UISys.CreateOnce()?.GetTopPopup() is not null)
                game.Press(Key.Escape).Wait(1);
        }
    }

    private static Figure[] growth(string during, Holdings before, Holdings after) =>
    [
        new($"node_growth_{during}", after.Nodes - before.Nodes, NodeSlack),
        new($"heap_growth_{during}_mb", after.Megabytes - before.Megabytes, MegabyteSlack),
    ];

    private readonly record struct Holdings(int Nodes, double Megabytes)
    {
        public static Holdings Of(Player game)
        {
            game.Wait(30).ForgetRecords();
            return new Holdings(game.Runtime.Scene.NodeCount, GC.GetTotalMemory(forceFullCollection: true) / 1048576.0);
        }
    }
}
