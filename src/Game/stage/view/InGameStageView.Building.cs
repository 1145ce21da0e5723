/*
 * Assembles a stage's node tree from a template: Create instantiates it, and build stores the
 * stage's art and floor count before anything reads them. The floors come first, because the
 * scenery, the list of rows and the trunk are made around them and the trunk takes its piece
 * height from the first floor. The fields filled here are shared with the rest of the class.
 */
namespace PellinoMagnar.Stage;

public sealed partial class InGameStageView
{
    internal const string PREFABPATH = "InGameView/Stage/InGameStageView";
    private const int TrunkPieces = 3;
    private const float CrownOverlap = 10;

    private SpriteRenderer m_backTreeMid = null!;
    private Node m_backTreeTop = null!;

    /// <summary>Set in a template, the view builds the first stage by itself, as a preview of the art.</summary>
    [Authored]
    private bool m_artTest = false;

    public static InGameStageView Create(StageResInfo resInfo, int maxFloorCount)
    {
        InGameStageView view = ResourceSys.Instantiate(PREFABPATH).GetOrAdd<InGameStageView>();
        view.build(resInfo, maxFloorCount);
        return view;
    }

    /// <summary>
    /// Only the art preview builds here, with design data it loads itself and the full number of
    /// floors. A view made by Create is already built, so with the flag set it would be built a
    /// second time.
    /// </summary>
    protected override void OnStart()
    {
        if (!m_artTest)
            return;

        var design = GameData.Load(GameData.LoadOption.DEV);
        if (design.Stage.TryGetResInfo(design.World.GetStageID(design.World.GetFirstDataKey(), 0), out var resInfo))
            build(resInfo, InGamePlayStageData.MAXFLOOR);
    }

    private void build(StageResInfo resInfo, int floorCount)
    {
        (m_resInfo, m_activeFloorCount) = (resInfo, floorCount);
        buildFloors();
        initComponents();
    }

    private void buildFloors()
    {
        m_rtrmFloor1 = Node.Require(UIVerticalScroll.CONTENTS_PATH + "/RectItem_Floor_1");
        m_rtrmFloor1.Name = FloorNumber.First.AsDisplayText();
        m_floorViewList.Add(StageFloorView.CreateAt(m_rtrmFloor1, m_activeFloorCount));
        // The first floor is the template and counts as index 0, so 5 floors need 4 clones.
        for (int index = 1; index < m_activeFloorCount; index++)
            m_floorViewList.Add(cloneFirstFloor(FloorNumber.Index(index)));

        // Waits until all clones exist, so that each is copied from a floor without branch or
        // basket set up, and each floor gets its own exactly once.
        foreach (StageFloorView floor in m_floorViewList)
        {
            floor.SetupBranch(m_resInfo.Chapter);
            floor.SetupBasket(m_resInfo.Chapter);
        }
    }

    private StageFloorView cloneFirstFloor(FloorNumber floor)
    {
        Node slot = m_rtrmFloor1.Clone();
        slot.Name = floor.AsDisplayText();
        // Puts each higher floor before the lower ones: three floors end up in the order 3, 2, 1,
        // from the top down.
        slot.MoveToFirst();
        StageFloorView view = slot.GetInChildren<StageFloorView>(includeInactive: true)!;
        // The clone carries the first floor's number, so its own is set before Setup runs.
        view.SetFloor(floor);
        view.Setup();
        return view;
    }

    private void initComponents()
    {
        Node content = Node.Require(UIVerticalScroll.CONTENTS_PATH);
        m_rtrmGround = addScenery("RectItem_Ground", content);
        m_depotView = StageDepotView.CreateAt(m_rtrmGround);
        m_elevatorView = StageElevatorView.CreateAt(m_rtrmGround, m_activeFloorCount);
        m_rtrmSky = content.Require("RectItem_Sky");
        // Done after the floors are in place, so the sky ends up before the highest of them.
        m_rtrmSky.MoveToFirst();
        // A copy of the children in their final order, so rows must be added and moved before this
        // line.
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
    }

    /// <summary>The stage's own piece of scenery: "RectItem_Ground", "BGExtendBack" or "BGExtendFront".</summary>
    internal static string SceneryPath(StageResInfo resInfo, string name) =>
        $"InGameView/Stage/BG/{resInfo.Chapter}_{resInfo.Stage}/{name}";

    private Node addScenery(string name, Node parent)
    {
        Node node = ResourceSys.Instantiate(SceneryPath(m_resInfo, name), parent);
        node.Name = name;
        return node;
    }

    private void buildTrunk()
    {
        float floorHeight = m_rtrmFloor1.Height;
        m_backTreeMid = m_rtrmGround.Require<SpriteRenderer>("BGTree/Tree_Mid");
        // Set before the cloning, so that each piece inherits the height of one floor.
        m_backTreeMid.Node.Height = floorHeight;
        // The original piece stays where it is and one clone is stacked above it for each floor.
        // The sprites take turns: i = 1, 2, 3, 4 gives Tree_Mid_2, 3, 1, 2.
        for (int i = 1; i <= m_activeFloorCount; i++)
        {
            Node piece = m_backTreeMid.Node.Clone();
            piece.LocalPosition = new Vector2(0, floorHeight * i);
            piece.Require<SpriteRenderer>().Sprite =
                ResourceSys.GetSprite($"Sprites/Stage/Tree/Tree_{m_resInfo.Chapter}/Tree_Mid_{i % TrunkPieces + 1}");
        }

        m_backTreeTop = m_rtrmGround.Require("BGTree/Tree_Top");
        // One floor height above the last clone, lowered by the overlap to hide the seam: with 4
        // floors of height 100 the last piece is at 400 and the crown at 490.
        m_backTreeTop.LocalPosition = new Vector2(0, floorHeight * (m_activeFloorCount + 1) - CrownOverlap);
    }
}
