namespace PellinoMagnar.Stage;

public enum ManagerGrade
{
    COMMON = 0,
    UNCOMMON = 1,
    RARE = 2,
    LEGENDARY = 3,
}

/// <summary>A hired manager or a candidate. The default value, whose id is 0, stands for nobody.</summary>
public struct ManagerData
{
    // Saved, and so internal: the game is built knowing the members of its records, and cannot reach private ones.
    [JsonInclude] internal ulong m_uid;
    [JsonInclude] internal string? m_fullName;
    [JsonInclude] internal CharViewVariationData m_variation;
    [JsonInclude] internal ManagerGrade m_gradeInfo;
    private BigNumber m_cost;
    [JsonInclude] internal string? m_costText;
    [JsonInclude] internal string? m_skillID;
    [JsonInclude] internal StageObjectType m_department;
    [JsonInclude] internal AddressData m_deployedInfo;

    public readonly ulong UID => m_uid;

    public readonly bool IsNull => m_uid == 0;

    public readonly bool IsValid => m_uid != 0;

    /// <summary>False for a saved record that no hiring can have produced.</summary>
    public readonly bool IsSound =>
        m_uid is > 0 and < long.MaxValue
        && m_department is StageObjectType.FLOOR or StageObjectType.ELEVATOR or StageObjectType.DEPOT
        && Cost >= BigNumber.Zero;

    public readonly string FullName => m_fullName ?? "";

    public readonly CharViewVariationData Variation => m_variation;

    public readonly ManagerGrade GradeInfo => m_gradeInfo;

    public readonly string SkillID => m_skillID ?? "";

    public readonly StageObjectType Department => m_department;

    public readonly AddressData DeployedInfo => m_deployedInfo;

    /// <summary>The price as it is shown and saved, which is also what the player pays.</summary>
    public readonly BigNumber Cost => string.IsNullOrEmpty(m_costText)
        ? BigNumber.Zero
        : BigNumber.TryParse(m_costText, out BigNumber cost) ? cost : m_cost;

    public static ManagerData New(string fullName, ManagerGrade grade, StageObjectType department, string skillID) =>
        new() { m_fullName = fullName, m_gradeInfo = grade, m_department = department, m_skillID = skillID };

    public void SetToNull() => m_uid = 0;

    public void ReGenUID(InGameManagerSystem managerSys) => m_uid = managerSys.CreateUID();

    public void Rename(string name) => m_fullName = name;

    public void SetRandomVariationForManager(CharViewVariationPresenter presenter) =>
        m_variation = presenter.SetupRandomForManager();

    public void CalcCost(InGameManagerSystem managerSys, string stageID, int totalHireCount)
    {
        m_cost = managerSys.CalcCost(stageID, totalHireCount, m_gradeInfo, m_department);
        m_costText = m_cost.GetTextDisplay();
    }

    public void DeployAt(StageObjectAddress address) => m_deployedInfo = AddressData.New(address);

    /// <summary>The manager leaves its place, but still belongs to its stage.</summary>
    public void CancelDeploy() => m_deployedInfo.SetToNull();

    public void SetStage(string stageID) => m_deployedInfo.SetStageID(stageID);

    public readonly bool IsInStage(string stageID) => m_deployedInfo.StageID == stageID;
}
