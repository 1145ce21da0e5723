/*
 * Keeps one multiplier for each of four stats: SetBuffEvent writes them, and the Calc methods
 * apply them to a base value that the caller passes in. A second skill on the same stat replaces
 * the factor instead of stacking with it. Nothing here measures time, so a factor holds until
 * Clear or the next buff on that stat.
 */
namespace PellinoMagnar.Stage;

/// <summary>The factors that running manager skills put on one object; 1 means no effect.</summary>
public sealed class BonusStat
{
    private float m_moveSpeedMult = 1;
    private float m_upgradePriceDiscountMult = 1;
    private float m_capacityMult = 1;
    private float m_actionSpeedMult = 1;

    public void Init() => Clear();

    public void Clear() => m_moveSpeedMult = m_upgradePriceDiscountMult = m_capacityMult = m_actionSpeedMult = 1;

    /// <summary>
    /// Targets without a case, such as income or unit, leave all four factors as they are.
    /// </summary>
    public void SetBuffEvent(ManagerBuffEvent buff)
    {
        switch (buff.TargetParam)
        {
            case TargetParameter.capacity:
                m_capacityMult = buff.CalcMult();
                break;
            case TargetParameter.moveSpeed:
                m_moveSpeedMult = buff.CalcMult();
                break;
            case TargetParameter.actionSpeed:
                m_actionSpeedMult = buff.CalcMult();
                break;
            case TargetParameter.upgradePrice:
                m_upgradePriceDiscountMult = buff.CalcMult();
                // Sent after the new factor is stored, so whatever reads the discount in response
                // gets the new value.
                InGameTask.NotifyDeactiveManagerBuff();
                break;
        }
    }

    public BigNumber CalcCapacity(BigNumber capacity) => scale(capacity, m_capacityMult);

    public BigNumber CalcActionSpeed(BigNumber actionSpeed) => scale(actionSpeed, m_actionSpeedMult);

    public float CalcMoveSpeed(float moveSpeed) => m_moveSpeedMult * moveSpeed;

    /// <summary>Gives the price factor, and whether it changes anything.</summary>
    public bool TryCalcUpgradePriceDiscount(out float mult)
    {
        mult = m_upgradePriceDiscountMult;
        return mult != 1;
    }

    private static BigNumber scale(BigNumber value, float mult) => mult == 1 ? value : value.Multiply(mult);
}
