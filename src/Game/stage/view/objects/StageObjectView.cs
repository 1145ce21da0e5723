using System.Globalization;

namespace PellinoMagnar.Stage;

/// <summary>
/// What the views of a floor, the elevator and the depot share: a manager's place and a level-up button. A view keeps
/// no game state; the simulation hands it records and events, and taps leave it as callbacks.
/// </summary>
public abstract class StageObjectView : Component
{
    private const int BranchShapes = 5;

    private Text m_txtLevel = null!;
    private Node m_upgradeSign = null!;
    private int? m_shownLevel;

    public Action<StageObjectType>? OnClickOpenInven_Manager { get; set; }

    public Action<ManagerData>? OnClickActiveManagerSkill { get; set; }

    protected ManagerPlaceView _managerPlaceView { get; private set; } = null!;

    protected Node _btnLvUp { get; private set; } = null!;

    public void UpdateManagerPlace(bool visible) => _managerPlaceView.Node.Active = visible;

    public void UpdateManagerPlace(ManagerData m) => _managerPlaceView.UpdateDeployManager(m);

    public void SetManagerBuff(ActiveManagerSkillViewEvent e) => _managerPlaceView.UpdateManagerBuff(e);

    public Node GetManagerPlaceRect() => _managerPlaceView.Node.Require("Empty");

    public Node GetManagerSkillButtonRect() => _managerPlaceView.Node.Require("UISubManagerBuffButton/Button_Buff");

    public void ClickManagerSkillButton() => _managerPlaceView.ClickSkillButton();

    public void UpdateUpgradeSign(bool able) => m_upgradeSign.Active = able;

    public void UpdateLevel(int level)
    {
        if (level == m_shownLevel)
            return;

        m_shownLevel = level;
        m_txtLevel.Value = level.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Scales the level-up button away or back, whether it is active or not, and returns it.</summary>
    public Node SetEnableBtnLvUp(bool enable)
    {
        _btnLvUp.Scale = enable ? Vector2.One : Vector2.Zero;
        return _btnLvUp;
    }

    protected static string _calcBranchResPath(int chapter, FloorNumber fn) =>
        branchPath(chapter, fn.AsIndex() % BranchShapes);

    /// <summary>The branch of every shape that the chapter's floors take turns in, and the basket.</summary>
    internal static IEnumerable<string> BranchTemplates(int chapter) =>
        [.. Enumerable.Range(0, BranchShapes).Select(shape => branchPath(chapter, shape)), _calcBasketResPath(chapter)];

    protected static string _calcBasketResPath(int chapter) =>
        $"Sprites/Stage/Tree/Tree_{chapter}/Objects/Prefab/Basket";

    private static string branchPath(int chapter, int shape) =>
        $"Sprites/Stage/Tree/Tree_{chapter}/Branch/Prefab/Tree_branch_{shape + 1}";

    protected void _setupLevelButton(Node parent, string path, Action onClick)
    {
        _btnLvUp = parent.Require(path);
        _btnLvUp.Require<Button>().OnClick = onClick;
        m_txtLevel = _btnLvUp.Require<Text>("Text_Cost");
        m_upgradeSign = _btnLvUp.Require("imgUpArrow");
    }

    protected ManagerPlaceView _setupManagerPlace(Node parent, string path, StageObjectType department)
    {
        if (_managerPlaceView is not null)
        {
            SystemLog.Write("Already exist manager place");
            return _managerPlaceView;
        }

        _managerPlaceView = ManagerPlaceView.CreateAt(parent.Require(path), department);
        _managerPlaceView.OnClickEmpty = clicked => OnClickOpenInven_Manager?.Invoke(clicked);
        _managerPlaceView.OnClickActiveManagerSkill = manager => OnClickActiveManagerSkill?.Invoke(manager);
        return _managerPlaceView;
    }
}
