namespace PellinoMagnar.Stage;

public sealed partial class InGameStageView
{
    private const string PREFABPATH = "InGameView/Stage/InGameStageView";
    private const int TrunkPieces = 3;
    private const float CrownOverlap = 10;

    /// <summary>
    /// Floors copied in one piece of the building. A copy with its branch and basket took about 1.5 ms in the first
    /// load of a run, so that a piece stays near 15 ms.
    /// </summary>
    private const int FloorsPerPiece = 10;

    private SpriteRenderer m_backTreeMid = null!;
    private Node m_backTreeTop = null!;

    /// <summary>Set in a template, the view builds the first stage by itself, as a preview of the art.</summary>
    [Authored]
    private bool m_artTest = false;

    /// <summary>Builds the whole view at once.</summary>
    public static InGameStageView Create(StageResInfo resInfo, int maxFloorCount)
    {
        InGameStageView view = Begin(resInfo, maxFloorCount);
        view.buildRest();
        return view;
    }

    /// <summary>
    /// Makes the view with its first floor, for the <see cref="Pieces"/> to finish. Until the last of them none of it
    /// runs, is drawn or takes a tap.
    /// </summary>
    public static InGameStageView Begin(StageResInfo resInfo, int maxFloorCount)
    {
        InGameStageView view = ResourceSys.Instantiate(PREFABPATH).GetOrAdd<InGameStageView>();
        view.Node.Active = false;
        view.makeFirstFloor(resInfo, maxFloorCount);
        return view;
    }

    /// <summary>
    /// What follows <see cref="Begin"/>, in order, each small enough for a frame of the loading screen: the other
    /// floors a few at a time, the ground with the depot, the elevator, and last what spans all floors.
    /// </summary>
    public static IEnumerable<Action<InGameStageView>> Pieces(int maxFloorCount)
    {
        for (int first = 1; first < maxFloorCount; first += FloorsPerPiece)
        {
            (int from, int to) = (first, Math.Min(first + FloorsPerPiece, maxFloorCount));
            yield return view => view.copyFirstFloor(from, to);
        }

        yield return view => view.buildGround();
        yield return view => view.buildElevator();
        yield return view => view.finish();
    }

    protected override void OnStart()
    {
        if (!m_artTest)
            return;

        var design = GameData.Load(GameData.LoadOption.DEV);
        if (!design.Stage.TryGetResInfo(design.World.GetStageID(design.World.GetFirstDataKey(), 0), out var resInfo))
            return;

        makeFirstFloor(resInfo, InGamePlayStageData.MAXFLOOR);
        buildRest();
    }

    private void buildRest()
    {
        foreach (Action<InGameStageView> piece in Pieces(m_activeFloorCount))
            piece(this);
    }

    private void makeFirstFloor(StageResInfo resInfo, int floorCount)
    {
        (m_resInfo, m_activeFloorCount) = (resInfo, floorCount);
        m_rtrmFloor1 = Node.Require(UIVerticalScroll.CONTENTS_PATH + "/RectItem_Floor_1");
        m_rtrmFloor1.Name = FloorNumber.First.AsDisplayText();
        m_floorViewList.Add(StageFloorView.CreateAt(m_rtrmFloor1, m_activeFloorCount));
    }

    /// <summary>Copies the first floor as the floors with these indexes, each with its own branch and basket.</summary>
    private void copyFirstFloor(int from, int to)
    {
        for (int index = from; index < to; index++)
            m_floorViewList.Add(cloneFirstFloor(FloorNumber.Index(index)));
        for (int index = from; index < to; index++)
            dress(m_floorViewList[index]);
    }

    private void dress(StageFloorView floor)
    {
        floor.SetupBranch(m_resInfo.Chapter);
        floor.SetupBasket(m_resInfo.Chapter);
    }

    private StageFloorView cloneFirstFloor(FloorNumber floor)
    {
        Node slot = m_rtrmFloor1.Clone();
        slot.Name = floor.AsDisplayText();
        slot.MoveToFirst();
        StageFloorView view = slot.GetInChildren<StageFloorView>(includeInactive: true)!;
        view.SetFloor(floor);
        view.Setup();
        return view;
    }

    private void buildGround()
    {
        // The copies are made of the first floor as the template left it, so it is dressed only after the last.
        dress(m_floorViewList[0]);
        m_rtrmGround = addScenery("RectItem_Ground", Node.Require(UIVerticalScroll.CONTENTS_PATH));
        m_depotView = StageDepotView.CreateAt(m_rtrmGround);
    }

    private void buildElevator() => m_elevatorView = StageElevatorView.CreateAt(m_rtrmGround, m_activeFloorCount);

    private void finish()
    {
        Node content = Node.Require(UIVerticalScroll.CONTENTS_PATH);
        m_rtrmSky = content.Require("RectItem_Sky");
        m_rtrmSky.MoveToFirst();
        m_rtrmList = [.. content.Children];

        // Laid out at once, so that the stage can be scrolled in the step that made it.
        content.Require<LayoutGroup>().Fit();

        m_verticalScroll = UIVerticalScroll.SetupFor(Node);
        m_verticalScroll.SetupCamOpenClosePosition(0, -Node.Require(UIVerticalScroll.SCROLLRECT_PATH).Height);
        m_verticalScroll.OnMove = onScroll;

        Node viewport = Node.Require(UIVerticalScroll.VIEWPORT);
        Node back = addScenery("BGExtendBack", viewport);
        back.MoveToFirst();
        m_bgList = [.. back.Children, .. addScenery("BGExtendFront", viewport).Children];

        // A short tree reaches only part of the way up the backdrop and the colour ramp.
        m_bgScrollSpeedWeight = (heightAbove(m_activeFloorCount) + m_rtrmSky.Height)
            / (heightAbove(InGamePlayStageData.MAXFLOOR) + m_rtrmSky.Height);

        buildTrunk();
        Node.Active = true;
    }

    private Node addScenery(string name, Node parent)
    {
        string path = $"InGameView/Stage/BG/{m_resInfo.Chapter}_{m_resInfo.Stage}/{name}";
        Node node = ResourceSys.Instantiate(path, parent);
        node.Name = name;
        return node;
    }

    private void buildTrunk()
    {
        float floorHeight = m_rtrmFloor1.Height;
        m_backTreeMid = m_rtrmGround.Require<SpriteRenderer>("BGTree/Tree_Mid");
        m_backTreeMid.Node.Height = floorHeight;
        for (int i = 1; i <= m_activeFloorCount; i++)
        {
            Node piece = m_backTreeMid.Node.Clone();
            piece.LocalPosition = new Vector2(0, floorHeight * i);
            piece.Require<SpriteRenderer>().Sprite =
                ResourceSys.GetSprite($"Sprites/Stage/Tree/Tree_{m_resInfo.Chapter}/Tree_Mid_{i % TrunkPieces + 1}");
        }

        m_backTreeTop = m_rtrmGround.Require("BGTree/Tree_Top");
        m_backTreeTop.LocalPosition = new Vector2(0, floorHeight * (m_activeFloorCount + 1) - CrownOverlap);
    }
}
