/*
 * Models a stage's floors, elevator and depot as ladders with a level each, so that a plan can buy
 * on them without touching the game. The constructor reads the stage; afterwards only Take changes
 * the sketch. The planner alternates BestOffer and Take, and Take keeps the floors, the elevator's
 * ladder and m_growth in step. The slowest department sets the income, so offers are judged from
 * there.
 */
using static PellinoMagnar.Stage.StageObjectType;

namespace PellinoMagnar.Playtest;

/// <summary>One open stage in the player's head: a copy of its levels on which purchases can be tried out.</summary>
internal sealed class TreeSketch
{
    /// <summary>
    /// The order settles ties: MinBy takes the first of equal rates, so floors go before the
    /// elevator and the depot.
    /// </summary>
    public static readonly StageObjectType[] Departments = [FLOOR, ELEVATOR, DEPOT];

    private readonly Planner m_planner;
    private readonly GameData m_tables;
    /// <summary>
    /// A floor's position in the list is its FloorIndex, which Take relies on.
    /// </summary>
    private readonly List<(Ladder Ladder, int Level)> m_floors;
    private readonly int m_maxFloors;
    private readonly int m_lockFloor;
    private readonly double m_starFactor;
    private (Ladder Ladder, int Level) m_elevator;
    private (Ladder Ladder, int Level) m_depot;
    /// <summary>
    /// The next floor or lock on offer. Null when the tree is fully grown or a paid lock is still
    /// being removed.
    /// </summary>
    private Offer? m_growth;

    public TreeSketch(Planner planner, GameData tables, InGamePlayStageData stage)
    {
        (m_planner, m_tables, StageID) = (planner, tables, stage.GetID());
        m_maxFloors = stage.GetMaxFloorCount();
        m_starFactor = stage.GetIncomePrestigeBonusMult();
        m_floors = [.. stage.GetFloorLevelList().Select((level, index) => (ladderOf(FLOOR, index), level))];
        // The elevator's ladder depends on the top floor that it serves, so m_floors has to be
        // filled first.
        m_elevator = (ladderOf(ELEVATOR, m_floors.Count - 1), stage.ElevatorLevel);
        m_depot = (ladderOf(DEPOT, 0), stage.DepotLevel);

        bool isPaid = stage.LockStep != StageFloorLock.StepUnpaid;
        // A paid lock with time left blocks growth. Once its time is up it is treated as opened,
        // and the next lock stands one block higher: were LockFloor 5 and a block 5 floors, at 10.
        bool isBeingPruned = isPaid && stage.GetUnlockRemainTicks().AsSec() >= 0;
        m_lockFloor = stage.LockFloor + (isPaid && !isBeingPruned ? LockInfo.FloorsPerBlock : 0);
        // Comes last, since growthOffer reads the floors, the elevator, the depot and m_lockFloor.
        m_growth = isBeingPruned ? null : growthOffer();
    }

    public string StageID { get; }
    public string Key => m_tables.World.GetDataKeyByStageID(StageID);
    public bool IsFullyGrown => m_floors.Count == m_maxFloors;
    /// <summary>
    /// Rates of 120 for the floors, 90 for the elevator and 100 for the depot make the elevator the
    /// bottleneck; with a star factor of 2 the income is then 180.
    /// </summary>
    public StageObjectType Bottleneck => Departments.MinBy(rateOf);

    /// <summary>Coins a second with every place managed, before skills and boosts.</summary>
    public double Income => rateOf(Bottleneck) * m_starFactor;

    public IEnumerable<StageObjectAddress> Places => Departments.SelectMany(placesOf).Select(at => at.Ladder.Place);

    /// <summary>
    /// Infinite when nothing is left to buy, so that no wallet reaches it.
    /// </summary>
    public double CheapestPrice =>
        Departments.SelectMany(offersOf).Select(offer => offer.Price).DefaultIfEmpty(double.PositiveInfinity).Min();

    /// <summary>
    /// The bottleneck's best offer, with the payback of the whole tree: income rises only when the other departments
    /// keep up, so theirs count too, the less the further they are ahead.
    /// </summary>
    /// <param name="waitFor">The seconds until a price can be paid.</param>
    public Offer? BestOffer(Func<double, double> waitFor)
    {
        StageObjectType slowest = Bottleneck;
        // Purchases elsewhere would not raise the income, so when the bottleneck has nothing to
        // buy there is no offer at all.
        if (bestOf(slowest) is not { } offer)
            return null;

        // The bottleneck has weight 1. With paybacks of 100, 60 and 80 s at rates of 50, 100 and
        // 200, the sum is 100 + 30 + 20 = 150 s, which a star factor of 2 halves to 75.
        double payback = Departments.Sum(other => (bestOf(other)?.Payback ?? 0) * rateOf(slowest) / rateOf(other));
        return offer with { Payback = payback / m_starFactor };

        // Paybacks come from rates without stars, hence the division; the planner's wait already
        // reckons with the starred income.
        Offer? bestOf(StageObjectType department) => offersOf(department).Cast<Offer?>()
            .MinBy(candidate => candidate!.Value.Payback / m_starFactor + waitFor(candidate.Value.Price));
    }

    public void Take(Offer offer)
    {
        // The lock and floor cases stand first because their places are floors too, and the level
        // case for FLOOR would catch them.
        switch (offer.Kind, offer.Place.Department)
        {
            case (OfferKind.Lock, _):
                m_growth = null;
                break;
            case (OfferKind.Floor, _):
                // Until the floor is added, the count is the new floor's index: with 6 floors,
                // index 6 becomes the elevator's new top.
                m_elevator.Ladder = ladderOf(ELEVATOR, m_floors.Count);
                m_floors.Add((ladderOf(FLOOR, m_floors.Count), 1));
                m_growth = growthOffer();
                break;
            case (_, FLOOR):
                m_floors[offer.Place.FloorIndex] = (m_floors[offer.Place.FloorIndex].Ladder, offer.Level);
                break;
            case (_, ELEVATOR):
                m_elevator.Level = offer.Level;
                break;
            case (_, DEPOT):
                m_depot.Level = offer.Level;
                break;
        }
    }

    public override string ToString() =>
        $"{Key} {new string('*', m_tables.World.GetPrestigeLevelByStageID(StageID)),-3} {Income:0.0e0}/s, "
        + $"elevator {m_elevator.Level}, depot {m_depot.Level}, "
        + $"{m_floors.Count} floors: {string.Join(' ', m_floors.Select(floor => floor.Level))}";

    private Ladder ladderOf(StageObjectType department, int floorIndex) =>
        m_planner.LadderOf(StageID, department, floorIndex);

    /// <summary>
    /// The floors come as the live list but the other two as copies, so a level has to be changed
    /// in the field itself.
    /// </summary>
    private List<(Ladder Ladder, int Level)> placesOf(StageObjectType department) =>
        department == FLOOR ? m_floors : [department == ELEVATOR ? m_elevator : m_depot];

    private double rateOf(StageObjectType department) => placesOf(department).Sum(at => at.Ladder.Rate(at.Level));

    /// <summary>
    /// A ladder at its highest level gives null, which OfType drops. Growth counts as an offer of
    /// the floors.
    /// </summary>
    private IEnumerable<Offer> offersOf(StageObjectType department) => placesOf(department)
        .Select(at => at.Ladder.OfferAbove(at.Level)).Append(department == FLOOR ? m_growth : null).OfType<Offer>();

    /// <summary>The next floor with its manager, or the lock before it.</summary>
    private Offer? growthOffer()
    {
        if (IsFullyGrown)
            return null;

        Ladder floor = ladderOf(FLOOR, m_floors.Count);
        FloorNumber number = floor.Place.Floor;
        // The manager is priced as though every place already had one: 6 floors, the elevator and
        // the depot make 8 hired.
        double price = m_tables.Stage.GetFloorCostBase(StageID, number).GetAsDecimal()
            + m_planner.HiringPrice(StageID, FLOOR, hired: Places.Count());
        if (m_floors.Count != m_lockFloor)
            return new Offer(OfferKind.Floor, floor.Place, price, floor.PaybackOfNew(price));

        double lockPrice = m_tables.Stage.GetDelayedFloorCost(StageID, number).GetAsDecimal();
        // Only the lock is paid now, but the payback covers the floor and manager behind it too: a
        // lock at 300 before a floor at 700 is judged as 1000.
        return new Offer(OfferKind.Lock, floor.Place, lockPrice, floor.PaybackOfNew(lockPrice + price));
    }
}
