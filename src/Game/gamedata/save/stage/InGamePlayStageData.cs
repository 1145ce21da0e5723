namespace PellinoMagnar.Save;

/// <summary>The progress of one stage id: the levels of its objects and the state of its floor lock.</summary>
public sealed class InGamePlayStageData : PlayDataTemplate<PlayStageData>
{
    public const string STAGEDATAFILEBASE = "PlayStageData_";
    public const int MAXFLOOR = 30;
    public const int MAXPRESTIGE = 3;

    private readonly GameData m_clientData;
    private readonly int m_maxFloor;
    private readonly float m_incomeBonusMult;

    // Loaded on first use: most records are read for their levels alone.
    private Sprite? m_usedMaerialIcon;
    private Sprite? m_usedCurrencyIcon;

    private InGamePlayStageData(string stageID, GameData clientData)
    {
        m_data = PlayStageData.CreateDefault(stageID);
        m_clientData = clientData;
        m_maxFloor = clientData.Stage.GetMaxFloorCount(stageID);
        m_incomeBonusMult = clientData.World.GetStageIncomeMult(stageID);
    }

    public int ActiveFloorCount => m_data.FloorLevelList.Count;

    public int ElevatorLevel => m_data.ElevatorLevel;

    public int DepotLevel => m_data.DepotLevel;

    /// <summary>The display number of the floor just below the lock.</summary>
    public int LockFloor => m_data.Lock.Floor;

    public int LockStep => m_data.Lock.Step;

    private string WorldKey => m_clientData.World.GetDataKeyByStageID(GetID());

    private int PrestigeLevel => m_clientData.World.GetPrestigeLevelByStageID(GetID());

    public static InGamePlayStageData LoadFile(string stageID, GameData clientData, InGamePlayDataFile dataFiles)
    {
        var stage = new InGamePlayStageData(stageID, clientData);
        if (stage.TryLoadFromConverter(dataFiles))
        {
            // The record must be saved under the entry that it came from.
            stage.m_data.StageID = stageID;
            stage.m_data.FitTo(clientData.Stage);
        }

        if (stage.ActiveFloorCount == 0 && !GameFunc.IsTutorialStage(stageID, clientData))
            stage.m_data.CreateBaseObject();

        return stage;
    }

    public override string GetFileName() => calcFileName(m_data.StageID);

    public string GetID() => m_data.StageID;

    public int GetMaxFloorCount() => m_maxFloor;

    public int GetFloorLevel(FloorNumber fn) => isBought(fn) ? m_data.FloorLevelList[fn.AsIndex()] : 0;

    /// <summary>Returns the level set, or 0 for a floor that is not bought.</summary>
    public int SetFloorLevel(FloorNumber fn, int level) =>
        isBought(fn) ? m_data.FloorLevelList[fn.AsIndex()] = level : 0;

    /// <summary>Returns the level set, or 0 when nothing stands at the address.</summary>
    public int SetObjLevel(StageObjectAddress addr, int level) => addr.Department switch
    {
        StageObjectType.FLOOR => SetFloorLevel(addr.Floor, level),
        StageObjectType.ELEVATOR => m_data.ElevatorLevel = level,
        StageObjectType.DEPOT => m_data.DepotLevel = level,
        _ => 0,
    };

    public IReadOnlyList<int> GetFloorLevelList() => m_data.FloorLevelList;

    public FloorNumber ExpandFloor(int level)
    {
        m_data.FloorLevelList.Add(level);
        return GetTopFloor();
    }

    /// <summary>The first floor of the tutorial stage brings the elevator and the depot with it.</summary>
    public FloorNumber ExpandFirstFloor()
    {
        m_data.CreateBaseObject();
        return GetTopFloor();
    }

    /// <summary>The highest floor bought; index -1 while there is none.</summary>
    public FloorNumber GetTopFloor() => FloorNumber.Display(ActiveFloorCount);

    public StageObjectAddress GetDepotAddr() => StageObjectAddress.CreateForDepot(GetID());

    /// <summary>The address carries the top floor, which tells how many floors the elevator serves.</summary>
    public StageObjectAddress GetElevatorAddr()
    {
        var addr = StageObjectAddress.CreateForElevator(GetID());
        addr.SetFloorNumber(GetTopFloor());
        return addr;
    }

    public StageObjectAddress GetFloorAddr(FloorNumber fn) => StageObjectAddress.CreateForFloor(GetID(), fn);

    public float GetIncomePrestigeBonusMult() => m_incomeBonusMult;

    public Sprite? GetUsedMaterialIcon() =>
        m_usedMaerialIcon ??= GameIcon.GetMaterialIcon(m_clientData, WorldKey, PrestigeLevel);

    public Sprite? GetUsedCurrencyIcon() =>
        m_usedCurrencyIcon ??= GameIcon.GetUsedCurrencyIcon(m_clientData, WorldKey, PrestigeLevel);

    public string GetChapterDataKey() => GetChapterDataKey(GetID());

    public string GetChapterDataKey(string stageID) => m_clientData.World.GetChapterDataKey(stageID);

    public string GetChapterName() => m_clientData.World.GetStageTitleNameByDataKey(GetChapterDataKey());

    /// <summary>The floor just below the lock.</summary>
    public FloorNumber GetLockFloor() => FloorNumber.Display(LockFloor);

    public int NextLockStep() => ++m_data.Lock.Step;

    public void SetNewLock(FloorNumber lockFloor)
    {
        m_data.Lock.Floor = lockFloor.AsDisplay();
        m_data.Lock.Step = 0;
    }

    /// <summary>Starts the lock's wait now.</summary>
    public void SetWorkTicks(TimeUnit workTime) =>
        m_data.Lock = m_data.Lock with { WorkSec = workTime.AsSec(), BeginTicks = Sys.NowTicks, ReduceTicks = 0 };

    /// <summary>What is left of the lock's wait; negative once it is over.</summary>
    public TimeUnit GetUnlockRemainTicks()
    {
        var elapsed = TimeUnit.Ticks(Sys.NowTicks + m_data.Lock.ReduceTicks - m_data.Lock.BeginTicks);
        return TimeUnit.Sec(m_data.Lock.WorkSec - elapsed.AsSec());
    }

    public void ReduceUnlockTimeSec(float reduceSec) => m_data.Lock.ReduceTicks += TimeUnit.Sec(reduceSec).AsTicks();

    /// <summary>The gems that end the lock's wait at once; 0 when it is over.</summary>
    public int GetCashByTime(InGamePlayData userPlayData)
    {
        var remainSec = MathF.Truncate(Math.Max(GetUnlockRemainTicks().AsSec(), 0));
        InGamePlayStageData stage = userPlayData.Stage;
        var secPerCash = m_clientData.Stage.GetDelayedFloorCashPerTime(stage.GetID(), stage.GetLockFloor().GetNext());
        return (int)MathF.Round(UtilCode.SafeDivideByZero(remainSec, secPerCash) + 0.5f, MidpointRounding.ToEven);
    }

    public string LockDataToJson() => RecordJson.Write(m_data.Lock);

    internal static string calcFileName(string stageID) => $"{STAGEDATAFILEBASE}{stageID}.json";

    private bool isBought(FloorNumber fn) => fn.AsIndex() >= 0 && fn.AsIndex() < ActiveFloorCount;
}
