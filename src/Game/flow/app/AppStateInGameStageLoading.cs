using System.Runtime;

namespace PellinoMagnar.Flow;

/// <summary>
/// Reads the save and builds the stage behind the loading screen, one piece in each fixed step and, since the clock
/// makes up no slow frame meanwhile, in each frame: so the gauge moves in every picture.
/// </summary>
public sealed class AppStateInGameStageLoading : AppState<GameApp>
{
    private const int GAUGESHOWCOUNT = 10;

    // The stage view and the building make some 50 MB of short-lived objects. Collected as they go, in the desktop's
    // small young generation, they cost each of the two frames 25 to 50 ms; so the collector waits until both stand.
    private const long BuildAllowance = 64L << 20;

    private int m_stepCount;
    private Action[] m_taskList = [];
    private ContextOfManagerTask m_context = null!;
    private GameData m_clientData = null!;
    private InGamePlayData m_userPlayData = null!;
    private UILoading m_uiLoading = null!;
    private LoadWatch m_watch;

    private GameStageObjectSet Stage => _app.StageObjectSet;

    protected override void _onEnter()
    {
        AppUpdater.BeginCheck();
        StringTable.SetLocale(_app.GetLocale());
        m_uiLoading = UILoading.Create();
        m_uiLoading.OnClickTouchToStart = () => _machine.Transition<AppStateInGameStage>();

        m_watch = LoadWatch.Start();
        Runtime.Current.Clock.MakesUpStalls = false;
        m_stepCount = 0;
        m_clientData = _app.GetClientData();
        m_userPlayData = _app.GetUserPlayData(forceReload: true);
        if (m_clientData.Stage.TryGetResInfo(m_userPlayData.Stage.GetID(), out StageResInfo resInfo))
            _ = StageTemplates.ReadAhead(Runtime.Current.Resources, resInfo);
        m_taskList =
        [
            createManagerSystem,
            createStageView,
            () =>
            {
                Stage.CreateBuilding(m_context, m_clientData, m_userPlayData);
                letCollectorGo();
            },
            () => Stage.CreateElevator(m_context, m_clientData, m_userPlayData),
            () => Stage.CreateDepot(m_context, m_clientData, m_userPlayData),
            () => Stage.CreateUI(m_clientData, m_userPlayData),
        ];
    }

    protected override void _onUpdate(TimeUnit deltaTime)
    {
        // Guarded, or a step that fails would be tried again for ever.
        if (UtilCode.CheckIndex(m_taskList, m_stepCount))
            Runtime.Current.Guard(m_taskList[m_stepCount]);
        else if (m_stepCount == m_taskList.Length)
            collectWhatWasHeldOff();
        else if (m_stepCount == m_taskList.Length + 1)
            Runtime.Current.Guard(workOutTheChapter);
        m_stepCount++;
        m_watch.Step();
        int gaugeSteps = m_taskList.Length + GAUGESHOWCOUNT;
        if (m_stepCount == gaugeSteps)
            SystemLog.Write(m_watch.Report(m_userPlayData.Stage.GetID()));
        m_uiLoading.SetProgress((float)m_stepCount / gaugeSteps);
    }

    protected override void _onLeave()
    {
        Runtime.Current.Clock.MakesUpStalls = true;
        letCollectorGo();
    }

    private void createManagerSystem()
    {
        Stage.CreateManagerSys(m_clientData, m_userPlayData);
        m_context = ContextOfManagerTask.Create(_app);
    }

    private void createStageView()
    {
        holdCollector();
        string stageID = m_userPlayData.Stage.GetID();
        if (m_clientData.Stage.TryGetResInfo(stageID, out StageResInfo resInfo))
            Stage.CreateStageView(resInfo, m_userPlayData.Stage.GetMaxFloorCount());
        else
            SystemLog.ErrorFormat("Stage res error : {0}", stageID);
    }

    /// <remarks>
    /// The hold begins with a full collection of its own, 12 to 18 ms, which the stage view's step has room for and
    /// the first step, behind the loading screen's first picture, has not. The hold is the whole process's: where
    /// another holds it already, as a second game in a test may, this one goes without. Past the allowance the
    /// collector runs anyway.
    /// </remarks>
    private static void holdCollector()
    {
        try
        {
            GC.TryStartNoGCRegion(BuildAllowance);
        }
        catch (Exception fault) when (fault is InvalidOperationException or ArgumentOutOfRangeException)
        {
            // Held already, or a collector with less room: the build goes as fast as it can without.
        }
    }

    /// <summary>
    /// The collection that the hold put off, in the first step that builds nothing. Its frame has little or no time
    /// left for new art, so it costs that frame's picture little. Left to itself, it came in whichever frame used up
    /// the rest of the allowance, and took 40 to 85 ms on top of that frame's building or drawing.
    /// </summary>
    private static void collectWhatWasHeldOff() => GC.Collect(0);

    /// <summary>
    /// Works out, in a step that builds nothing, what every open stage of the chapter earns in a second. The building
    /// works out the figures of this stage only; the shop's instant coins ask for the others' too, and worked them out
    /// in the frame that the shop opened in, 6 to 7 ms on the late save. The figures of each level are remembered once
    /// worked out.
    /// </summary>
    private void workOutTheChapter() =>
        GameFunc.CalcInstantCoinPerSec(m_userPlayData.Stage.GetChapterDataKey(), checkManagerExist: false);

    private static void letCollectorGo()
    {
        try
        {
            if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
                GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // The allowance ran out, and the collector has run already.
        }
    }
}
