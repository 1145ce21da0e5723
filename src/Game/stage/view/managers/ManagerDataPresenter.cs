/*
 * Gathers what a manager's card displays from the manager's record, the skill tables and the aura
 * data. Setup copies the record into the properties, and CalcBuff then takes a snapshot of the
 * skill's state for the manager that Setup stored. Neither refreshes by itself: call Setup when
 * the manager changes, and CalcBuff whenever the gauge or the remaining time has to be current.
 */
namespace PellinoMagnar.Stage;

/// <summary>What a manager's card shows: name, grade, skill, price and look, and the skill's state.</summary>
public sealed class ManagerDataPresenter
{
    private readonly GameData m_clientData;
    private readonly string m_stageID;
    private ulong m_managerUID;
    private ManagerGrade m_grade;

    private ManagerDataPresenter(GameData clientData, string stageID)
    {
        (m_clientData, m_stageID) = (clientData, stageID);
        VariationPresenter = CharViewVariationPresenter.Create(clientData);
    }

    public ulong UID => m_managerUID;

    /// <summary>Whether the card holds a manager at all.</summary>
    public bool IsDeployed => UID != 0;

    public string ManagerName { get; private set; } = "";
    public string Grade { get; private set; } = "";
    public Color GradeColor { get; private set; } = Color.White;
    public string SkillDesc { get; private set; } = "";
    public string SkillDuration { get; private set; } = "";
    public int SkillDurationSec { get; private set; }
    public BigNumber Cost { get; private set; }
    public Sprite? IconSprite { get; private set; }
    public CharViewVariationPresenter VariationPresenter { get; private set; }

    /// <summary>
    /// These three hold the result of the last CalcBuff. Setup leaves them alone, so after a change
    /// of manager they describe the former one until CalcBuff runs again.
    /// </summary>
    public ManagerAuraState BuffState { get; private set; }
    public float BuffGaugeRatio { get; private set; }
    public TimeUnit StateRemainTime { get; private set; }

    /// <param name="stageID">The stage in whose coins the price is shown.</param>
    public static ManagerDataPresenter Create(GameData gameData, string stageID) => new(gameData, stageID);

    public static Color GetGradeColor(ManagerGrade grade) => grade switch
    {
        ManagerGrade.COMMON => FixedColor.GRADE_COMMON,
        ManagerGrade.UNCOMMON => FixedColor.GRADE_UNCOMMON,
        ManagerGrade.RARE => FixedColor.GRADE_RARE,
        ManagerGrade.LEGENDARY => FixedColor.GRADE_LEGENDARY,
        _ => Color.White,
    };

    public Sprite? GetGradeBGSprite() => GameIcon.GetInGameSprite("ui_grade_normal");

    /// <summary>
    /// The icon follows the stage given to Create, by its data key and prestige level, and not the
    /// manager on the card.
    /// </summary>
    public string GetCostCurrencyTextIcon() => GameIcon.GetUsedCurrencyTextIcon(
        m_clientData,
        m_clientData.World.GetDataKeyByStageID(m_stageID),
        m_clientData.World.GetPrestigeLevelByStageID(m_stageID));

    /// <summary>The empty record changes nothing but the id.</summary>
    public void Setup(ManagerData manager)
    {
        // Stored before the check, so that an empty record turns IsDeployed false. The other
        // properties then still hold the previous manager's values, so check IsDeployed before
        // showing them.
        m_managerUID = manager.UID;
        if (!IsDeployed)
            return;

        m_grade = manager.GradeInfo;
        ManagerName = manager.FullName;
        if (gradeNameKey(m_grade) is { } gradeKey)
            Grade = StringTable.GetText(gradeKey);
        GradeColor = GetGradeColor(m_grade);
        Cost = manager.Cost;
        setupSkill(m_clientData.Manager.GetSkill(manager.SkillID));
        // A new presenter for each manager, so that nothing of the previous look carries over.
        // Read the property again after Setup, since a reference kept from before still shows the
        // old look.
        VariationPresenter = CharViewVariationPresenter.Create(m_clientData);
        VariationPresenter.Setup(manager.Variation);
    }

    public void CalcBuff(InGamePlayAuraData auraData)
    {
        ManagerAuraInfo aura = auraData.GetManagerAura(UID);
        // The state is worked out for the present moment before it is read; the three values
        // copied next depend on this call.
        aura.CalcState(Sys.NowTicks);
        (BuffState, BuffGaugeRatio, StateRemainTime) = (aura.State, aura.GaugeRatio, aura.RemainTime);
    }

    /// <summary>
    /// Null tells Setup to leave the Grade text as it is.
    /// </summary>
    private static string? gradeNameKey(ManagerGrade grade) => grade switch
    {
        ManagerGrade.COMMON => FixedStr.GRADE_COMMON_MANAGER_NAME,
        ManagerGrade.UNCOMMON => FixedStr.GRADE_UNCOMMON_NAME,
        ManagerGrade.RARE => FixedStr.GRADE_RARE_NAME,
        ManagerGrade.LEGENDARY => FixedStr.GRADE_LEGENDARY_NAME,
        _ => null,
    };

    /// <summary>A saved manager may have a skill that the tables no longer know; the card then shows none.</summary>
    private void setupSkill(DTManagerSkillData? skill)
    {
        // All four values are written even without a skill, so none stays from the previous
        // manager: the text is then empty, the duration 0, shown as "0 sec", and the icon null.
        SkillDesc = skill is null ? "" : StringTable.GetText(skill.DKEY_string_skillEffect);
        SkillDurationSec = (int)(skill?.DurationSecond ?? 0);
        SkillDuration = $"{SkillDurationSec} sec";
        IconSprite = skill is null ? null : GameIcon.GetInGameSprite(skill.IconImage);
    }
}
