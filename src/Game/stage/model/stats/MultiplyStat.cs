namespace PellinoMagnar.Stage;

/// <summary>A stat that grows by a factor a level.</summary>
public sealed class MultiplyStat
{
    private int m_level = 1;
    private BigNumber m_acc;
    private double m_factor;

    public int Level => m_level;

    public BigNumber AccVal => m_acc;

    public static MultiplyStat New(BigNumber baseValue, double factor)
    {
        var stat = new MultiplyStat { m_acc = baseValue };
        stat.SetLevelUpFactor(factor);
        return stat;
    }

    /// <summary>The factor of each later level; a negative one counts as 1.</summary>
    public void SetLevelUpFactor(double factor) => m_factor = factor < 0 ? 1 : factor;

    public void LevelUp()
    {
        m_acc = m_acc.Multiply(m_factor);
        m_level++;
    }

    /// <summary>Applies a one-time factor, unless it is negative.</summary>
    public void Upgrade(double factor)
    {
        if (factor >= 0)
            m_acc = m_acc.Multiply(factor);
    }
}
