namespace PellinoMagnar.Stage;

/// <summary>The trips that a worker still owes for the last tap.</summary>
public sealed class AutoWorkingCount
{
    private int m_remainWorkCount;

    public bool HasWorkToDo => m_remainWorkCount > 0;

    /// <summary>Refills the count; taps do not add up.</summary>
    public void SetWorkCount() => m_remainWorkCount = Runtime.Current.State<Shared>().WorkCountPerTouch;

    public bool DoWork()
    {
        if (!HasWorkToDo)
            return false;

        m_remainWorkCount--;
        return true;
    }

    private sealed class Shared
    {
        private int? sm_workCountPerManualTouch;

        public int WorkCountPerTouch => sm_workCountPerManualTouch ??= readSetting();

        private static int readSetting()
        {
            if (GameApp.TryGet(out GameApp? app))
                return app.GetClientData().DefaultSetting.GetDefault().StageSetting.ManualTabWorkingCount;

            SystemLog.Warning("null == app");
            return 1;
        }
    }
}
