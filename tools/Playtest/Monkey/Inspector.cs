using System.Text;
using System.Text.Json.Nodes;

namespace PellinoMagnar.Playtest;

/// <summary>What must hold however the game is played. A failed check is a <see cref="PlaytestException"/>.</summary>
internal sealed class Inspector(Player game, Curiosity curiosity)
{
    private const double LongestWayBackSeconds = 90;

    /// <summary>What stays while a stage is played, one of each; the tutorial's own tasks come on top.</summary>
    private static readonly Type[] s_residents =
    [
        typeof(InGameUI_Top), typeof(InGameUI_Bottom), typeof(UITutorialSystem), typeof(TaskOfAppLovinMax),
        typeof(TaskOfAutoSave), typeof(TaskOfBuff), typeof(TaskOfGoogleSignIn), typeof(TaskOfJackpotMan),
        typeof(TaskOfTouchEffect), typeof(UITouchBoard),
    ];

    /// <summary>Cheap enough for after every move.</summary>
    public void CheckMoment()
    {
        if (game.Errors is [var error, ..])
            throw new PlaytestException($"The game logged: {error}");
        if (!game.App.IsInStage)
            return;

        InGamePlayData playData = game.PlayData;
        if (playData.World.GetOpenStageIDList().Find(id => playData.Inven.Coin.Get(id) < BigNumber.Zero) is { } debtor)
            throw new PlaytestException($"The wallet of {debtor} is negative.");
        if (playData.Inven.Cash.GetTotalAmount() < 0)
            throw new PlaytestException("The gems are negative.");
    }

    /// <summary>Backs out of whatever is open. The stage must then take input, with nothing left over.</summary>
    public void ReturnToStage()
    {
        double deadline = game.Runtime.Clock.Time + LongestWayBackSeconds;
        while (obstacle() is { } what)
        {
            if (game.Runtime.Clock.Time > deadline)
                throw new PlaytestException(what);

            // A question that must be answered is left through its own buttons, and through those of its confirmation.
            if (game.Has<UICloudLoad>() || game.TopPopup is { IgnoreBackButtonInput: true })
                tapAnything();
            else if (game.TopPopup is not null)
                game.Press(Key.Escape);
            game.Wait(0.3);
            CheckMoment();
        }
    }

    /// <summary>Saves, and compares what a load gives with what is being played.</summary>
    public void CheckSave()
    {
        game.PlayData.Save();
        compare(recordsOf(game.PlayData), recordsOf(InGamePlayData.LoadFile(game.ClientData)));
    }

    /// <summary>Quits and starts again: the new run must begin with all that the old one ended with.</summary>
    public void CheckRestart(TimeSpan away)
    {
        game.Runtime.Quit();
        Dictionary<string, JsonNode> before = recordsOf(game.PlayData);
        game.Crash().Restart(away);
        compare(before, recordsOf(InGamePlayData.LoadFile(game.ClientData)));
    }

    private static Dictionary<string, JsonNode> recordsOf(InGamePlayData data)
    {
        IPlayData[] records =
        [
            data.World, data.Stage, data.HireManager, data.Aura, data.Time, data.Ad, data.Shop, data.Mail,
            data.Tutorial, data.Inven.Coin, data.Inven.Cash, data.Inven.Boost, data.Inven.Manager, data.Inven.Permanent,
        ];
        return records.ToDictionary(
            record => record.GetFileName(),
            record => JsonNode.Parse(Encoding.UTF8.GetString(
                UtilCode.Decompress(Convert.FromBase64String(record.Export()))))!);
    }

    private static void compare(Dictionary<string, JsonNode> played, Dictionary<string, JsonNode> loaded)
    {
        foreach ((string name, JsonNode record) in played)
        {
            JsonNode? other = loaded.GetValueOrDefault(name);
            bool isNewDay = !JsonNode.DeepEquals(
                record[nameof(PlayShopData.DayTicks)], other?[nameof(PlayShopData.DayTicks)]);
            if (!isNewDay && !JsonNode.DeepEquals(record, other))
                throw new PlaytestException($"{name} was {record.ToJsonString()} but loads as {other?.ToJsonString()}");
        }
    }

    private void tapAnything()
    {
        if (curiosity.Choose() is { } target)
            game.TapAt(target.Point);
    }

    private string? obstacle()
    {
        if (game.TopPopup is { } popup)
            return $"No input leads from {popup.Node.Name} back to the stage.";
        if (!game.App.IsInStage)
            return $"The game stays in {game.App.GetCurrStageName()}.";

        string[] leftOver = [.. game.All<Component>()
            .Where(thing => thing is UICommon or TaskObject and not TutorialTask)
            .CountBy(thing => thing.GetType())
            .Where(kind => kind.Value > (s_residents.Contains(kind.Key) ? 1 : 0))
            .Select(kind => $"{kind.Value} {kind.Key.Name}")];
        if (leftOver.Length > 0)
            return $"Left behind: {string.Join(", ", leftOver)}.";

        Node stage = game.Stage.StageView.Node;
        return game.Runtime.Renderer.HitTest(Vector2.Zero) is { } hit && !hit.Node.IsWithin(stage)
            ? $"The stage is covered by '{hit.Node.Path}'."
            : null;
    }
}
