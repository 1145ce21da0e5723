namespace PellinoMagnar.Playtest;

/// <summary>The point of the screen at which a node can be tapped, or what stands in the way.</summary>
internal readonly record struct Aim(Vector2 Point, string? Obstacle)
{
    // The middle first; a thing that is partly covered can still be tapped nearer to an edge.
    private static readonly Vector2[] s_spots =
        [new(0.5f), new(0.5f, 0.2f), new(0.5f, 0.8f), new(0.2f, 0.5f), new(0.8f, 0.5f)];

    public static Aim Hidden => new(default, "not shown");
    public static Aim Disabled => new(default, "disabled");

    public static Aim At(Node target)
    {
        if (!target.ActiveInHierarchy)
            return Hidden;

        Renderer renderer = target.Scene.Runtime.Renderer;
        Rect rect = screenRectOf(target);
        foreach (Vector2 point in s_spots.Select(spot => rect.Min + spot * rect.Size))
        {
            PointerArea? hit = renderer.HitTest(point);
            if (hit is not null && (hit.Node.IsWithin(target) || (hit is Pressable && target.IsWithin(hit.Node))))
                return hit is Pressable { Interactable: false } ? Disabled : new(point, null);
        }

        return new Aim(default, renderer.HitTest(rect.Center) is { } cover ? $"covered by '{cover.Node.Path}'"
            : Screen.Rect.Contains(rect.Center) ? "not taking input"
            : "off the screen");
    }

    /// <summary>False when the node is in no scroll view, or a player could not get at that.</summary>
    public static bool TryScrollTo(Node target)
    {
        bool scrolled = false;
        for (Node? above = target.Parent; above?.GetInParents<ScrollView>() is { } view; above = view.Node.Parent)
        {
            // A disabled button in the middle of the view does not keep it from scrolling.
            bool isInReach = At(view.Node) is var aim && (aim.Obstacle is null || aim == Disabled);
            if (view.Content is not { } content || !target.IsWithin(content) || !isInReach)
                continue;

            Vector2 axes = new(view.Horizontal ? 1 : 0, view.Vertical ? 1 : 0);
            view.StopMovement();
            content.WorldPosition += (screenRectOf(view.Node).Center - screenRectOf(target).Center) * axes;
            view.NormalizedPosition = Vector2.Clamp(view.NormalizedPosition, Vector2.Zero, Vector2.One);
            scrolled = true;
        }

        return scrolled;
    }

    private static Rect screenRectOf(Node node)
    {
        // A bare node that only groups a button stands for that button.
        Node sized = node.Size == default ? node.GetInChildren<PointerArea>()?.Node ?? node : node;
        return node.Scene.Runtime.Renderer.ScreenRectOf(sized);
    }
}
