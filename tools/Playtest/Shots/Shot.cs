namespace PellinoMagnar.Playtest;

/// <summary>One picture: a new player starts with the options, in each language, and arranges the screen.</summary>
public sealed record Shot(string Name, PlayerOptions Options, Action<Player> Arrange)
{
    /// <summary>The time that opening animations get before the picture is taken.</summary>
    public double SettleSeconds { get; init; } = 1;

    public static IEnumerable<Shot> All => Discovery.CreateAll<IShotList>().SelectMany(list => list.Shots);
}

/// <summary>The shots of one feature.</summary>
public interface IShotList
{
    IEnumerable<Shot> Shots { get; }
}
