namespace PellinoMagnar.Playtest;

/// <summary>The sensible player's head: what to buy next in the chapter being played. It touches nothing.</summary>
internal sealed class Planner(Player game)
{
    /// <summary>A saver still buys what costs less than this share of what is being saved for.</summary>
    private const double SmallChange = 0.01;

    private readonly GameData m_tables = game.ClientData;
    private readonly Dictionary<(string, StageObjectType, int), Ladder> m_ladders = [];

    public double Wallet => game.PlayData.GetCoinAmount().GetAsDecimal();

    public TreeSketch CurrentTree => new(this, m_tables, game.PlayData.Stage);

    private InGamePlayWorldData World => game.PlayData.World;
    private string Chapter => game.PlayData.Stage.GetChapterDataKey();

    public Ladder LadderOf(string stageID, StageObjectType department, int floorIndex)
    {
        if (!m_ladders.TryGetValue((stageID, department, floorIndex), out Ladder? ladder))
        {
            var place = new StageObjectAddress(AddressData.New(stageID, department, FloorNumber.Index(floorIndex)));
            m_ladders[(stageID, department, floorIndex)] = ladder = new Ladder(m_tables, place);
        }

        return ladder;
    }

    /// <summary>What a common manager costs once the stage has hired so many.</summary>
    public double HiringPrice(string stageID, StageObjectType department, int hired) =>
        game.Stage.ManagerSys.CalcCost(stageID, hired, ManagerGrade.COMMON, department).GetAsDecimal();

    public TreeSketch[] Trees() => [.. World.GetOpenDataKeyList(Chapter).Select(World.GetStageID).Select(sketch)];

    /// <summary>
    /// The cheapest stage, chapter or star that is worth having. A star fells its tree, so the tree that earns the most
    /// gets one only when it is fully grown and no longer alone.
    /// </summary>
    public Goal? NextGoal(TreeSketch[] trees)
    {
        string next = m_tables.World.GetNextDataKeyOf(trees[^1].Key);
        TreeSketch best = trees.MaxBy(tree => tree.Income)!;
        return trees.Where(tree => trees.Length > 1 && (tree != best || tree.IsFullyGrown))
            .Select(tree => goalOf(tree.Key, World.GetPrestigeLevel(tree.Key) + 1))
            .Append(World.IsOpened(next) ? null : goalOf(next, stars: 0))
            .Where(goal => goal?.Price > 0)
            .MinBy(goal => goal!.Price);

        Goal goalOf(string key, int stars) => new(key, stars, m_tables.World.GetCost(key, stars).GetAsDecimal());
    }

    /// <summary>
    /// Spends the wallet in thought, each time on what pays back soonest, the wait for its price included. The player
    /// saves for that if need be, or for the next goal when it would not pay back before then.
    /// </summary>
    public List<Offer> ShoppingList()
    {
        TreeSketch[] trees = Trees();
        double wallet = Wallet;
        double goal = NextGoal(trees)?.Price ?? double.PositiveInfinity;
        double savingFor = double.PositiveInfinity;
        double income = trees.Sum(tree => tree.Income);
        Offer?[] offers = [.. trees.Select(tree => tree.BestOffer(waitFor))];
        List<Offer> list = [];
        while (offers.Index().MinBy(at => soonness(at.Item)) is (int index, { } offer))
        {
            if (offer.Price > wallet)
                savingFor = Math.Min(savingFor, offer.Price);
            else if (offer.Payback > waitFor(goal))
                savingFor = Math.Min(savingFor, goal);

            if (offer.Price > Math.Min(wallet, savingFor * SmallChange))
            {
                offers[index] = null;
                continue;
            }

            list.Add(offer);
            wallet -= offer.Price;
            trees[index].Take(offer);
            income = trees.Sum(tree => tree.Income);
            offers[index] = trees[index].BestOffer(waitFor);
        }

        return list;

        double waitFor(double price) => Math.Max(price - wallet, 0) / income;
        double soonness(Offer? offer) => offer is { } it ? it.Payback + waitFor(it.Price) : double.PositiveInfinity;
    }

    private TreeSketch sketch(string stageID) => stageID == game.PlayData.Stage.GetID()
        ? CurrentTree
        : new(this, m_tables, InGamePlayStageData.LoadFile(stageID, m_tables, game.PlayData.Files));
}

/// <summary>An entry of the world map to open (no stars), or a star for it.</summary>
internal sealed record Goal(string Key, int Stars, double Price);
