namespace PellinoMagnar.Stage;

/// <summary>A stat that grows by a fixed amount a level. It counts in decimals, so 0.1 adds exactly 0.1.</summary>
public sealed class AddStat
{
    private int m_level = 1;
    private decimal m_acc;
    private decimal m_factor;

    public int Level => m_level;

    public static AddStat New(float baseValue, float factor) =>
        new() { m_acc = (decimal)baseValue, m_factor = Math.Max((decimal)factor, 0) };

    /// <summary>What each later level adds; a negative amount counts as 0.</summary>
    public void SetLevelUpFactor(decimal factor) => m_factor = Math.Max(factor, 0);

    public void LevelUp()
    {
        m_acc += m_factor;
        m_level++;
    }

    /// <summary>Adds a one-time bonus, unless it is negative.</summary>
    public void Upgrade(float amount) => m_acc += Math.Max((decimal)amount, 0);

    public float GetAccAsFloat() => (float)m_acc;

    public short GetAccAsRoundShort() => (short)Math.Round(m_acc);
}
