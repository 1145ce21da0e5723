using System.Globalization;
using MilestoneSet = System.Collections.Generic.Dictionary<string, PellinoMagnar.Design.DTStageObjectGradeTargetLevel>;

namespace PellinoMagnar.Design;

/// <summary>The milestones: levels at which an object gains extra stats, a reward or a new price factor.</summary>
public sealed class GameData_StageObjectUpgrade : DTStageObjectGrade
{
    private const int NoMilestone = -1;

    private readonly Dictionary<string, int[]> m_sortedLevels = [];

    public static GameData_StageObjectUpgrade Load(GameData.LoadOption loadOp) =>
        new() { StageObjectGrade = GameData.Deserialize<MilestoneSet>("stage_gradedata", loadOp) };

    /// <summary>The milestone levels in ascending order; null for an unknown set.</summary>
    public List<int>? GetSortedUpgradeTargets(string dataKey) => getSortedLevels(dataKey)?.ToList();

    /// <summary>The first milestone above a level; null, with a level of -1, when there is none.</summary>
    public DTStageObjectGradeTargetLevel? GetNearestUpgradeData(string dataKey, int currentLevel, out int nearLevel)
    {
        int[] levels = getSortedLevels(dataKey) ?? [];
        int next = countReached(levels, currentLevel);
        nearLevel = next < levels.Length ? levels[next] : NoMilestone;
        return next < levels.Length ? StageObjectGrade[dataKey].Find(nearLevel) : null;
    }

    /// <summary>The milestones reached by buying <paramref name="plusLv"/> levels, in file order.</summary>
    public List<DTStageObjectGradeTargetLevel> GetGradeDataList(string dkGrade, int currLv, int plusLv) =>
    [
        .. (getDataMap(dkGrade) ?? [])
            .Where(row => int.TryParse(row.Key, CultureInfo.InvariantCulture, out int level)
                && level > currLv && level <= currLv + plusLv)
            .Select(row => row.Value),
    ];

    /// <summary>The highest milestone at or below a level; -1 when there is none.</summary>
    public int GetReachedMilestone(string dataKey, int level) =>
        _findUpgradeLevelByCurrent(getSortedLevels(dataKey) ?? [], level);

    /// <summary>The price factor set by the milestone in force at a level, else <paramref name="orgMult"/>.</summary>
    public float GetPriceMult(string dataKey, int level, float orgMult) =>
        GetReachedMilestone(dataKey, level) is >= 0 and var milestone
        && StageObjectGrade[dataKey].Find(milestone) is { ReplaceUpgradePriceMult: >= 0 and var mult }
            ? mult
            : orgMult;

    private static int _findUpgradeLevelByCurrent(int[] sortedLevelList, int level) =>
        countReached(sortedLevelList, level) is > 0 and var count ? sortedLevelList[count - 1] : NoMilestone;

    private static int countReached(int[] sortedLevels, int level)
    {
        int count = 0;
        while (count < sortedLevels.Length && sortedLevels[count] <= level)
            count++;
        return count;
    }

    private int[]? getSortedLevels(string dataKey)
    {
        if (!m_sortedLevels.TryGetValue(dataKey, out int[]? levels) && getDataMap(dataKey) is { } set)
            m_sortedLevels[dataKey] = levels = set.SortedNumbers(dataKey);
        return levels;
    }

    private MilestoneSet? getDataMap(string dataKey)
    {
        MilestoneSet? set = StageObjectGrade.Find(dataKey);
        if (set is null)
            SystemLog.ErrorFormat("Fail to find grade data : {0}", dataKey);
        return set;
    }
}
