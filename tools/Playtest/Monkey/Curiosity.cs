namespace PellinoMagnar.Playtest;

/// <summary>Something to tap, and where on the screen it is.</summary>
internal sealed record Target(string Name, Vector2 Point);

/// <summary>
/// Chooses what to tap next. The less often a button has been tapped the likelier it is, and ways out are unlikely,
/// which leads deep into every feature.
/// </summary>
internal sealed class Curiosity(Player game, Random random)
{
    private const int MostTries = 12;
    private const double WayOutWeight = 0.15;

    private static readonly string[] s_waysOut = ["Close", "Cancel", "BtnNo", "Quit"];

    private readonly Dictionary<string, int> m_taps = [];

    /// <summary>Null when nothing takes a tap just now. May scroll to what it chooses.</summary>
    public Target? Choose()
    {
        // Now and then it looks past the top popup, for buttons that are left uncovered.
        IEnumerable<Pressable> buttons = game.TopPopup is { } popup && random.Next(10) > 0
            ? popup.Node.GetAllInChildren<Pressable>()
            : game.All<Pressable>();

        // Thirty floors have thirty upgrade buttons, which together count as one.
        var kinds = buttons.Where(button => button is { Enabled: true, Interactable: true }).GroupBy(nameOf);
        foreach (var kind in random.WeightedOrder(kinds, kind => weightOf(kind.Key)).Take(MostTries))
        {
            if (reach(random.Any([.. kind]).Node) is not { } point)
                continue;

            m_taps[kind.Key] = m_taps.GetValueOrDefault(kind.Key) + 1;
            return new Target(kind.Key, point);
        }

        return null;
    }

    private static string nameOf(Pressable button) =>
        $"{button.Node.GetInParents<UICommon>()?.Node.Name ?? "stage"}/{button.Node.Link ?? button.Node.Name}";

    private double weightOf(string name) =>
        (s_waysOut.Any(name.Contains) ? WayOutWeight : 1) / Math.Sqrt(1 + m_taps.GetValueOrDefault(name));

    private Vector2? reach(Node button)
    {
        if (Aim.At(button).Obstacle is not null)
            game.ScrollTo(button);
        return button.IsAlive() && Aim.At(button) is (var point, null) ? point : null;
    }
}
