namespace PellinoMagnar.Framework;

/// <summary>Hides and shows every text below a node a few frames from now, so that they are laid out anew.</summary>
public sealed class UITextForceUpdater : Component
{
    private const int Idle = -1;

    private int m_waitFrame = Idle;

    public static UITextForceUpdater SetupFor(Node o) => setupFor(o, 2);

    /// <summary>Calling it again before the wait is over starts the count anew.</summary>
    public static UITextForceUpdater setupFor(Node o, int waitFrame)
    {
        UITextForceUpdater updater = o.GetOrAdd<UITextForceUpdater>();
        updater.Enabled = true;
        updater.m_waitFrame = waitFrame;
        return updater;
    }

    protected override void OnFrame()
    {
        if (m_waitFrame > 0)
            m_waitFrame--;
        if (m_waitFrame != 0)
            return;

        foreach (Text text in Node.GetAllInChildren<Text>())
        {
            text.Node.Active = false;
            text.Node.Active = true;
        }

        m_waitFrame = Idle;
        Enabled = false;
    }
}
