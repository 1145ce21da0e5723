/*
 * Runs the monkey's main loop: it makes weighted random moves until a stretch of game time is
 * over, then has the inspector back out to the stage and compare a save with its load. Lighter
 * checks follow every move. The first fault ends the run and is thrown again with the latest
 * moves, oldest first. The elapsed time has to survive restarts, so it is the present clock plus a
 * sum carried over from earlier runs.
 */
namespace PellinoMagnar.Playtest;

/// <summary>Plays at random, as an impatient player would, while an <see cref="Inspector"/> looks on.</summary>
public sealed partial class Monkey
{
    private const int RememberedMoves = 25;
    private const double SecondsBetweenInspections = 90;

    private readonly Player m_game;
    private readonly Random m_random;
    private readonly Curiosity m_curiosity;
    private readonly Inspector m_inspector;
    private readonly Queue<string> m_lastMoves = new();
    /// <summary>
    /// Added to the present clock to give Seconds. The wait for the jackpot subtracts from it, so
    /// it can be negative.
    /// </summary>
    private double m_earlierRunsSeconds;

    public Monkey(Player game, int seed)
    {
        m_game = game;
        m_random = new Random(seed);
        // Shares the one Random, so an extra draw in either class changes what a given seed plays
        // from there on.
        m_curiosity = new Curiosity(game, m_random);
        m_inspector = new Inspector(game, m_curiosity);
    }

    public int Moves { get; private set; }
    public int Restarts { get; private set; }

    /// <summary>The type names of the screens and popups that have been open.</summary>
    public SortedSet<string> Screens { get; } = [];

    /// <summary>Game time over all runs; jumps of the wall clock do not count.</summary>
    private double Seconds => m_earlierRunsSeconds + m_game.Runtime.Clock.Time;

    /// <exception cref="PlaytestException">The first fault, with the moves that led to it.</exception>
    public void Play(TimeSpan duration)
    {
        try
        {
            for (double end = Seconds + duration.TotalSeconds; Seconds < end;)
            {
                // Between 0 and 180 s ahead, 90 on average, and never past the end, so the last
                // stretch is inspected too.
                double inspection = Math.Min(end, Seconds + SecondsBetweenInspections * 2 * m_random.NextDouble());
                while (Seconds < inspection)
                    makeMove();

                note("looks for the way back");
                m_inspector.ReturnToStage();
                m_inspector.CheckSave();
                // Catches errors that were logged while saving and loading.
                m_inspector.CheckMoment();
            }
        }
        catch (Exception fault) when (m_game.IsRunning)
        {
            string what = fault is PlaytestException ? fault.Message : fault.ToString();
            throw new PlaytestException(string.Join("\n  ", m_lastMoves.Prepend($"{what}\nThe last moves:")));
        }
    }

    private void makeMove()
    {
        Moves++;
        m_random.Weighted(Repertoire, move => move.Weight).Make();
        Screens.UnionWith(UISys.CreateOnce()!.Node.GetAllInChildren<UICommon>().Select(ui => ui.GetType().Name));
        m_inspector.CheckMoment();
        if (m_game.Runtime.QuitRequested)
            restart(cleanly: true);
    }

    private void restart(bool cleanly)
    {
        TimeSpan away = m_random.Next(2) == 0 ? TimeSpan.Zero : anySpan();
        note($"{(cleanly ? "quits" : "crashes")} and stays away for {away}");
        Restarts++;
        // Must come before the restart, while the old clock can still be read.
        m_earlierRunsSeconds = Seconds;
        if (cleanly)
            m_inspector.CheckRestart(away);
        else
            m_game.Crash().Restart(away);
    }

    /// <summary>
    /// Called before the move is made, so a move that fails is already in the list.
    /// </summary>
    private void note(string move)
    {
        m_lastMoves.Enqueue($"{Seconds:0.00} s, {m_game.TopPopup?.Node.Name ?? "stage"}: {move}");
        if (m_lastMoves.Count > RememberedMoves)
            m_lastMoves.Dequeue();
    }
}
