/*
 * Loads, draws, prices and repairs the hiring offers of one stage. LoadFile must run first, since
 * it reads the durations that CreateData puts into each new list. Refresh decides whether a draw
 * is due, and CreateData makes the draw and replaces the department's list as a whole. A
 * department's own hire count goes into the draw, while the stage's total goes into the price, so
 * a hire in one department affects the prices of all three at the next UpdateCost. The
 * department-specific methods only forward to the ones that take a StageObjectType.
 */
using System.Runtime.InteropServices;
using static PellinoMagnar.Stage.StageObjectType;

namespace PellinoMagnar.Save;

/// <summary>The candidates that one stage's three departments have on offer, and when each list is renewed.</summary>
public sealed class InGamePlayHireManagerData : PlayDataTemplate<PlayHireManagerData>
{
    // A price takes one multiplication for each earlier hire, and is beyond any wallet long before this.
    private const int MostHires = 2000;

    private readonly GameData m_clientData;
    /// <summary>
    /// These four come from the design tables through initComponents, not from the save, and are 0
    /// until it has run.
    /// </summary>
    private int m_floorSessionDurationSec;
    private int m_elevatorSessionDurationSec;
    private int m_depotSessionDurationSec;
    private int m_adRewardSec;

    private InGamePlayHireManagerData(GameData clientData) => m_clientData = clientData;

    public static string HIREFILEBASE => "PlayHireManagerData_";

    public static InGamePlayHireManagerData LoadFile(
        string stageID, GameData clientData, InGamePlayDataFile dataConverter)
    {
        // The record gets its stage id before the load because GetFileName builds the entry's name
        // from it.
        var hiring = new InGamePlayHireManagerData(clientData)
        {
            m_data = PlayHireManagerData.CreateDefault() with { StageID = stageID },
        };
        hiring.TryLoadFromConverter(dataConverter);

        // The record must be saved under the entry that it came from.
        hiring.m_data.StageID = stageID;
        // The settings are looked up by m_data.StageID, so this has to follow the line that sets
        // the id for good.
        hiring.initComponents();
        return hiring;
    }

    public override string GetFileName() => calcFileName(m_data.StageID);

    /// <summary>The hires of the stage in all departments together, by which every candidate is priced.</summary>
    public int TotalHireCount => m_data.GetTotalHireCount();

    /// <summary>
    /// Throws ArgumentOutOfRangeException for a value other than FLOOR, ELEVATOR or DEPOT.
    /// </summary>
    public ManagerHireData GetFor(StageObjectType department) => m_data.OffersOf(department);

    public ManagerHireData GetForFloor() => GetFor(FLOOR);

    public ManagerHireData GetForElevator() => GetFor(ELEVATOR);

    public ManagerHireData GetForDepot() => GetFor(DEPOT);

    /// <summary>Draws a new list unless the department has one whose time still runs.</summary>
    public void Refresh(StageObjectType department, InGameManagerSystem managerSys)
    {
        ManagerHireData offers = GetFor(department);
        // A list that is not valid is replaced without asking for its time.
        if (!offers.IsValid || offers.CheckTimeOver(Sys.NowTicks, out _))
            CreateData(department, managerSys);
    }

    public void RefreshFloor(InGameManagerSystem managerSys) => Refresh(FLOOR, managerSys);

    public void RefreshElevator(InGameManagerSystem managerSys) => Refresh(ELEVATOR, managerSys);

    public void RefreshDepot(InGameManagerSystem managerSys) => Refresh(DEPOT, managerSys);

    /// <summary>Draws a new list now. The old one's sold-out marks and video time go with it.</summary>
    public void CreateData(StageObjectType department, InGameManagerSystem managerSys)
    {
        // The new list is filled aside and stored only at the end, so an exception during the draw
        // leaves the old offers in place.
        var offers = ManagerHireData.CreateDefault();
        offers.RefreshTicks = Sys.NowTicks;
        // A value that is no department would get the depot's duration here, but HireCountOf
        // throws for it below, before anything is stored.
        offers.SessionDurationSec = department switch
        {
            FLOOR => m_floorSessionDurationSec,
            ELEVATOR => m_elevatorSessionDurationSec,
            _ => m_depotSessionDurationSec,
        };

        var looks = CharViewVariationPresenter.Create(m_clientData);
        // This is the department's own count, not the stage total that UpdateCost uses.
        var hireCount = m_data.HireCountOf(department);
        for (var index = 0; index < InGameManagerSystem.HIRE_MAX; index++)
        {
            ManagerData candidate = managerSys.GetHireManagerData(index, m_data.StageID, hireCount, department);
            candidate.SetRandomVariationForManager(looks);
            offers.HireDataList.Add(candidate);
        }

        m_data.OffersOf(department) = offers;
    }

    public void CreateFloorData(InGameManagerSystem managerSys) => CreateData(FLOOR, managerSys);

    public void CreateElevatorData(InGameManagerSystem managerSys) => CreateData(ELEVATOR, managerSys);

    public void CreateDepotData(InGameManagerSystem managerSys) => CreateData(DEPOT, managerSys);

    /// <summary>Prices every candidate by the stage's hires in all departments together.</summary>
    public void UpdateCost(InGameManagerSystem managerSys)
    {
        foreach (ManagerHireData offers in new[] { GetForFloor(), GetForElevator(), GetForDepot() })
        {
            // The span gives references to the list's own elements, so what CalcCost writes to a
            // candidate stays in the list. Nothing may be added to or removed from the list during
            // the loop.
            foreach (ref ManagerData candidate in CollectionsMarshal.AsSpan(offers.HireDataList))
                candidate.CalcCost(managerSys, m_data.StageID, m_data.GetTotalHireCount());
        }
    }

    /// <summary>Takes one video's worth of time off the wait for the department's next list.</summary>
    public void AddAdRewardTime(StageObjectType department) =>
        m_data.OffersOf(department).AdRewardTimeSec += m_adRewardSec;

    public void AddAdRewardTimeFloor() => AddAdRewardTime(FLOOR);

    public void AddAdRewardTimeElevator() => AddAdRewardTime(ELEVATOR);

    public void AddAdRewardTimeDepot() => AddAdRewardTime(DEPOT);

    /// <summary>
    /// HireCountOf returns a reference, so the increment lands in the saved record. With counts of
    /// 2, 1 and 0, a floor hire makes them 3, 1 and 0: the next floor draw gets 3, and the next
    /// UpdateCost prices all lists by 4.
    /// </summary>
    public void AddHireCount(StageObjectType department) => m_data.HireCountOf(department)++;

    public void AddHireCountFloor() => AddHireCount(FLOOR);

    public void AddHireCountElevator() => AddHireCount(ELEVATOR);

    public void AddHireCountDepot() => AddHireCount(DEPOT);

    public int SetToSoldOut(StageObjectType department, int index) => m_data.SetToSoldOut(department, index);

    /// <summary>
    /// Stage id "7" gives "PlayHireManagerData_7.json". Changing the pattern would leave existing
    /// entries under names that are no longer looked up.
    /// </summary>
    internal static string calcFileName(string stageID) => $"{HIREFILEBASE}{stageID}.json";

    protected override void _repair()
    {
        foreach (StageObjectType department in (StageObjectType[])[FLOOR, ELEVATOR, DEPOT])
        {
            // A count of -3 becomes 0 and one of 5000 becomes 2000, so the total of the three is
            // at most 6000 afterwards.
            m_data.HireCountOf(department) = Math.Clamp(m_data.HireCountOf(department), 0, MostHires);
            // One unsound candidate, or one that belongs to another department, costs the
            // department its whole list; the other departments keep theirs. An empty list passes,
            // as TrueForAll is true for it.
            if (!GetFor(department).HireDataList.TrueForAll(one => one.IsSound && one.Department == department))
                m_data.OffersOf(department) = ManagerHireData.CreateDefault();
        }
    }

    private void initComponents()
    {
        DTManagerHiringSetting setting = m_clientData.Stage.GetManagerHiringSetting(m_data.StageID);
        m_floorSessionDurationSec = offerSec(setting.DKEY_managerHiringSetting_Floor);
        m_elevatorSessionDurationSec = offerSec(setting.DKEY_managerHiringSetting_Elevator);
        m_depotSessionDurationSec = offerSec(setting.DKEY_managerHiringSetting_Depot);
        m_adRewardSec = m_clientData.DefaultSetting.GetDefault()
            .ManagerHiringRefreshSetting.ManagerHiringADViewRewardTimeSecond;

        // A data key without a row in the manager table gives 0 seconds instead of an exception.
        int offerSec(string dataKey) => m_clientData.Manager.Get(dataKey)?.QueueListResetCooltimeSecond ?? 0;
    }
}
