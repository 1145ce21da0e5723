namespace PellinoMagnar.Stage;

/// <summary>One walk along a worker's path, out from 0 to 1 or back from 1 to 0.</summary>
public sealed class WorkerPathProgress
{
    private float DISTANCE = 2;
    private int m_dir;
    private float m_progress;
    private float m_end;
    private float m_moveAmount;
    private bool m_enable;

    /// <summary>Raised once at the end of a walk. It may begin the next one.</summary>
    public Action? OnProgressDone { get; set; }

    public void SetupFromBegin(float dist) => _setup(dist, 1);

    public void SetupFromEnd(float dist) => _setup(dist, -1);

    public void AddTime(float deltaSec, float moveSpeed)
    {
        if (!m_enable)
            return;

        m_moveAmount += deltaSec * moveSpeed * m_dir;
        m_progress = m_moveAmount / DISTANCE;
        if (m_dir > 0 ? m_progress < 1 : m_progress > 0)
            return;

        m_progress = m_end;
        m_enable = false;
        OnProgressDone?.Invoke();
    }

    /// <summary>Keeps its last value between two walks.</summary>
    public float GetProgress() => m_progress;

    private void _setup(float dist, int dir)
    {
        DISTANCE = dist;
        m_dir = dir;
        m_end = dir > 0 ? 1 : 0;
        m_progress = 1 - m_end;
        m_moveAmount = m_progress * dist;
        m_enable = true;
    }
}
