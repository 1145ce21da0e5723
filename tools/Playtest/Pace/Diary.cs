/*
 * Turns a simulated player's progress into measured figures and a running story. The tutorial
 * reports through Look and NoteTutorialDone; after that BeginVisit and EndVisit enclose each
 * visit, and the looks, purchases, locks and goals in between are noted as they happen. Times
 * count from the creation of the diary, on the game's own clock. Figures needs at least one visit
 * begun, since it reads the first, the median and the poorest.
 */
namespace PellinoMagnar.Playtest;

/// <summary>Notes when things happen to a player, and makes the figures that docs/game-data.md defines.</summary>
internal sealed class Diary(Player game, TextWriter story)
{
    public const int LastDay = 14;
    public static readonly TimeSpan FirstHour = TimeSpan.FromHours(1);

    /// <summary>
    /// Stands for something that has not happened yet. Being infinite, it loses to any real time in
    /// Math.Min, which is how the first occurrence is kept, and it passes through Math.Round
    /// unchanged.
    /// </summary>
    private const double Never = double.PositiveInfinity;

    private readonly DateTimeOffset m_start = game.Time.GetLocalNow();
    private readonly Dictionary<StageObjectType, double> m_secondsAsBottleneck = [];
    private readonly List<int> m_purchasesPerVisit = [];
    private double m_tutorialMinutes = Never;
    private double m_firstLockMinutes = Never;
    private double m_secondStageDay = Never;
    private double m_firstStarDay = Never;
    private double m_secondChapterDay = Never;
    private TimeSpan m_lastLook;
    /// <summary>
    /// When something was last affordable or bought; Look measures waiting from here.
    /// </summary>
    private TimeSpan m_lastChance;
    private TimeSpan m_lastPurchase;
    private TimeSpan m_longestWait;
    private TimeSpan m_longestSaving;

    public bool HasSecondChapter => m_secondChapterDay != Never;

    private TimeSpan Elapsed => game.Time.GetLocalNow() - m_start;
    private long Gems => game.PlayData.Inven.Cash.GetTotalAmount();
    /// <summary>
    /// Counts calendar days by local date, from 1: after a start at 23:50, 00:10 is already day 2.
    /// </summary>
    private int Day => (game.Time.GetLocalNow().Date - m_start.Date).Days + 1;

    /// <summary>
    /// With an even number of visits the median is the upper middle one: 3, 5, 8 and 9 purchases
    /// give 8. The figure purchases_first_hour is the count of the whole first visit.
    /// </summary>
    public IEnumerable<Figure> Figures() =>
    [
        new("tutorial_min", Math.Round(m_tutorialMinutes, 1), Limit: 10),
        new("first_lock_open_min", Math.Round(m_firstLockMinutes, 1), Least: 15, Limit: 45),
        new("longest_wait_first_hour_s", Math.Ceiling(m_longestWait.TotalSeconds), Limit: 90),
        new("longest_saving_first_hour_s", Math.Ceiling(m_longestSaving.TotalSeconds), Limit: 120),
        new("purchases_first_hour", m_purchasesPerVisit[0]),
        new("purchases_median_visit", m_purchasesPerVisit.Order().ElementAt(m_purchasesPerVisit.Count / 2), Least: 15),
        new("purchases_poorest_visit", m_purchasesPerVisit.Min()),
        new("second_stage_day", m_secondStageDay, Limit: 2),
        new("first_prestige_day", m_firstStarDay, Limit: 4),
        new("second_chapter_day", m_secondChapterDay, Least: 4, Limit: LastDay),
        .. TreeSketch.Departments.Select(bottleneckShare),
        new("gems_earned", Gems),
    ];

    public void NoteTutorialDone() => m_tutorialMinutes = Elapsed.TotalMinutes;

    public void BeginVisit()
    {
        // Restarts both clocks, so that the time between visits counts neither for a bottleneck
        // nor as saving.
        m_lastLook = m_lastPurchase = Elapsed;
        m_purchasesPerVisit.Add(0);
    }

    public void EndVisit(IEnumerable<TreeSketch> trees)
    {
        // Closes the saving that is still going on, which no purchase will end in this visit.
        endSaving();
        double coins = game.PlayData.GetCoinAmount().GetAsDecimal();
        tell($"leaves after {m_purchasesPerVisit[^1]} purchases, with {coins:0.0e0} coins and {Gems} gems");
        foreach (TreeSketch tree in trees)
            story.WriteLine($"    {tree}");
    }

    /// <summary>What is seen now is taken to have held since the last look.</summary>
    public void Look(TreeSketch tree, double wallet)
    {
        m_secondsAsBottleneck[tree.Bottleneck] =
            m_secondsAsBottleneck.GetValueOrDefault(tree.Bottleneck) + (Elapsed - m_lastLook).TotalSeconds;
        m_lastLook = Elapsed;

        // Checked before the chance is renewed, so that a wait which ends with this look still
        // counts: last chance at 60 s, enough coins at 101 s, a wait of 41 s.
        if (Elapsed < FirstHour && Elapsed - m_lastChance > m_longestWait)
            m_longestWait = Elapsed - m_lastChance;
        if (wallet >= tree.CheapestPrice)
            m_lastChance = Elapsed;
    }

    public void NotePurchase(Offer offer, TreeSketch tree)
    {
        m_purchasesPerVisit[^1]++;
        m_lastChance = Elapsed;
        // Told before endSaving, which overwrites the m_lastPurchase that the time is taken from.
        if (offer.Kind != OfferKind.Level && Elapsed < FirstHour)
            tell($"{offer.Kind} after saving for {(Elapsed - m_lastPurchase).TotalSeconds:0} s: {tree}");
        endSaving();
    }

    public void NoteLockOpened() => m_firstLockMinutes = Math.Min(m_firstLockMinutes, Elapsed.TotalMinutes);

    /// <summary>
    /// Counts as a purchase of the visit, yet does not end the saving time.
    /// </summary>
    public void NoteGoal(Goal goal)
    {
        m_purchasesPerVisit[^1]++;
        tell(goal.Stars > 0 ? $"gives {goal.Key} star {goal.Stars}" : $"opens {goal.Key}");
        if (goal.Stars > 0)
            m_firstStarDay = Math.Min(m_firstStarDay, Day);
        else if (game.ClientData.World.IsChapter(goal.Key))
            m_secondChapterDay = Math.Min(m_secondChapterDay, Day);
        else
            m_secondStageDay = Math.Min(m_secondStageDay, Day);
    }

    private void endSaving()
    {
        // What matters is when the saving began: one from minute 59 to minute 62 counts with its
        // full 180 s.
        if (m_lastPurchase < FirstHour && Elapsed - m_lastPurchase > m_longestSaving)
            m_longestSaving = Elapsed - m_lastPurchase;
        m_lastPurchase = Elapsed;
    }

    private Figure bottleneckShare(StageObjectType department) => new(
        $"bottleneck_{department.ToString().ToLowerInvariant()}_pct",
        Math.Round(100 * m_secondsAsBottleneck.GetValueOrDefault(department) / m_secondsAsBottleneck.Values.Sum()),
        Least: 10);

    private void tell(string what) => story.WriteLine($"day {Day} {game.Time.GetLocalNow():HH:mm} {what}");
}
