namespace PellinoMagnar.Flow;

/// <summary>Marks every place that the player touches, from the start of the game to its end.</summary>
public sealed class TaskOfTouchEffect : InGameTask
{
    private UITouchBoard m_uiBoard = null!;

    public static TaskOfTouchEffect Begin()
    {
        TaskOfTouchEffect task = UtilCode.CreateObjectAs<TaskOfTouchEffect>();
        task.m_uiBoard = UITouchBoard.Setup();
        return task;
    }

    protected override void OnFrame()
    {
        if (!Runtime.Input.PointerWentDown || !UISys.TryGet(out UISys? uiSys))
            return;

        // The board is a screen, and goes when all screens are closed.
        if (!m_uiBoard.IsAlive())
            m_uiBoard = UITouchBoard.Setup();
        m_uiBoard.CreateEffect(uiSys.CalcWorldPositionFromTouchPoint(Runtime.Input.PointerPosition));
    }
}
