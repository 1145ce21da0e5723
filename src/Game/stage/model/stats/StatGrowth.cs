/*
 * Starts from the design's base values and, for each level that Walk is asked for, grows the four
 * stats and then applies a milestone if that level has one. The running values live in fields, so
 * an instance serves one enumeration: a second would start from stats already grown. The sequence
 * has no end, so the caller must stop it.
 */
namespace PellinoMagnar.Stage;

/// <summary>Raises one object design level by level, applying each milestone as it is reached.</summary>
internal sealed class StatGrowth(GameData_Stage tables, DTStageObjectData design)
{
    /// <summary>
    /// The growth per level is 0, so the number of workers rises only through milestones.
    /// </summary>
    private readonly AddStat m_unitStat = AddStat.New(design.UpgradeData.Unit, 0);

    private readonly MultiplyStat m_capacityStat =
        MultiplyStat.New(BigNumber.Create(design.UpgradeData.Capacity), design.UpgradeData.CapacityMult);

    private readonly AddStat m_moveSpeedStat =
        AddStat.New(design.UpgradeData.MoveSpeed, design.UpgradeData.MoveSpeedAdd);

    private readonly MultiplyStat m_actionSpeedStat =
        MultiplyStat.New(BigNumber.Create(design.UpgradeData.ActionSpeed), design.UpgradeData.ActionSpeedMult);

    private DTStageObjectGradeTargetLevel? m_nearestNextGradeData;
    private int m_nearestGradeLevel;

    /// <summary>The stats of level 1, 2, 3 and so on without end.</summary>
    public IEnumerable<LevelStats> Walk()
    {
        findMilestoneAbove(1);
        for (int nextLevel = 2; ; nextLevel++)
        {
            yield return new LevelStats(
                m_unitStat.GetAccAsRoundShort(), m_capacityStat.AccVal,
                m_moveSpeedStat.GetAccAsFloat(), m_actionSpeedStat.AccVal);

            m_unitStat.LevelUp();
            m_capacityStat.LevelUp();
            m_moveSpeedStat.LevelUp();
            m_actionSpeedStat.LevelUp();
            // The milestone comes on top of the level's ordinary growth: capacity 100 with factor
            // 1.1 and a milestone factor of 2 at level 2 goes to 110, then 220.
            if (nextLevel == m_nearestGradeLevel && m_nearestNextGradeData is { } milestone)
            {
                apply(milestone);
                findMilestoneAbove(nextLevel);
            }
        }
    }

    private void findMilestoneAbove(int level) =>
        m_nearestNextGradeData = tables.GetNearestUpgradeData(design.DKEY_gradeData, level, out m_nearestGradeLevel);

    private void apply(DTStageObjectGradeTargetLevel milestone)
    {
        m_unitStat.Upgrade(milestone.UpgradeData.UnitAdd);
        m_capacityStat.Upgrade(milestone.UpgradeData.CapacityMult);
        m_actionSpeedStat.Upgrade(milestone.UpgradeData.ActionSpeedMult);
        m_moveSpeedStat.Upgrade(milestone.UpgradeData.MoveSpeedAdd);
        // Takes effect from the following level, since this level's growth is already added. A
        // value of 0 stops further growth, and a negative one keeps the present amount.
        if (milestone.ReplaceMoveSpeedAdd >= 0)
            m_moveSpeedStat.SetLevelUpFactor((decimal)milestone.ReplaceMoveSpeedAdd);
    }
}
