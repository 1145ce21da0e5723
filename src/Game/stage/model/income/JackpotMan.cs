namespace PellinoMagnar.Stage;

/// <summary>Plans when the jackpot visitor comes, and draws what a visit is worth.</summary>
public sealed class JackpotMan
{
    private readonly Queue<int> m_waitSecQ = new();
    private readonly List<int> m_cacheEventTimeSecTable = [];
    private DTJackpotSetting m_jackpotSetting = new();

    public void Begin(GameData_DefaultSetting defaultSetting)
    {
        m_jackpotSetting = defaultSetting.GetJacpotSetting();
        CreateData();
    }

    /// <summary>Draws a new timetable, in seconds from now. It is empty when no visits are wanted.</summary>
    public List<int> CreateData()
    {
        createTimeTable();
        m_waitSecQ.Clear();
        int previous = 0;
        foreach (int time in m_cacheEventTimeSecTable)
        {
            m_waitSecQ.Enqueue(time - previous);
            previous = time;
        }

        return [.. m_cacheEventTimeSecTable];
    }

    public bool TryGetWaitTimeToNext(out TimeUnit wait)
    {
        bool hasNext = m_waitSecQ.TryDequeue(out int seconds);
        wait = TimeUnit.Sec(seconds);
        return hasNext;
    }

    /// <summary>How many seconds of income one jackpot pays.</summary>
    public int GetRandomRewardSec() => UtilCode.GetRandom(
        m_jackpotSetting.JackpotRewardMinimumTimeSecond, m_jackpotSetting.JackpotRewardMaximumTimeSecond + 1);

    private void createTimeTable()
    {
        List<int> times = m_cacheEventTimeSecTable;
        int period = m_jackpotSetting.JackpotRespawnTimeStandardSecond;
        int count = m_jackpotSetting.JackpotRespawnCountInStandard;
        int gap = m_jackpotSetting.JackpotRespawnMinimumCooltime;
        times.Clear();
        if (count < 1)
            return;

        for (int k = 0; k < count; k++)
        {
            int earliest = (k == 0 ? 0 : times[k - 1]) + gap;
            int latest = period - (count - k) * gap;

            // Drawn towards the average spacing, so that one late visit does not crowd all the others.
            int usual = earliest + gap + period / count;
            if (usual < latest)
                latest = usual + (latest - usual) / 2;
            times.Add(earliest >= latest ? earliest : UtilCode.GetRandom(earliest, latest));
        }

        // The first visit comes early, so that a short session has one too.
        times[0] = gap + UtilCode.GetRandom(gap);
    }
}
