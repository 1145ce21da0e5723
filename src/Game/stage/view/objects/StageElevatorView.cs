/*
 * Assembles the shaft from one segment per possible floor, hangs the car and its operator on the
 * rope, and redraws them from the records and events it is given. CreateAt stores the floor limit
 * and runs Setup, which must finish before any update because it clones the segments and links the
 * nodes. UpdateFactor then sets how many segments show and how long the rope is, while the product
 * events drive the car's load, the hopper and the fruit stream. Without a level, the view falls
 * back to a single segment and no car.
 */
namespace PellinoMagnar.Stage;

/// <summary>The shaft in the trunk, the car on its rope with the operator, and the hopper below.</summary>
public sealed class StageElevatorView : StageGroundObjectView
{
    public const string PREFABPATH = "InGameView/Stage/StageElevatorView";

    internal const string OperatorTemplate = "InGameView/Stage/Char/StageCharView_Elevator";

    private static readonly Vector2 s_operatorPosition = new(-24, 32);

    private readonly List<Node> m_midList = [];
    private readonly ProductStreamEffect m_productStreamEff = new();
    private StageElevatorData m_factor;
    private int m_maxFloor;
    private Node m_rtrmElevator = null!;
    private Node m_rtrmLine = null!;
    private Node m_rtrmMid = null!;
    private Node m_rtrmBottom = null!;
    private Text m_txtAmount = null!;
    private Node m_rtrmAmount = null!;
    private float m_topAmount;
    private ProductBoxView m_outBox = null!;
    private StageCharView m_charView = null!;

    /// <summary>A tap on the car.</summary>
    public Action? OnClick { get; set; }

    /// <summary>The car, which sends the elevator off when tapped.</summary>
    public Node Car { get; private set; } = null!;

    public static StageElevatorView CreateAt(Node parent, int maxFloor)
    {
        StageElevatorView view = ResourceSys.Instantiate(PREFABPATH, parent).GetOrAdd<StageElevatorView>();
        // Set before Setup, since buildShaft clones segments up to this number.
        view.m_maxFloor = maxFloor;
        view.Setup(parent);
        return view;
    }

    public void Setup(Node parent)
    {
        Node.SetParent(parent);
        buildShaft();
        linkCar();
        m_outBox = ProductBoxView.CreateAt(Node, "Storage");
        _setupLevelButton(Node, "Button_LvUp", () => OnClickLevelUp?.Invoke());
        _setupManagerPlace(Node, "ManagerPlaceView", StageObjectType.ELEVATOR);
        // These come last because they write to nodes that linkCar and the hopper's CreateAt have
        // just linked.
        UpdateInBoxAmount(ProductViewEvent.Zero);
        UpdateOutBoxAmount(ProductViewEvent.Zero);
    }

    public void UpdateFactor(StageElevatorData f)
    {
        // Kept before the level check because setMidCount reads its FloorProgress, also on the way
        // through UpdateViewEmpty.
        m_factor = f;
        if (!_tryShowLevel(f.Level))
            return;

        m_rtrmElevator.Active = true;
        setMidCount(f.TotalFloor);
    }

    public override void UpdateViewEmpty()
    {
        base.UpdateViewEmpty();
        m_rtrmElevator.Active = false;
        setMidCount(1);
    }

    public void UpdateInBoxAmount(ProductViewEvent e)
    {
        m_txtAmount.Value = e.Amount.GetTextForBox();
        // The load slides between Y 0 when empty and its authored height when full: with a height
        // of 40, a ratio of 0.25 puts it at 10.
        m_rtrmAmount.Y = m_topAmount * e.AmountRatio;
    }

    public void UpdateOutBoxAmount(ProductViewEvent e) => m_outBox.UpdateView(e.Amount, e.AmountRatio);

    public void UpdateEffEvent(ProductEffectEvent e) => m_productStreamEff.SetEvent(e);

    /// <summary>There is one operator, whatever the index.</summary>
    public void SetWorkerAniTrigger(int _, string trigger) => m_charView.SetAniTrigger(trigger);

    public void WakeUpSign(float value) => m_charView.SetWakeUpSign(value > 0);

    /// <summary>The rope hangs from the top of the shaft, so it shortens as the car rises.</summary>
    private void setMidCount(int total)
    {
        for (int i = 0; i < m_midList.Count; i++)
            m_midList[i].Active = i < total;
        // With segments 200 high, 5 floors and a FloorProgress of 1.5, the rope is 200 * 3.5 = 700
        // high. The car is a child of the rope, and only this height is changed to move it.
        m_rtrmLine.Height = m_rtrmMid.Height * (total - m_factor.FloorProgress);
    }

    private void buildShaft()
    {
        SpriteContainer sprites = Node.Require<SpriteContainer>("RandomTreeImage");
        m_rtrmMid = Node.Require("ElevatorPassage/Mid");
        m_midList.Add(m_rtrmMid);
        // Starts at 1 because the authored segment already stands at index 0 and keeps its own
        // sprite. The clones take the sprites in turn: with 3 sprites, segments 1 to 4 get sprites
        // 1, 2, 0 and 1.
        for (int i = 1; i < m_maxFloor; i++)
        {
            Node segment = m_rtrmMid.Clone();
            Sprite sprite = sprites.GetByIndex(i % sprites.Count);
            segment.GetInChildren<SpriteRenderer>(includeInactive: true)?.Sprite = sprite;
            m_midList.Add(segment);
        }

        m_rtrmBottom = Node.Require("ElevatorPassage/Tree_Inside_Bot");
        // Must follow the loop, so that the bottom of the trunk comes after all the segments in
        // child order.
        m_rtrmBottom.MoveToLast();
    }

    private void linkCar()
    {
        m_rtrmElevator = Node.Require("ElevatorPassage/Top/Elevator");
        m_rtrmLine = m_rtrmElevator.Require("Line");

        Node car = Car = m_rtrmLine.Require("Button");
        car.Require<Button>().OnClick = () => OnClick?.Invoke();
        m_txtAmount = car.Require<Text>("UICapacity/txtCapacity");
        m_rtrmAmount = car.Require("ResourcesMask/Amount");
        // Read once, before UpdateInBoxAmount first moves the node; a later reading would scale an
        // already scaled height.
        m_topAmount = m_rtrmAmount.Y;
        m_productStreamEff.SetupEffect(car.Require("Elevator"));

        m_charView = StageCharView.Create(OperatorTemplate, 0);
        m_charView.Node.SetParent(car);
        m_charView.Node.Position = s_operatorPosition;
        // The operator raises the same callback as the car's button, so a tap on either counts as
        // a tap on the car.
        m_charView.OnClicked = _ => OnClick?.Invoke();
        TaskOfCharViewVariation.BeginForWorker(m_charView, StageObjectType.ELEVATOR);
    }
}
