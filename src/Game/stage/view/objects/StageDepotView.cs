/*
 * Builds the depot from its prefab and passes what the simulation reports to the parts that draw
 * it: the workers' place, the fruit stream, the income floater and the boost badge. CreateAt runs
 * Setup, which fills the node fields, so the other methods work only after it. UpdateView asks the
 * base class whether the workers are to be shown, while the narrower calls go straight to their
 * part. Taps travel the other way, through the callback properties.
 */
namespace PellinoMagnar.Stage;

/// <summary>The depot's yard, with the workers who push their carts and the badge of the income boost.</summary>
public sealed class StageDepotView : StageGroundObjectView
{
    public const string PREFABPATH = "InGameView/Stage/StageDepotView";

    private readonly ProductStreamEffect m_productStreamEff = new();
    private Node m_openRect = null!;
    private Node m_floaterPlace = null!;
    private UISubFloater? m_latestFloater;
    private DepotWorkerPlaceView m_workerPlaceView = null!;
    private UISubAura m_uisubAura = null!;

    /// <summary>Raised with the worker's index.</summary>
    public Action<int>? OnClickWorker { get; set; }

    public Action? OnClickAuraList { get; set; }

    public static StageDepotView CreateAt(Node parent)
    {
        StageDepotView view = ResourceSys.Instantiate(PREFABPATH, parent).GetOrAdd<StageDepotView>();
        view.Setup();
        return view;
    }

    public void Setup()
    {
        m_openRect = Node.Require("OpenRect");
        m_floaterPlace = m_openRect.Require("FloaterPlace");
        m_workerPlaceView = DepotWorkerPlaceView.CreateAt(m_openRect.Require("WorkerPlaceView"));
        // The lambda reads OnClickWorker at the moment of the tap, so the owner may assign it
        // after CreateAt has returned.
        m_workerPlaceView.OnClickedCharView = index => OnClickWorker?.Invoke(index);
        _setupLevelButton(m_openRect, "Button_LvUp", () => OnClickLevelUp?.Invoke());
        _setupManagerPlace(m_openRect, "ManagerPlaceView", StageObjectType.DEPOT);
        m_uisubAura = UISubAura.CreateAt(m_openRect, "UISubAura");
        m_uisubAura.OnClickAuraList = () => OnClickAuraList?.Invoke();
        m_productStreamEff.SetupEffect(Node);
    }

    /// <summary>
    /// A level of 0 ends in UpdateViewEmpty, which _tryShowLevel calls. In tutorial mode a level of
    /// 3 also returns false but changes nothing, so the workers stay as they last were.
    /// </summary>
    public void UpdateView(StageDepotData d)
    {
        if (!_tryShowLevel(d.Level))
            return;

        m_workerPlaceView.Node.Active = true;
        m_workerPlaceView.UpdateWorker(d);
    }

    /// <summary>
    /// UpdateView brings the workers back but not the manager's place, which the base hides here
    /// and UpdateManagerPlace(true) shows again.
    /// </summary>
    public override void UpdateViewEmpty()
    {
        base.UpdateViewEmpty();
        m_workerPlaceView.Node.Active = false;
    }

    public void SetWorkerAniTrigger(int index, string trigger) => m_workerPlaceView.SetAniTrigger(index, trigger);

    public void SetWorkerAniEvent(CharAniValueEvent e) =>
        m_workerPlaceView.SetAniValue(e.Index, e.ValueName, e.FloatValue);

    public void SetWorkerLookAt(int index, StageCharView.DIRECTION dir) =>
        m_workerPlaceView.SetViewDirection(index, dir);

    public void SetWorkerProductAmount(ProductViewEvent e) => m_workerPlaceView.SetCartView(e);

    public void SetProductEffEvent(ProductEffectEvent e) => m_productStreamEff.SetEvent(e);

    public Node? GetFirstWorkerRect() => m_workerPlaceView.GetFirstWorkerRect();

    public void WakeUpSign(int index, float value) => m_workerPlaceView.WakeUpSign(index, value > 0);

    public void ShowFloater(BigNumber n, Sprite? icon, float incomeBonusMult)
    {
        // Income that arrives while the depot is hidden gets no floater, and m_latestFloater is
        // left as it was.
        if (!Node.ActiveInHierarchy)
            return;

        UISubFloater floater = UISubFloater.Create(n, incomeBonusMult, m_floaterPlace);
        floater.SetIcon(icon);
        floater.Replace(ref m_latestFloater);
    }

    public void UpdateIncomeBoosterRemainTime(UISubAura.Factor factor) => m_uisubAura.UpdateView(factor);
}
