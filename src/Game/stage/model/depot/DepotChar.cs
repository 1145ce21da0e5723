namespace PellinoMagnar.Stage;

/// <summary>A depot worker: pushes a cart to the elevator's out-box, fills it and turns the load into coins.</summary>
public sealed class DepotChar : StageChar
{
    private const string StrainValue = "Blend";
    private const float StreamEmission = 20;

    private ProductBox m_productBox = null!;
    private DepotWorkData m_workData;
    private StageDepot m_depot = null!;

    protected override StageGradeObject _owner => m_depot;

    private ProductBoxIndex CartIndex => (ProductBoxIndex)Node.SiblingIndex;

    public static DepotChar CreateFor(StageDepot depot)
    {
        DepotChar worker = UtilCode.CreateObjectAs<DepotChar>();
        worker.Node.SetParent(depot.Node);
        worker.m_depot = depot;
        worker.m_productBox = ProductBox.CreateAt(worker.Node);
        worker._setupStateMachine<DepotChar, DepotCharState_Await>(worker);
        return worker;
    }

    public override void SetWorkPosition(float f) => m_workData.PathPos01 = f;

    public override float GetWorkPosition() => m_workData.PathPos01;

    /// <summary>Loads for one step. Returns true when the cart is over full or the out-box gave nothing.</summary>
    public bool CollectProductFromElevator(float deltaSec)
    {
        if (CalcCapacityWithBuff() < m_productBox.Amount)
            return true;

        m_productBox.SetViewCapacity(m_depot.Capacity);
        BigNumber popped = m_depot.CollectProductFromElevator(CalcWorkSpeedWithBuff(deltaSec));
        m_productBox.AddAmount(popped);
        _pushEvent(ProductViewEvent.Create(m_productBox, CartIndex));
        return popped.IsZero;
    }

    /// <summary>Unloads for one step and returns what came out.</summary>
    public BigNumber ReturnToDepot(float deltaSec)
    {
        BigNumber popped = m_productBox.PopAmount(CalcWorkSpeedWithBuff(deltaSec));
        _pushEvent(ProductViewEvent.Create(m_productBox, CartIndex));
        return popped;
    }

    public void CreateIncome(BigNumber amount) => _pushEvent(new CoinAddEvent(amount));

    public void SetCartMoveEffect(bool isOn) =>
        _pushEvent(ProductViewEvent.Zero with { BoxIndex = CartIndex, ForCartEffect = true, IsMoving = isOn });

    /// <summary>The fuller the cart, the harder the worker is seen to push.</summary>
    public void SetAniStruggleAmount() => _pushValue(StrainValue, m_productBox.CalcViewCapacityRatio());

    public void CreateEffEvent(bool isOn) => _pushEvent(ProductEffectEvent.CreateToDepot(isOn, StreamEmission));

    protected override float _distance() => m_depot.GetDistance();
}
