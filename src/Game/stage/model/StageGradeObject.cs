using System.Diagnostics.CodeAnalysis;

namespace PellinoMagnar.Stage;

/// <summary>What floors, elevator and depot share: a level, a manager's skill and a queue of view events.</summary>
public abstract class StageGradeObject : Component
{
    private readonly BonusStat m_bonusStats = new();
    private readonly GameEventQueue m_viewEventQueue = new();
    private bool _isManagerDeployed;
    private string? m_dataKey;

    // Set by the first set-up, which every Create runs.
    private GameObjectStatus m_status = null!;

    public bool IsManagerDeployed => _isManagerDeployed;

    public string? DataKey => m_dataKey;

    public int Level => m_status.Level;

    /// <summary>The number of workers.</summary>
    public int Unit => m_status.Unit;

    public BigNumber Capacity => m_status.Capacity;

    public BigNumber WorkSpeed => m_status.ActionSpeed;

    public float MoveSpeed => m_status.MoveSpeed;

    protected GameData _clientData { get; private set; } = null!;

    protected InGamePlayData _userPlayData { get; private set; } = null!;

    protected GameObjectStatus _status => m_status;

    public GameObjectStatus GetStatus() => m_status;

    public BigNumber CalcCapacityWithBuff() => m_bonusStats.CalcCapacity(Capacity);

    /// <summary>What one worker handles in <paramref name="sec"/> seconds.</summary>
    public BigNumber CalcWorkSpeedWithBuff(float sec) => m_bonusStats.CalcActionSpeed(WorkSpeed).Multiply(sec);

    public float GetMoveSpeedWithBuff() => m_bonusStats.CalcMoveSpeed(MoveSpeed);

    public bool TryGetUpgradePriceDiscountMult(out float mult) => m_bonusStats.TryCalcUpgradePriceDiscount(out mult);

    /// <summary>What <paramref name="plusLevel"/> levels from the current one cost now, a skill's discount included.</summary>
    public BigNumber CalcUpgradeCost(GameData clientData, StageObjectAddress address, int plusLevel)
    {
        BigNumber cost = address.CalcPurchaseCost(clientData, address.StageID, Level, plusLevel);
        return TryGetUpgradePriceDiscountMult(out float discount) ? cost.Multiply(discount) : cost;
    }

    public void SetBuffEvent(ManagerBuffEvent buffEvent) => m_bonusStats.SetBuffEvent(buffEvent);

    public void ClearBuff() => m_bonusStats.Clear();

    /// <param name="manager">Whoever stands at this object's address, or the empty record.</param>
    public void UpdateManagerDeployed(ManagerData manager) =>
        _isManagerDeployed = manager.IsValid && manager.IsInStage(_userPlayData.Stage.GetID());

    /// <summary>Starts the skill, ready or not. It takes effect when this object's events are next handed on.</summary>
    public void ActiveManagerSkill(ManagerData managerData)
    {
        if (_clientData.Manager.GetSkill(managerData.SkillID) is not { } skill)
        {
            SystemLog.WarningFormat("Unknown manager skill : {0}", managerData.SkillID);
            return;
        }

        _userPlayData.Aura.AddManagerAura(managerData.UID, skill.DurationSecond, skill.CooltimeSecond);
        var viewEvent = new ActiveManagerSkillViewEvent
        {
            AuraInfo = _userPlayData.Aura.GetManagerAura(managerData.UID) with
            {
                State = ManagerAuraState.ACTIVE,
                DurationSec = skill.DurationSecond,
                CoolTimeSec = skill.CooltimeSecond,
            },
        };
        viewEvent.SetBeginTime();
        _pushEvent(viewEvent);
        _pushEvent(ManagerBuffEvent.Create(managerData, viewEvent, _clientData.AuraEffect.Get(skill.DKEY_aura_info)));
    }

    public bool TryPopViewEvent([NotNullWhen(true)] out IGameEvent? viewEvent) =>
        m_viewEventQueue.TryPopPront(out viewEvent);

    protected static T _create<T>(GameData clientData, InGamePlayData userPlayData, Node? parent)
        where T : StageGradeObject, new()
    {
        T obj = UtilCode.CreateObjectAs<T>();
        obj._setupData(clientData, userPlayData);
        obj.Node.SetParent(parent);
        return obj;
    }

    protected void _setupData(GameData clientData, InGamePlayData userPlayData) =>
        (_clientData, _userPlayData) = (clientData, userPlayData);

    protected void _setupStatus(GameData clientData, string? dataKey, int level)
    {
        m_status = GameObjectStatus.AtLevel(clientData, dataKey, level);
        m_dataKey = dataKey;
    }

    /// <summary>Whether the coins pay for the next level at its full price, whatever discount a skill gives.</summary>
    protected bool _checkAbleToUpgrade(GameData clientData, StageObjectAddress address, BigNumber userCoin) =>
        Level < address.CalcMaxLevel(clientData, address.StageID)
        && address.CalcPurchaseCost(clientData, address.StageID, Level, plusLv: 1) <= userCoin;

    protected bool _hasManagerAt(StageObjectAddress address) =>
        _userPlayData.Inven.Manager.GetDeployed(address).IsValid;

    protected void _pushEvent(IGameEvent e) => m_viewEventQueue.PushBack(e);

    protected void _pushEventFrom(StageChar stageChar) => stageChar.MoveViewEventQueueTo(m_viewEventQueue);
}
