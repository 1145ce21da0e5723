namespace PellinoMagnar.Stage;

/// <summary>An animated creature: a worker, a manager in its place, or a manager's portrait on a screen.</summary>
public class StageCharView : Component
{
    public const string TRG_IDLE = "idle";
    public const string TRG_MOVE = "move";
    public const string TRG_MOVERETURN = "moveReturn";
    public const string TRG_PICK = "pick";
    public const string TRG_TOUCH = "touch";

    private const string RigPath = "Tovrik/Tovrik";
    internal const string ManagerTemplate = "InGameView/Stage/Char/StageCharView_Manager";
    internal const string AuraTemplate = "FX/fx_aura";
    private const string WakeUpSignTemplate = "InGameView/Stage/Char/TouchGuideIcon";
    private const int PortraitSortOrder = 21;
    private const int ConvoyOrder = 5;
    private const int ConvoyAmountLines = 3;

    private int _index;
    private Animator m_ani = null!;
    private StageCartView? m_cart;
    private Node? m_objAura;
    private Node? m_touchHammer;
    private int? m_convoyPlace;

    public enum DIRECTION
    {
        LEFT = -1,
        NULL = 0,
        RIGHT = 1,
    }

    /// <summary>Raised with the index that the character was created with.</summary>
    public Action<int>? OnClicked { get; set; }

    public static StageCharView Create(string path, int index)
    {
        StageCharView view = ResourceSys.Instantiate(path).GetOrAdd<StageCharView>();
        view._index = index;
        view.m_ani = view.Node.Require<Animator>(RigPath);
        view.m_ani.KeepStateWhenDisabled = true;
        view._onInitComponents();
        view.Node.Require<Button>().OnClick = () => view.OnClicked?.Invoke(view._index);
        return view;
    }

    /// <summary>A manager whose feet stand in the middle of the node at <paramref name="charSlotPath"/>.</summary>
    public static StageCharView CreateForUI(Node trm, string charSlotPath)
    {
        StageCharView view = Create(ManagerTemplate, 0);
        view.Node.SetParent(trm.Require(charSlotPath));
        view.SetSortOrder(PortraitSortOrder);

        // A portrait lies on top of its card, which must still get the tap. Night does not fall on a screen.
        view.Node.AcceptsInput = false;
        view.Node.GetAllInChildren<SpriteRenderer>(includeInactive: true).ForEach(part => part.Unlit = true);
        return view;
    }

    public void SetSortOrder(int order)
    {
        if (Node.GetInChildren<SortingGroup>(includeInactive: true) is { } group)
            (group.SortingLayer, group.SortOrder) = (SortingLayer.UI, order);
    }

    public void LookAt(DIRECTION dir)
    {
        if (dir == DIRECTION.NULL)
            return;

        m_ani.Node.FlipX = dir == DIRECTION.LEFT;
        m_cart?.LookAt(dir);
        if (m_convoyPlace is { } place && Node.Get<SortingGroup>() is { } group)
            group.SortOrder = ConvoyOrder - (dir == DIRECTION.RIGHT ? place : 0);
    }

    /// <summary>
    /// Walks as the <paramref name="place"/>th of a convoy, with its cart and its area for taps this far to the right
    /// of the first for each place. Facing either way, it is drawn over the one that walks ahead of it: its cart then
    /// covers that one's back, and not the amount on that one's cart. Its amount takes the next of three lines in turn:
    /// the carts stand nearer than a plate is wide, so each plate clears those of the two carts on either side.
    /// </summary>
    public void JoinConvoy(int place, float gap)
    {
        m_convoyPlace = place;
        Node.Pivot -= new Vector2(gap * place, 0) / Node.Size;
        m_cart?.RaiseAmount(place % ConvoyAmountLines);
    }

    public void SetAniTrigger(string trigger) => m_ani.SetTrigger(trigger);

    public void SetFloat(string name, float value) => m_ani.SetFloat(name, value);

    public void SetBuffEffect(bool isOn)
    {
        m_objAura ??= ResourceSys.Instantiate(AuraTemplate, Node);
        m_objAura.Active = isOn;
        m_ani.SetBool("buff", isOn);
    }

    public void SetWakeUpSign(bool isOn)
    {
        m_touchHammer ??= ResourceSys.Instantiate(WakeUpSignTemplate, Node);
        m_touchHammer.Active = isOn;
        m_ani.SetBool("asleep", isOn);
    }

    public void AddCart()
    {
        m_cart = StageCartView.Create();
        m_cart.Node.SetParent(m_ani.Node.Parent);
        m_cart.UpdateView(BigNumber.Zero, 0);
    }

    public void UpdateCart(BigNumber amount, float ratio) => m_cart?.UpdateView(amount, ratio);

    public void SetCartMoveTrigger(bool isOn) => m_cart?.SetMoveTrigger(isOn);

    public void SetupViewVariation(CharViewVariationPresenter presenter)
    {
        // A look that could not be drawn has no pattern; the template's colours then stay.
        if (ResourceSys.LoadMaterial(presenter.PatternMaterialPath)?.Copy() is { } material)
        {
            material.SetColors(presenter.ColorBase, presenter.ColorR, presenter.ColorG, presenter.ColorB);
            Node.GetAllInChildren<SpriteRenderer>(includeInactive: true).ForEach(part => part.Material = material);
        }

        equip("cap", presenter.Equip_Cap);
        equip("accessory", presenter.Equip_Accessory);
        equip("feature", presenter.EQUIP_Feature);
        equip("body", presenter.EQUIP_Body);
        equip("l_arm1", presenter.EQUIP_L_Arm1);
        equip("l_leg1", presenter.EQUIP_L_Leg1);
        equip("l_leg2", presenter.EQUIP_L_Leg2);
        equip("nose", presenter.EQUIP_Nose);
        equip("r_arm1", presenter.EQUIP_R_Arm1);
        equip("r_leg1", presenter.EQUIP_R_Leg1);
        equip("r_leg2", presenter.EQUIP_R_Leg2);
    }

    /// <summary>Where a derived view links its own parts, once the rig is linked.</summary>
    protected virtual void _onInitComponents() { }

    private void equip(string slot, string? label)
    {
        if (!string.IsNullOrEmpty(label))
            m_ani.Node.Require<SpriteResolver>(slot).SetCategoryAndLabel(slot, label);
    }
}
