namespace PellinoMagnar.Tests;

public sealed class DepotConvoyTests
{
    // A creature's part or a round button fills its box but for the corners, which may lie over a plate and hide nothing.
    private const float CornerDepth = 8;

    [Fact]
    public void Every_cart_of_the_late_game_shows_its_amount_where_no_other_plate_no_creature_and_no_button_covers_it()
    {
        // With the boost badge over the roof, whose countdown the highest amounts pass beneath.
        using var game = Player.StartInStage(Saves.Late with
        {
            Edit = data => data.Aura.AddAdBoost(data.Stage.GetChapterDataKey(), timeSec: 600),
        });
        Renderer renderer = game.Runtime.Renderer;
        Node managerPlace = game.Find("StageDepotView/OpenRect/ManagerPlaceView");
        SpriteRenderer[] manager = [.. managerPlace.GetInChildren<StageCharView>()!.Node.GetAllInChildren<SpriteRenderer>()];
        Node[] buttons = [game.Find("UISubAura/timeBG"), managerPlace.Require("UISubManagerBuffButton")];
        HashSet<string> shown = [];

        // A round trip of the depot's workers takes about fifteen seconds.
        for (int look = 0; look < 100; look++)
        {
            StageCartView[] carts = [.. game.Frames(9).All<StageCartView>()];
            Text[] amounts = [.. carts.Select(cart => cart.Node.GetInChildren<Text>()!)];
            Assert.Equal(5, amounts.Length);
            Rect[] plates = [.. amounts.Select(amount => renderer.ScreenRectOf(amount.Node.Require("Plate")))];
            Rect[] shownButtons = [.. buttons.Where(button => button.ActiveInHierarchy).Select(renderer.ScreenRectOf)];
            for (int i = 0; i < amounts.Length; i++)
            {
                string at = $"'{amounts[i].Value}' at {game.Runtime.Clock.Time:F2} s";
                shown.Add(amounts[i].Value);
                Assert.False(amounts[i].Overflows, $"'{amounts[i].Value}' is wider than its plate");
                Assert.InRange(amounts[i].FontSize, Text.SmallestFontSize, 100);
                for (int j = i + 1; j < amounts.Length; j++)
                    Assert.False(plates[i].Overlaps(plates[j]), $"carts {i} and {j} at {game.Runtime.Clock.Time:F2} s");
                Assert.False(shownButtons.Any(button => isCovered(plates[i], button)), $"a button covers {at}");

                // A cart passes behind the one who pushes it and behind the manager at the door.
                Rect letters = inkOf(renderer, amounts[i]);
                foreach (SpriteRenderer part in carts[i].Node.Parent!.GetAllInChildren<SpriteRenderer>().Concat(manager))
                {
                    string whose = manager.Contains(part) ? "manager" : "worker";
                    Assert.False(isCovered(letters, screenBoundsOf(renderer, part)), $"the {whose}'s {part.Node.Name} covers {at}");
                }
            }
        }

        Assert.Contains(shown, amount => amount.Length >= 5);
    }

    private static bool isCovered(Rect words, Rect thing)
    {
        Rect covered = words.Intersect(thing);
        return Math.Min(covered.Width, covered.Height) > CornerDepth;
    }

    private static Rect inkOf(Renderer renderer, Text words)
    {
        Rect box = renderer.ScreenRectOf(words.Node);
        float width = Math.Min(words.PreferredWidth, box.Width);
        return new(box.Min with { X = box.Center.X - (width / 2) }, box.Size with { X = width });
    }

    private static Rect screenBoundsOf(Renderer renderer, SpriteRenderer part)
    {
        // The cart's own parts lie behind its amount.
        if (!part.Node.ActiveInHierarchy || part.Sprite is null || part.Node.GetInParents<StageCartView>() is not null)
            return default;

        Rect world = part.Bounds.Transform(part.Node.WorldMatrix);
        return world with { Min = renderer.CameraOf(part.Node)!.WorldToScreen(world.Min) };
    }
}
