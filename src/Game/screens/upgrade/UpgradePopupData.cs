using System.Globalization;

namespace PellinoMagnar.Screens;

/// <summary>Everything that the upgrade popup shows of one object and one step, apart from the price.</summary>
public struct UpgradePopupData
{
    /// <summary>The step that buys as many levels as the coins allow.</summary>
    public const int MAX_PLUS_LV = -1;

    private readonly int m_plusLevel;

    private UpgradePopupData(int level, int plusLevel) => (Level, m_plusLevel) = (level, plusLevel);

    public string Title { get; set; } = "";
    public int Level { get; }

    /// <summary>Empty past the last milestone, as are the reward's texts.</summary>
    public string GradeTargetLevel { get; private set; } = "";

    public string RewardIconName { get; private set; } = "";
    public string RewardItemAmount { get; private set; } = "";

    /// <summary>What the reward does, if it is a boost.</summary>
    public string RewardItemSpecialDesc { get; private set; } = "";

    /// <summary>The text key of the milestone's effect.</summary>
    public string GradeStatEffect { get; private set; } = "";

    /// <summary>Where the step ends between the last milestone (0) and the next (1); above 1 beyond it.</summary>
    public float BarLevelToUpRatio { get; private set; }

    public float BarLevelCurrentRatio { get; private set; }
    public string LevelToUpInfo { get; private set; } = "";
    public StatData Stat { get; private set; }
    public string DataKey { get; set; } = "";

    /// <summary>The popup's child that holds the icons of the five rows.</summary>
    public string StatIconSetName { get; private set; } = "";

    public readonly int PlusLevel => m_plusLevel;
    public readonly int NextLevel => Level + PlusLevel;

    public static UpgradePopupData Create(int level, int plusLevel) => new(level, plusLevel);

    /// <summary>A tab is named "max" or after the number of levels it buys; any other name buys one.</summary>
    public static UpgradeToggleIndex GetIndexByName(string toggleName)
    {
        if (toggleName == "max")
            return UpgradeToggleIndex.MAX;
        if (!int.TryParse(toggleName, NumberStyles.Integer, CultureInfo.InvariantCulture, out int levels))
            return UpgradeToggleIndex.PLUS_1;

        return levels switch
        {
            50 => UpgradeToggleIndex.PLUS_50,
            10 => UpgradeToggleIndex.PLUS_10,
            _ => UpgradeToggleIndex.PLUS_1,
        };
    }

    public static int GetIndexPlusLevel(UpgradeToggleIndex index) => index switch
    {
        UpgradeToggleIndex.MAX => MAX_PLUS_LV,
        UpgradeToggleIndex.PLUS_50 => 50,
        UpgradeToggleIndex.PLUS_10 => 10,
        _ => 1,
    };

    /// <summary>Fills in the next milestone, its reward and the way to it.</summary>
    public void CalcNextGradeParam(GameData gameData, string dataKey)
    {
        LevelToUpInfo = GameText.FormatPlusLevel(PlusLevel);
        if (gameData.Stage.GetObjectData(dataKey)?.DKEY_gradeData is not { } dkGrade
            || gameData.Stage.GetNearestUpgradeData(dkGrade, Level, out int gradeLevel) is not { } grade)
        {
            return;
        }

        int level = Level;
        List<int> milestones = gameData.Stage.GetUpgradeSortedTargets(dkGrade) ?? [];
        int spanStart = milestones.LastOrDefault(passed => passed <= level, 1);
        BarLevelCurrentRatio = UtilCode.GetRatio(spanStart, gradeLevel, Level);
        BarLevelToUpRatio = UtilCode.GetRatio(spanStart, gradeLevel, NextLevel);
        GradeTargetLevel = GameText.FormatLevel(gradeLevel);
        GradeStatEffect = grade.DKEY_string_gradeDescription;
        if (gameData.Item.Get(grade.RewardData.DKEY_item_reward) is not { } reward)
            return;

        RewardIconName = reward.IconImage;
        RewardItemAmount = grade.RewardData.Amount.ToString(CultureInfo.InvariantCulture);
        if (reward.ItemType == ItemType.BOOST)
        {
            var boost = BoostItemPresenter.Create(gameData);
            boost.Setup(grade.RewardData.DKEY_item_reward, reward);
            RewardItemSpecialDesc = boost.Desc;
        }
    }

    /// <summary>Fills in the five rows. Only the elevator's total depends on <paramref name="floorCount"/>.</summary>
    public void CalcStatus(GameData gameData, string dataKey, StageObjectType objType, int floorCount)
    {
        DTDefaultSettingData setting = gameData.DefaultSetting.GetDefault();
        var now = GameObjectStatus.AtLevel(gameData, dataKey, Level);
        var next = GameObjectStatus.AtLevel(gameData, dataKey, NextLevel);
        var names = GameText.UpgradeStat.CreateFor(objType);
        Stat = new StatData(
            amountRow(names.Total, totalOf(now), totalOf(next), "/S"),
            numberRow(names.Unit, now.Unit, next.Unit),
            amountRow(names.Capacity, now.Capacity, next.Capacity),
            numberRow(names.MoveSpeed, now.MoveSpeed, next.MoveSpeed),
            amountRow(names.ActionSpeed, now.ActionSpeed, next.ActionSpeed));
        StatIconSetName = objType switch
        {
            StageObjectType.FLOOR => "StatIconSetFloor",
            StageObjectType.ELEVATOR => "StatIconSetElevator",
            StageObjectType.DEPOT => "StatIconSetDepot",
            _ => "",
        };

        BigNumber totalOf(GameObjectStatus status) => objType switch
        {
            StageObjectType.FLOOR => status.CalcFloorTotal(setting),
            StageObjectType.ELEVATOR => status.CalcElevatorTotal(floorCount, setting),
            StageObjectType.DEPOT => status.CalcDepotTotal(setting),
            _ => BigNumber.Zero,
        };
    }

    private static StatItemData amountRow(string? name, BigNumber now, BigNumber next, string unit = "") =>
        new(name ?? "", now.GetTextDisplay() + unit, GameText.FormatAmount(now, next, out Color color), color);

    // Rounded, since a speed that is a sum of floats would show as 2.3999999.
    private static StatItemData numberRow(string? name, float now, float next) => new(
        name ?? "",
        now.ToString("0.###", CultureInfo.InvariantCulture),
        GameText.FormatAmount(now, next, out Color color),
        color);
}
