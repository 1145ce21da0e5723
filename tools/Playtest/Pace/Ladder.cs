namespace PellinoMagnar.Playtest;

/// <summary>
/// What each level of one floor, elevator or depot costs and moves, as the upgrade popup would tell. In doubles and
/// remembered, since a plan looks at thousands of levels.
/// </summary>
internal sealed class Ladder
{
    private readonly GameData m_tables;
    private readonly string m_dataKey;
    private readonly List<int> m_milestones;
    private readonly (double Paid, double Rate)?[] m_rungs;

    /// <param name="place">The elevator's address carries the top floor that it serves.</param>
    public Ladder(GameData tables, StageObjectAddress place)
    {
        (m_tables, Place) = (tables, place);
        m_dataKey = tables.Stage.GetDataKey(place)!;
        m_milestones = tables.Stage.GetUpgradeSortedTargets(tables.Stage.GetObjectData(m_dataKey)!.DKEY_gradeData)!;
        m_rungs = new (double, double)?[tables.Stage.GetMaxLevel(place) + 1];
    }

    public StageObjectAddress Place { get; }
    public int MaxLevel => m_rungs.Length - 1;

    /// <summary>What it moves in a second.</summary>
    public double Rate(int level) => rung(level).Rate;

    /// <summary>The next level, judged alone or as a step to the next milestone, whichever looks better.</summary>
    public Offer? OfferAbove(int level)
    {
        if (level >= MaxLevel)
            return null;

        int milestone = Math.Min(m_milestones.FirstOrDefault(at => at > level, MaxLevel), MaxLevel);
        double payback = Math.Min(paybackOf(level, level + 1), paybackOf(level, milestone));
        return new Offer(OfferKind.Level, Place, priceOf(level, level + 1), payback, level + 1);
    }

    /// <summary>The payback of a floor yet to be built, at the level that makes the most of its price.</summary>
    public double PaybackOfNew(double price) => m_milestones.Prepend(1).Where(level => level <= MaxLevel)
        .Min(level => (price + rung(level).Paid) / Rate(level));

    private double priceOf(int from, int to) => rung(to).Paid - rung(from).Paid;

    private double paybackOf(int from, int to) => priceOf(from, to) / (Rate(to) - Rate(from));

    private (double Paid, double Rate) rung(int level) => m_rungs[level] ??= lookUp(level);

    private (double Paid, double Rate) lookUp(int level)
    {
        DTDefaultSettingData settings = m_tables.DefaultSetting.GetDefault();
        var status = GameObjectStatus.AtLevel(m_tables, m_dataKey, level);
        BigNumber rate = Place.DepartmentIsFloor ? status.CalcFloorTotal(settings)
            : Place.DepartmentIsDepot ? status.CalcDepotTotal(settings)
            : status.CalcElevatorTotal(Place.Floor.AsDisplay(), settings);
        m_tables.Stage.GetLevelUpCost(Place, level, out BigNumber paid);
        return (exactly(paid), exactly(rate));

        static double exactly(BigNumber amount) => amount.Multiply(1000).GetAsDecimal() / 1000;
    }
}
